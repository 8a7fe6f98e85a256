namespace Highseat.Engine;

/// <summary>A mesh, and how far away it is still good enough.</summary>
public sealed record DetailLevel()
{
    /// <summary>What is drawn at this level.</summary>
    [Designer] public Mesh mesh = null!;

    /// <summary>Metres up to which it is used at the finest quality; farther when zoomed in.</summary>
    [Designer] public float distance;

    public DetailLevel(Mesh mesh, float distance)
        : this()
    {
        this.mesh = mesh;
        this.distance = distance;
    }
}
