namespace Highseat.Engine;

/// <summary>What the devices' keys mean to the interface.</summary>
internal static class UiKeys
{
    /// <summary>How far the stick must lean to count as a direction.</summary>
    private const float k_StickThreshold = 0.5f;

    /// <summary>Works the selected control.</summary>
    public static bool submits => AnyWentDown(submitKeys);

    /// <summary>Ends the typing in a text field, where Space is part of the text.</summary>
    public static bool endsTyping => AnyWentDown([Key.Return, Key.KeypadEnter, Key.PadA]);

    public static bool cancels => AnyWentDown([Key.Escape, Key.PadB]);

    public static UiDirection? heldDirection =>
        IsHeld(Key.UpArrow, Key.PadUp, Input.Axis(Input.k_Vertical)) ? UiDirection.Up :
        IsHeld(Key.DownArrow, Key.PadDown, -Input.Axis(Input.k_Vertical)) ? UiDirection.Down :
        IsHeld(Key.RightArrow, Key.PadRight, Input.Axis(Input.k_Horizontal)) ? UiDirection.Right :
        IsHeld(Key.LeftArrow, Key.PadLeft, -Input.Axis(Input.k_Horizontal)) ? UiDirection.Left :
        null;

    private static ReadOnlySpan<Key> submitKeys => [Key.Return, Key.KeypadEnter, Key.PadA, Key.Space];

    public static bool AnyWentDown(ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if (Input.DeviceWentDown(key))
                return true;
        }

        return false;
    }

    public static bool IsSubmit(Key key) => submitKeys.Contains(key);

    /// <summary>Keeps the press that closes a menu from also making the player jump.</summary>
    public static void TakeSubmit()
    {
        foreach (var key in submitKeys)
            Input.Take(key);
    }

    private static bool IsHeld(Key arrow, Key pad, float lean) =>
        Input.IsDeviceHeld(arrow) || Input.IsDeviceHeld(pad) || lean > k_StickThreshold;
}
