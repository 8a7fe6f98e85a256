namespace ZelvikAI;

/// <summary>
/// The plate over a creature. It faces the camera, and keeps its size on the screen while it is near.
/// </summary>
public sealed class ZelvikAIHealthBar : CreatureComponent
{
    public const string k_Name = "AI Health Bar Canvas";
    public const string k_Background = "AI Health Bar Background", k_Fill = "AI Health Bar";
    public const string k_NameText = "AI Name Text", k_LevelText = "AI Level Text";

    private const float k_FillInterval = 0.1f, k_FadeSeconds = 1.5f, k_Invisible = 0.08f;

    private UiCanvas canvas = null!;
    private UiGroup CG = null!;

    public UiImage? background { get; private set; }

    public UiImage? HealthBar { get; private set; }

    public UiText? AINameUI { get; private set; }

    public UiText? AILevelUI { get; private set; }

    public void FadeOut() => StartRoutine(Fade());

    internal void FindParts()
    {
        canvas = sceneObject.GetOrAdd<UiCanvas>();
        CG = sceneObject.GetOrAdd<UiGroup>();
        background = transform.Find(k_Background)?.Get<UiImage>();
        HealthBar = background?.transform.Find(k_Fill)?.Get<UiImage>();
        AINameUI = transform.Find(k_NameText)?.Get<UiText>();
        AILevelUI = transform.Find(k_LevelText)?.Get<UiText>();
    }

    internal void Show(bool shown)
    {
        // A fade has hidden it, and its creature has since been reset.
        sceneObject.active |= shown && !ai.IsDead;
        canvas.enabled = shown;
        background?.sceneObject.active = shown && ai.display.showsBar;
        AILevelUI?.sceneObject.active = shown && ai.display.showsBar && ai.display.showsLevel;
        AINameUI?.sceneObject.active = shown && ai.display.showsName;
        FaceCamera();
    }

    protected override void OnStart() => CallRepeatedly(0f, k_FillInterval, UpdateFill);

    protected override void OnLateFrame() => FaceCamera();

    protected override void OnDisable() => CG.alpha = 1f;

    private void UpdateFill() => HealthBar?.fill = Maths.Clamp01(ai.CurrentHealthFloat);

    private void FaceCamera()
    {
        if (!canvas.enabled || Viewer.Tagged(ai.CameraTag) is not { } camera || transform.parent is not { } holder)
            return;

        float distance = MathF.Min(Vector3.Distance(camera.position, holder.position), ai.display.MaxUIScaleSize);
        holder.rotation = camera.rotation;
        holder.localScale = new Vector3(distance * Viewer.k_ScalePerMetre);

        // Or the scale would sink it into the creature as the camera comes near.
        transform.position = holder.position + ai.display.HealthBarPos;
    }

    // The group takes the name and the level with it.
    private IEnumerator<Wait> Fade()
    {
        UpdateFill();
        while (ai.IsDead && (CG.alpha -= Clock.frameTime / k_FadeSeconds) >= k_Invisible)
            yield return Wait.NextFrame;

        sceneObject.active = false;
    }
}
