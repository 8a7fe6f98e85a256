/*
 * Supplies the one animation controller that held gear shares, with the timings that weapons must
 * keep in step with it. The controller property turns the actions into triggered states and the
 * stances into flagged ones around an idle state, then adds a sprint loop. Clips are written as a
 * few timed poses, which the local function At blends whenever the clip builder samples a phase.
 * GearBuilder reads the same constants for its delays and durations, so that a hit or a release
 * falls where the hand shows it.
 */
namespace Highseat.Content;

/// <summary>
/// How one hand draws, swings, throws and uses what it holds. Times are seconds, and lengths centimetres.
/// </summary>
internal static class ArmClips
{
    /// <summary>
    /// The first names the animated child, so GearBuilder must call the hand by it or the clips
    /// will move nothing. The others are clip or stance names that double as controller parameters.
    /// </summary>
    public const string k_Hand = "Hand", k_Lower = "Lower", k_Use = "Use", k_Raised = "Raised";

    public const float k_DrawSeconds = 0.35f, k_LowerSeconds = 0.2f;
    public const float k_StrikeAt = 0.22f, k_SwingSeconds = 0.6f;
    public const float k_ReleaseAt = 0.36f, k_ThrowSeconds = 0.7f;

    private static readonly Pose s_Rest = new(Vector3.Zero, Vector3.Zero);
    private static readonly Pose s_Away = new(new(4f, -32f, -10f), new(40f, 0f, 0f));
    private static readonly Pose s_PumpBack = new(new(3f, -10f, -6f), new(14f, 0f, 0f));
    private static readonly Pose s_PumpForward = new(new(-5f, 1f, 3f), new(-16f, -10f, 8f));

    public static AnimationController Controller => Baked.Once("samples/arm clips", () =>
    {
        var controller = new AnimationController();
        var layer = controller.AddLayer("Arm");
        var idle = layer.State("Idle", Clip("Idle", (1f, s_Rest)));
        foreach (var clip in Actions())
        {
            var state = layer.State(clip.name, clip);
            controller.Trigger(clip.name);
            // Draw cuts in without a blend because its own first pose, at time 0, is already out
            // of view. The others ease in over 0.05 seconds.
            layer.FromAny(state, clip.name == "Draw" ? 0f : 0.05f).When(clip.name).Restarting();
            // Lower gets no way back to idle, so the hand stays down until another trigger, such
            // as Draw, fires.
            if (clip.name != k_Lower)
                state.To(idle, 0.05f).AtEnd();
        }

        foreach (var (flag, pose) in Stances())
        {
            // Two equal poses at 0 and 1 make a clip that loops and holds still for as long as the
            // flag is set.
            var state = layer.State(flag, Clip(flag, (0f, pose), (1f, pose)));
            controller.Flag(flag);
            idle.To(state, 0.14f).When(flag);
            state.To(idle, 0.18f).Unless(flag);
        }

        var pump = Clip("Sprint", (0f, s_PumpBack), (0.32f, s_PumpForward), (0.64f, s_PumpBack));
        var sprint = layer.State(pump.name, pump).WithSpeedFrom("SprintSpeed");
        idle.To(sprint).When(pump.name);
        sprint.To(idle).Unless(pump.name);
        return controller.Flag(pump.name).Float("SprintSpeed", 1f);
    });

    /// <summary>
    /// Attack reaches its far pose at 0.28, just after the strike at 0.22. AttackHit lasts 0.6 -
    /// 0.22 = 0.38 seconds, so a swing cut short at the strike still ends at 0.6.
    /// </summary>
    private static AnimationClip[] Actions() =>
    [
        Clip("Draw", (0f, s_Away), (k_DrawSeconds, s_Rest)),
        Clip(k_Lower, (k_LowerSeconds, s_Away)),
        Clip(k_Use, (0.06f, new(new(0f, 1.5f, -5f), new(-12f, 0f, 0f))), (0.35f, s_Rest)),
        Clip(
            "Attack",
            (0.12f, new(new(9f, 10f, -4f), new(-20f, 15f, -35f))),
            (k_StrikeAt + 0.06f, new(new(-28f, -2f, 14f), new(35f, -40f, 30f))),
            (k_SwingSeconds, s_Rest)),
        Clip(
            "AttackHit",
            (0f, new(new(-17f, 3f, 12f), new(20f, -25f, 10f))),
            (0.1f, new(new(-11f, 5f, 2f), new(0f, -15f, 5f))),
            (k_SwingSeconds - k_StrikeAt, s_Rest)),
        Throw("ThrowHeavy", new(new(8f, 20f, -14f), new(-50f, 10f, -10f)), new(new(-8f, 14f, 16f), new(15f, -10f, 0f))),
        Throw("ThrowLight", new(new(2f, -14f, -8f), new(30f, 0f, 0f)), new(new(-6f, 4f, 16f), new(-10f, -8f, 0f))),
    ];

    private static (string flag, Pose pose)[] Stances() =>
    [
        ("Block", new(new(-6f, 9f, -2f), new(-25f, -10f, 70f))),
        (k_Raised, new(new(-12f, 5f, -8f), new(-45f, -20f, 15f))),
    ];

    /// <summary>Ends by bringing up the next one, from the moment at which the weapon shows it again.</summary>
    private static AnimationClip Throw(string name, Pose windUp, Pose release) => Clip(
        name,
        (0.24f, windUp),
        (k_ReleaseAt + 0.02f, release),
        (k_ThrowSeconds, s_Away),
        (k_ThrowSeconds + k_DrawSeconds, s_Rest));

    /// <summary>
    /// Eases from each pose to the next. It starts at rest unless it has a pose for time 0, and loops if it ends in
    /// that.
    /// </summary>
    private static AnimationClip Clip(string name, params (float time, Pose pose)[] keys)
    {
        // The last key sets the length, so keys must be in rising order of time and there must be
        // at least one.
        float seconds = keys[^1].time;
        return new ClipBuilder(name, seconds) { loops = keys[0] == (0f, keys[^1].pose) }
            .Position(k_Hand, phase => At(phase * seconds).offset * RifleModel.k_Centimetre)
            .Rotation(k_Hand, phase => Quaternion.FromEuler(At(phase * seconds).angles))
            .Build();

        Pose At(float time)
        {
            (float time, Pose pose) from = (0f, s_Rest);
            // Finds the first key still ahead and eases towards it from the one before. Lower has
            // a single key at 0.2, so at 0.1 the hand is halfway from rest to away, at (2, -16,
            // -5). A key at time 0 is passed at once and replaces rest as the start, and a time at
            // or beyond the last key gives the last pose.
            foreach (var to in keys)
            {
                if (time < to.time)
                    return from.pose.Towards(
                        to.pose, Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from.time, to.time, time)));
                from = to;
            }

            return from.pose;
        }
    }

    private readonly record struct Pose(Vector3 offset, Vector3 angles)
    {
        /// <summary>
        /// Angles are blended as plain numbers and made into a rotation only afterwards, so a turn
        /// follows the written degrees rather than the shortest way round.
        /// </summary>
        public Pose Towards(Pose other, float share) =>
            new(Vector3.Lerp(offset, other.offset, share), Vector3.Lerp(angles, other.angles, share));
    }
}
