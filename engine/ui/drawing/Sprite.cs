namespace Highseat.Engine;

/// <summary>A picture for the interface: a texture, or a part of one.</summary>
public sealed class Sprite : DataAsset
{
    [Designer] public Texture texture = null!;

    /// <summary>The pixels of the texture that it uses, counted from the top left.</summary>
    [Designer] public Rect region;

    /// <summary>Pixels at each side that keep their size when an image is sliced, the bleed not counted.</summary>
    [Designer] public Edges border;

    /// <summary>Pixels at each side that are drawn outside the image's rectangle, such as a shadow's blur.</summary>
    [Designer] public float bleed;

    /// <summary>
    /// For a distance field, the pixels over which its alpha runs from 0 to 1. 0 for a plain picture.
    /// </summary>
    [Designer] public float distanceRange;

    public Sprite()
    {
    }

    /// <summary>A sprite of the whole texture.</summary>
    public Sprite(Texture texture)
    {
        this.texture = texture;
        name = texture.name;
        region = new Rect(0f, 0f, texture.width, texture.height);
    }

    /// <summary>The native size, in pixels.</summary>
    public Vector2 size => region.size - new Vector2(2f * bleed);
}
