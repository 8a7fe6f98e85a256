using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>
/// A crosshair that leaves its drawing to a style for each kind, and has it mark the character's hits.
/// </summary>
public class HudAdvancedCrosshair : HudCrosshairBase
{
    /// <summary>The style of each <see cref="FpsCrosshair"/>.</summary>
    [Designer]
    internal HudAdvancedCrosshairStyleBase?[] m_Crosshairs =
        new HudAdvancedCrosshairStyleBase?[FpsCrosshair.count];

    private ICharacter? m_Character;

    private HudAdvancedCrosshairStyleBase? style => DrawingOf(m_CurrentCrosshair);

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Character?.onHitTarget -= OnCharacterTargetHit;
        m_Character = character.OrNone();
        m_Character?.onHitTarget += OnCharacterTargetHit;
        base.OnPlayerCharacterChanged(character);
    }

    public override void SetColour(Colour colour) => Array.ForEach(m_Crosshairs, each => each?.SetColour(colour));

    protected override void SetAccuracy(float accuracy) => style?.SetAccuracy(accuracy);

    protected override HudAdvancedCrosshairStyleBase? DrawingOf(FpsCrosshair kind) =>
        m_Crosshairs.ElementAtOrDefault(kind.value);

    private void OnCharacterTargetHit(ICharacter character, bool critical) => style?.ShowHitMarker(critical);
}
