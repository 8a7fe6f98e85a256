namespace Highseat.Content;

/// <summary>
/// Antlers, horns and tusks. Each builds the right one of a pair, in head lengths from the top of the skull, with
/// y up and z forward as the animal stands.
/// </summary>
public abstract class Headgear
{
    protected static readonly Colour DarkAntler = Colour.Hex(0x4E3823), PaleAntler = Colour.Hex(0xEBDDBE);

    /// <summary>Whether it is measured from the end of the muzzle instead, and tilts with the head.</summary>
    public bool growsFromMouth { get; protected init; }

    /// <summary>Where it leaves the head.</summary>
    protected abstract Vector3 root { get; }

    /// <param name="grandeur">1 for a common animal, more for a trophy.</param>
    public MeshBuilder Build(float grandeur) => Shape(grandeur > 1f).Move(-root).Scale(grandeur).Move(root);

    /// <summary>The model at its common size. A grand one may have more points.</summary>
    protected abstract MeshBuilder Shape(bool isGrand);
}
