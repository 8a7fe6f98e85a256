namespace Highseat.Engine;

/// <summary>Hears whether any camera sees a visual. See <see cref="Visual.Watch"/>.</summary>
public interface IVisibilityListener
{
    /// <summary>The visual has come into the view of some camera, or has left that of the last.</summary>
    void OnVisibilityChanged(bool isVisible);

    /// <summary>Called once in each frame in which some camera saw the visual, after any change was reported.</summary>
    void OnSeen();
}
