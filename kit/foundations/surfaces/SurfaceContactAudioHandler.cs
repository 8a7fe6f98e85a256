/*
 * Looks up its own surface once, in itself or its parents, and at each knock the base class lets
 * through sounds that material, then the other object's, both from this object's position.
 */
namespace VeskFPS;

/// <summary>Sounds a knock with the impact sounds of both materials.</summary>
public sealed class SurfaceContactAudioHandler : BaseContactAudioHandler
{
    private BaseSurface? m_Surface;

    protected override void OnCreate() => m_Surface = GetInParents<BaseSurface>();

    protected override void PlayContactAudio(in Contact collision)
    {
        Play(m_Surface);
        Play(collision.transform.Get<BaseSurface>());
    }

    private void Play(BaseSurface? surface)
    {
        if (surface.Exists())
            SurfaceManager.PlayImpactNoiseAtPosition(surface.GetSurface(), transform.position, 1f);
    }
}
