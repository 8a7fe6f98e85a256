namespace VeskFPS.CharacterMotion;

/// <summary>Tells of an impact, with the change of velocity that stopped the character.</summary>
public sealed class ImpulseEvent : DesignerEvent<Vector3>;
