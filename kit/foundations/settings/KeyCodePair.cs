namespace VeskFPS;

/// <summary>The two keys of one button; either may be none.</summary>
public struct KeyCodePair(Key primary, Key secondary)
{
    /// <summary>The key that menus show first.</summary>
    [Designer] public Key primary = primary;

    /// <summary>Another key that does the same.</summary>
    [Designer] public Key secondary = secondary;
}
