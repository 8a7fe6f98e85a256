using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests how deep the character is in the water that it has entered.</summary>
[MotionGraphElement("Character/Water", "Water")]
public sealed class WaterCondition : MotionGraphCondition
{
    /// <summary>The parameter that holds the water zone.</summary>
    [Designer] internal TransformParameter? m_WaterZoneTransform;

    /// <summary>What is measured: the head above the surface, or the feet below it.</summary>
    [Designer] internal CheckType m_CheckType;

    /// <summary>Metres.</summary>
    [Designer] internal float m_CheckValue;

    private Transform? m_LastTransform;
    private IWaterZone? m_WaterZone;

    public enum CheckType
    {
        FullySubmerged,
        AboveWaterLessThan,
        AboveWaterGreaterThan,
        BelowWaterLessThan,
        BelowWaterGreaterThan,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (m_WaterZoneTransform?.value is not { } zoneTransform)
            return false;

        if (zoneTransform != m_LastTransform)
            (m_LastTransform, m_WaterZone) = (zoneTransform, zoneTransform.Get<IWaterZone>());
        if (!m_WaterZone.Exists())
            return false;

        float above = WaterZoneHelpers.CompareHighestToSurface(controller, m_WaterZone);
        float below = -WaterZoneHelpers.CompareLowestToSurface(controller, m_WaterZone);
        return m_CheckType switch
        {
            CheckType.FullySubmerged => above < 0f,
            CheckType.AboveWaterLessThan => above < m_CheckValue,
            CheckType.AboveWaterGreaterThan => above > m_CheckValue,
            CheckType.BelowWaterLessThan => below < m_CheckValue,
            CheckType.BelowWaterGreaterThan => below > m_CheckValue,
            _ => false,
        };
    }
}
