namespace Highseat.Engine;

/// <summary>Wants to know when a transform's world pose may have changed (see <see cref="Transform.Watch"/>).</summary>
public interface ITransformWatcher
{
    /// <summary>
    /// Comes in the middle of the change, so it should only take a note. It does not come again until somebody has read
    /// the world pose.
    /// </summary>
    void OnTransformChanged();
}
