namespace VeskFPS.ModularFirearms;

/// <summary>How every kind of firearm changes the module in one of its slots.</summary>
internal static class FirearmSlot
{
    /// <summary>Switches the old module off and the new one on, and answers whether they differed.</summary>
    public static bool Replace<T>(ref T? slot, T? to) where T : class, IFirearmModule
    {
        if (slot == to)
            return false;

        slot.OrNone()?.Disable();
        slot = to;
        to?.Enable();
        return true;
    }
}
