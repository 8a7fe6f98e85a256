namespace ZelvikAI;

/// <summary>What a creature carries.</summary>
public sealed class CreatureEquipment
{
    /// <summary>The held weapons, which its clips show and hide.</summary>
    [Designer] public SceneObject? WeaponObject, RangedWeaponObject;

    /// <summary>Whether a ragdoll lets go of the one in use.</summary>
    [Designer] public YesOrNo UseDroppableWeapon;

    /// <summary>The templates that then fall in their place.</summary>
    [Designer] public SceneObject? DroppableWeaponObject, RangedDroppableWeaponObject;

    /// <summary>Further things, which clips and events show and hide by number.</summary>
    [Designer] public List<ItemClass> ItemList = [];
}

public sealed class ItemClass
{
    [Designer] public int ItemID;
    [Designer] public SceneObject? ItemObject;
}
