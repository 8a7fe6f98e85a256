namespace Highseat.Content;

/// <summary>How a rifle is handled. Times are seconds, set to fit <see cref="RifleSounds"/>.</summary>
public sealed class RifleClips(RifleShape shape)
{
    public const string k_Rifle = "Rifle", k_Action = "Action", k_Magazine = "Magazine";
    public const string k_RightHand = "Right Hand", k_LeftHand = "Left Hand", k_BoltSound = "Bolt";

    public const float k_FireSeconds = 1.15f, k_ReloadSeconds = 2.4f, k_RaiseSeconds = 0.5f;

    /// <summary>From the shot until the action is open and the case leaves.</summary>
    public const float k_EjectSeconds = k_StrokeAfterShot + 0.28f;

    private const float k_StrokeAfterShot = 0.3f, k_StrokeInReload = 1.5f, k_Never = 99f;

    /// <summary>The handle is taken between thumb and forefinger, not in the fist.</summary>
    private static readonly Vector3 s_HandFromHandle = new(1f, -4f, -3f);

    /// <summary>Takes the triggers "Fire", "Reload", "Draw" and "Lower".</summary>
    public AnimationController BuildController()
    {
        var controller = new AnimationController().Trigger("Fire").Trigger("Reload").Trigger("Draw").Trigger("Lower");
        var layer = controller.AddLayer("Arms");
        var idle = layer.State("Idle", Clip("Idle", 1f).Build());
        var fire = Clip("Fire", k_FireSeconds, strokeAt: k_StrokeAfterShot)
            .Event(k_StrokeAfterShot / k_FireSeconds, "PlayClip", k_BoltSound);
        var reload = Clip("Reload", k_ReloadSeconds, strokeAt: k_StrokeInReload, reloads: true);
        var draw = Clip("Draw", k_RaiseSeconds, lowered: time => MathF.Pow(1f - time / k_RaiseSeconds, 2f));
        var lower = Clip("Lower", k_RaiseSeconds, lowered: time => Ease(time, 0f, k_RaiseSeconds));

        foreach (var clip in (AnimationClip[])[fire.Build(), reload.Build(), draw.Build(), lower.Build()])
        {
            var state = layer.State(clip.name, clip);
            layer.FromAny(state, clip.name == "Draw" ? 0f : 0.08f).When(clip.name).Restarting();
            if (clip.name != "Lower")
                state.To(idle, 0.05f).AtEnd();
        }

        return controller;
    }

    private static float Ease(float time, float from, float seconds) =>
        Maths.SmoothStep(0f, 1f, (time - from) / seconds);

    /// <summary>Rises from 0 to 1 and later falls back, each in the given time.</summary>
    private static float Between(float time, float rise, float fall, float seconds) =>
        Ease(time, rise, seconds) - Ease(time, fall, seconds);

    private ClipBuilder Clip(
        string name, float seconds, float strokeAt = k_Never, bool reloads = false, Func<float, float>? lowered = null)
    {
        float Working(float time) => Between(time - strokeAt, -0.2f, 0.62f, 0.22f);
        float Loading(float time) => reloads ? Between(time, 0f, 1.25f, 0.25f) : 0f;
        float Lowered(float time) => lowered?.Invoke(time) ?? 0f;
        Vector3 MagazineDrop(float time) =>
            new Vector3(-8f, -30f, -8f) * (reloads ? Between(time, 0.2f, 0.8f, 0.4f) : 0f);

        var clip = new ClipBuilder(name, seconds);
        void Move(string part, Func<float, Vector3> centimetres) =>
            clip.Position(part, phase => centimetres(phase * seconds) * RifleModel.k_Centimetre);

        Move(k_Rifle, time => new Vector3(0f, -0.5f, 1f) * Working(time)
            + new Vector3(-2f, 3f, 3f) * Loading(time)
            + new Vector3(4f, -24f, -8f) * Lowered(time));
        clip.Rotation(k_Rifle, phase => Quaternion.FromEuler(
            new Vector3(-1.5f, -1f, 9f) * Working(phase * seconds)
            + new Vector3(-13f, -12f, -24f) * Loading(phase * seconds)
            + new Vector3(32f, -20f, 0f) * Lowered(phase * seconds)));

        Move($"{k_Rifle}/{k_Action}", time => OnAction(Vector3.Zero, time - strokeAt));
        clip.Rotation($"{k_Rifle}/{k_Action}", phase => ActionTurn(phase * seconds - strokeAt));
        Move($"{k_Rifle}/{k_RightHand}", time =>
            (OnAction(shape.stroke.handle, time - strokeAt) + s_HandFromHandle - shape.grip) * Working(time));

        var well = shape.magazine.triangleCount > 0 ? shape.magazine.bounds.centre : RifleShape.At(9f, -2f);
        Move($"{k_Rifle}/{k_Magazine}", MagazineDrop);
        Move($"{k_Rifle}/{k_LeftHand}", time =>
            (well + Vector3.Down * 2f - shape.foreGrip) * Loading(time) + MagazineDrop(time));
        return clip;
    }

    /// <summary>A lever has no slide, and swings for as long as a bolt takes to turn and draw.</summary>
    private Quaternion ActionTurn(float time) => Quaternion.FromEuler(
        shape.stroke.turn
        * (shape.stroke.slide > 0f ? Between(time, 0f, 0.52f, 0.1f) : Between(time, 0f, 0.34f, 0.28f)));

    /// <summary>Where a point of the action is at a time from the start of its stroke.</summary>
    private Vector3 OnAction(Vector3 point, float time) => shape.stroke.pivot
        + ActionTurn(time) * (point - shape.stroke.pivot)
        + Vector3.Back * shape.stroke.slide * Between(time, 0.1f, 0.34f, 0.18f);
}
