/*
 * Shows the flash at each shot and hides it from OnFrame once its time is up, while FireContinuous
 * shows it until StopContinuous.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>Shows one object for a moment, and for at least a frame.</summary>
public sealed class BasicSceneObjectMuzzleEffect : BaseMuzzleEffectBehaviour
{
    /// <summary>The flash. Every shot activates it anew.</summary>
    [Designer] internal SceneObject? m_MuzzleFlash;

    /// <summary>Seconds that it shows.</summary>
    [Designer] internal float m_MuzzleFlashDuration = 0.05f;

    /// <summary>
    /// Null while nothing is timed: comparisons with null are false and adding to it leaves null,
    /// so OnFrame does not end a continuous flash.
    /// </summary>
    private float? m_SecondsShown;

    public SceneObject? muzzleFlash
    {
        get => m_MuzzleFlash;
        set
        {
            StopContinuous();
            m_MuzzleFlash = value;
            StopContinuous();
        }
    }

    public override bool isModuleValid => m_MuzzleFlash.Exists();

    public override void StopContinuous() => Show(false);

    public override void FireContinuous() => Show(true);

    protected override void Flash()
    {
        Show(false);
        Show(true);
        // Set last, since Show clears it.
        m_SecondsShown = 0f;
    }

    protected override void OnFrame()
    {
        // The first check after a shot sees 0 and hides nothing. At 0.05 seconds and frames of
        // 0.02, the checks see 0, 0.02, 0.04 and 0.06, and the fourth hides it.
        if (m_SecondsShown > 0f && m_SecondsShown >= m_MuzzleFlashDuration)
            Show(false);
        m_SecondsShown += Clock.frameTime;
    }

    private void Show(bool shown)
    {
        m_MuzzleFlash.OrNone()?.active = shown;
        m_SecondsShown = null;
    }
}
