namespace VeskFPS;

/// <summary>
/// On the HUD's root: shows it only while a first-person camera is current and nothing has hidden it.
/// </summary>
public sealed class HudHider : Component
{
    private static HudHider? s_Instance;

    private bool m_CameraHide;
    private bool m_ManualHide;

    /// <summary>A flag, not a count: one <see cref="ShowHUD"/> undoes any number of these.</summary>
    public static void HideHUD() => s_Instance?.SetManualHide(true);

    public static void ShowHUD() => s_Instance?.SetManualHide(false);

    protected override void OnCreate()
    {
        s_Instance = this;
        FirstPersonCamera.onCurrentCameraChanged += OnCameraChanged;
        OnCameraChanged(FirstPersonCamera.current);
    }

    protected override void OnDestroy()
    {
        FirstPersonCamera.onCurrentCameraChanged -= OnCameraChanged;
        if (s_Instance == this)
            s_Instance = null;
    }

    private void OnCameraChanged(FirstPersonCamera? camera)
    {
        m_CameraHide = camera is null;
        Apply();
    }

    private void SetManualHide(bool hide)
    {
        m_ManualHide = hide;
        Apply();
    }

    private void Apply() => sceneObject.active = !m_CameraHide && !m_ManualHide;
}
