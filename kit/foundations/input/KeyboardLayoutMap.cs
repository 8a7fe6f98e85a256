namespace VeskFPS;

/// <summary>Finds the key at the same place on another keyboard. A key that is not listed stays as it is.</summary>
internal static class KeyboardLayoutMap
{
    // For each layout: keys of a Qwerty keyboard and, under each, the key in its place. A key's code is its character.
    private static readonly (string qwerty, string layout)[] s_Places =
    [
        ("",
         ""),
        ("qwa;zm",
         "azqmw,"),
        ("yz",
         "zy"),
        ("qwertyuiopsdfghjkl;zxcvnm,.",
         "',.pyfgcrloeuidhtnsqjkxmwvz"),
        ("ertyuiopsdfgjkl;n",
         "fpgjluy;rstdneiok"),
    ];

    public static Key Translate(Key key, KeyboardLayout from, KeyboardLayout to)
    {
        if (from == to)
            return key;

        Key onQwerty = Replace(key, s_Places[(int)from].layout, s_Places[(int)from].qwerty);
        return Replace(onQwerty, s_Places[(int)to].qwerty, s_Places[(int)to].layout);
    }

    private static Key Replace(Key key, string from, string to) =>
        from.IndexOf((char)key) is >= 0 and var place ? (Key)to[place] : key;
}
