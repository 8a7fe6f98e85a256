namespace Highseat.Content;

/// <summary>
/// The skeleton that all animals share. Parents come before children. A leg is four bones in a row: shoulder or
/// thigh, forearm or shank, cannon, foot.
/// </summary>
internal static class AnimalBones
{
    public const int Hips = 0, Spine = 1, Chest = 2, Neck = 3, Nape = 4, Head = 5, Jaw = 6, RightEar = 7, LeftEar = 8;
    public const int Tail = 9, TailTip = 11;
    public const int RightFore = 12, RightHind = 16, LeftFore = 20, LeftHind = 24;
    public const int Count = 28;

    public static readonly int[] Legs = [RightFore, RightHind, LeftFore, LeftHind];

    private static readonly string[] s_Names =
    [
        "Hips", "Spine", "Chest", "Neck", "Nape", "Head", "Jaw", "Right Ear", "Left Ear",
        "Tail", "Tail Middle", "Tail Tip",
        "Right Shoulder", "Right Forearm", "Right Fore Cannon", "Right Fore Foot",
        "Right Thigh", "Right Shank", "Right Hind Cannon", "Right Hind Foot",
        "Left Shoulder", "Left Forearm", "Left Fore Cannon", "Left Fore Foot",
        "Left Thigh", "Left Shank", "Left Hind Cannon", "Left Hind Foot",
    ];

    public static string Name(int bone) => s_Names[bone];

    /// <summary>-1 for the hips.</summary>
    public static int Parent(int bone) => bone switch
    {
        RightEar or LeftEar => Head,
        RightFore or LeftFore => Chest,
        Tail or RightHind or LeftHind => Hips,
        _ => bone - 1,
    };

    /// <summary>The names from the hips down to a bone.</summary>
    public static string Path(int bone) => bone == Hips ? Name(bone) : $"{Path(Parent(bone))}/{Name(bone)}";

    /// <summary>The left bone for a right one; any other is its own twin.</summary>
    public static int LeftTwin(int bone) => bone switch
    {
        RightEar => LeftEar,
        >= RightFore and < LeftFore => bone + LeftFore - RightFore,
        _ => bone,
    };

    public static bool IsFore(int leg) => leg is RightFore or LeftFore;
}
