namespace VeskCC;

/// <summary>The axes that the vector of a character's cast is given in.</summary>
public enum CastSpace
{
    World,

    /// <summary>The character's own.</summary>
    Self,
}
