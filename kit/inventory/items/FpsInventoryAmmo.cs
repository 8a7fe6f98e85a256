using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Loose rounds, which every firearm of their type draws on.</summary>
public class FpsInventoryAmmo : FpsInventoryItemBase
{
    /// <summary>Gives the identifier and the most that can be carried.</summary>
    [Designer] internal SharedAmmoType? m_AmmoType;

    public override int itemIdentifier => m_AmmoType?.itemIdentifier ?? 0;

    public override int maxQuantity => m_AmmoType?.maxQuantity ?? 1;
}
