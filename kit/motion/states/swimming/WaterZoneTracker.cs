using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Remembers the water that a parameter last named, so that it is not looked up in every step.</summary>
internal struct WaterZoneTracker
{
    private Transform? m_WaterZoneTransform;
    private IWaterZone? m_WaterZone;

    /// <summary>The last zone stays in use once the parameter is cleared.</summary>
    public IWaterZone? CheckWaterZone(TransformParameter? parameter)
    {
        if (parameter?.value is { } zone && zone != m_WaterZoneTransform)
            (m_WaterZoneTransform, m_WaterZone) = (zone, zone.Get<IWaterZone>());
        return m_WaterZone.OrNone();
    }
}
