/// <summary>What a skin's entry in the list says of it.</summary>
public enum EquipedTextState
{
    Equiped,
    Locked,
    NotEquiped,
}
