namespace Highseat.Content;

/// <summary>
/// One signposted plot beside the avenue of a sample scene. A scene finds its exhibits by their base class.
/// </summary>
public abstract class Exhibit
{
    public abstract string title { get; }

    /// <summary>A sentence or two for the sign, which say what to try.</summary>
    public abstract string hint { get; }

    public abstract Lot lot { get; }

    /// <summary>An exhibit that digs into the ground lays its own floor.</summary>
    public virtual bool hasFloor => true;

    /// <param name="plot">Its origin is on the floor, in the middle of the edge that meets the avenue; z leads
    /// in.</param>
    public abstract void Build(SceneObject plot);
}

/// <summary>An exhibit of one particular scene.</summary>
public abstract class Exhibit<TScene> : Exhibit where TScene : SampleScene;
