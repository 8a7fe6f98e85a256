using System.Runtime.CompilerServices;

namespace Highseat.Desktop;

/// <summary>
/// The graphics card's copies of pictures. A picture gives up its own pixels once it is uploaded, so its copy stays
/// for as long as the picture lives, and is freed at the first sweep after the picture was collected or destroyed.
/// </summary>
internal sealed class GlPictureCache
{
    private readonly ConditionalWeakTable<Texture, GlTexture> m_Copies = [];
    private readonly List<(WeakReference<Texture> picture, GlTexture copy)> m_Held = [];

    public int count => m_Held.Count;

    public GlTexture this[Texture picture]
    {
        get
        {
            if (m_Copies.TryGetValue(picture, out GlTexture? copy))
                return copy;

            copy = GlTexture.From(picture);
            picture.ReleasePixels();
            m_Copies.Add(picture, copy);
            m_Held.Add((new WeakReference<Texture>(picture), copy));
            return copy;
        }
    }

    public void Sweep() => m_Held.RemoveAll(entry =>
    {
        bool isAlive = entry.picture.TryGetTarget(out Texture? picture);
        if (isAlive && !picture!.isDestroyed)
            return false;

        if (isAlive)
            m_Copies.Remove(picture!);
        entry.copy.Dispose();
        return true;
    });
}
