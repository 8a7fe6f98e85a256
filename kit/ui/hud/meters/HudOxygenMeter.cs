namespace VeskFPS;

/// <summary>Shows the character's breath as a bar, for as long as it is under water.</summary>
public sealed class HudOxygenMeter : PlayerCharacterHudBase
{
    /// <summary>Scaled across by the breath that is left.</summary>
    [Designer] internal UiRect m_BarRect = null!;

    private DrowningMotionGraphWatcher? m_DrowningWatcher;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_DrowningWatcher?.onUnderwaterChanged -= OnUnderwaterChanged;
        m_DrowningWatcher?.onBreathRemainingChanged -= OnBreathRemainingChanged;
        m_DrowningWatcher = PartOf<DrowningMotionGraphWatcher>(character);
        OnUnderwaterChanged(m_DrowningWatcher is { underwater: true });
        if (m_DrowningWatcher is null)
            return;

        m_DrowningWatcher.onUnderwaterChanged += OnUnderwaterChanged;
        m_DrowningWatcher.onBreathRemainingChanged += OnBreathRemainingChanged;
        OnBreathRemainingChanged();
    }

    private void OnUnderwaterChanged(bool underwater) => sceneObject.active = underwater;

    private void OnBreathRemainingChanged() =>
        m_BarRect.ShowShare(m_DrowningWatcher!.breathRemaining / m_DrowningWatcher.holdBreathDuration);
}
