/// <summary>Lets its object drift along its parent's forward axis, in real time.</summary>
public sealed class BulletTranslation : Component
{
    private const float k_Speed = 2f;

    protected override void OnFrame() => transform.localPosition += Vector3.Forward * k_Speed * Clock.unscaledFrameTime;
}
