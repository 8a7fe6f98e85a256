/// <summary>The swipe arrow of an overlay on a carousel.</summary>
public enum SwapType
{
    None,
    Left,
    Right,
}
