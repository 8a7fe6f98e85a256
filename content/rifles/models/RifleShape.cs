namespace Highseat.Content;

/// <summary>
/// A rifle while it is being put together, in centimetres. The bore runs along z through the origin, which lies over
/// the trigger.
/// </summary>
public sealed class RifleShape
{
    public static readonly Colour Blued = Colour.Hex(0x3B4047), Stainless = Colour.Hex(0x8C9195),
        Brass = Colour.Hex(0xC59A45), Rubber = Colour.Hex(0x262524);

    /// <summary>What the skin's pattern covers.</summary>
    public MeshBuilder stock { get; } = new();

    /// <summary>What takes the skin's plain colour.</summary>
    public MeshBuilder scope { get; } = new();

    /// <summary>The parts that keep their own colours and never move.</summary>
    public MeshBuilder metal { get; } = new();

    /// <summary>The bolt or lever.</summary>
    public MeshBuilder action { get; } = new();

    public MeshBuilder magazine { get; } = new();

    /// <summary>The colour of the metal parts that are added next.</summary>
    public Colour steel { get; set; } = Blued;

    public Stroke stroke { get; set; }

    public float muzzle { get; set; }

    /// <summary>The middle of the eyepiece's glass.</summary>
    public Vector3 eyepiece { get; set; }

    public float lensRadius { get; set; }

    /// <summary>The middle of the right hand's hold.</summary>
    public Vector3 grip { get; set; }

    /// <summary>Degrees by which the grip's top leans forward.</summary>
    public float gripRake { get; set; }

    /// <summary>The middle of the left hand's hold.</summary>
    public Vector3 foreGrip { get; set; } = new(0f, -2f, 27f);

    /// <summary>A point on the rifle's middle plane.</summary>
    public static Vector3 At(float along, float up) => new(0f, up, along);

    /// <summary>How the action opens: it turns about a pivot, and then slides back.</summary>
    /// <param name="handle">Where the hand takes it.</param>
    /// <param name="turn">Euler angles.</param>
    public readonly record struct Stroke(Vector3 handle, Vector3 pivot, Vector3 turn, float slide);
}
