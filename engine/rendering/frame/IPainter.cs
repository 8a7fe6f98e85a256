namespace Highseat.Engine;

/// <summary>
/// Turns views into pixels. The window supplies one; without it the game runs the same and shows nothing.
/// </summary>
public interface IPainter
{
    void BeginFrame();

    /// <summary>
    /// Called for each camera in order: first rehearsals, then those with a texture target, then those of the screen.
    /// A rehearsal's picture (<see cref="View.isRehearsal"/>) must not show on the screen; a target may keep it until
    /// its camera draws again.
    /// </summary>
    void Paint(View view);

    /// <summary>Finishes the picture and, if asked, lays the interface over it.</summary>
    void EndFrame(bool withInterface);

    /// <summary>The picture that was finished last, at the window's size.</summary>
    Texture ReadPicture();

    /// <summary>
    /// Frees its copies of the assets that have been collected. Called once a closed scene has been let go of, so
    /// that its copies are gone before the next scene's are made; a painter that keeps none has nothing to do.
    /// </summary>
    void FreeCollected()
    {
    }
}
