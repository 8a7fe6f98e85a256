namespace VeskCC;

/// <summary>Which sides of a character have touched something. A wall sets <see cref="Sides"/> and one mask.</summary>
[Flags]
public enum VeskCharacterCollisionFlags
{
    None = 0,
    Below = 1,
    Above = 4,
    Sides = 8,
    MaskFront = 16,
    MaskBack = 32,
    MaskLeft = 64,
    MaskRight = 128,
    Front = Sides | MaskFront,
    Back = Sides | MaskBack,
    Left = Sides | MaskLeft,
    Right = Sides | MaskRight,
    All = Below | Above | Front | Back | Left | Right,
}
