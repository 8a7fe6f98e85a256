/*
 * Owns a texture name and fills its storage, either from a picture or as an empty depth map. The
 * constructor binds the new texture to the picture unit and leaves it there, because the
 * parameter, allocation and mipmap calls that follow act on the bound texture and not on a name.
 */
namespace Highseat.Desktop;

/// <summary>A texture on the graphics card. Making one replaces what is bound to the picture unit.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private GlTexture(GlEnum filter, GlEnum shrinkFilter, GlEnum wrap)
    {
        Bind(TextureUnit.Picture);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.TextureMagFilter, filter);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.TextureMinFilter, shrinkFilter);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.TextureWrapS, wrap);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.TextureWrapT, wrap);
    }

    /// <summary>
    /// The initialiser runs before the constructor's body, so the name exists when Bind needs it.
    /// </summary>
    public uint name { get; } = Gl.Create(Gl.GenTextures);

    public static GlTexture From(Texture source)
    {
        GlEnum filter = source.filter == TextureFilter.Nearest ? GlEnum.Nearest : GlEnum.Linear;
        // The smaller levels are made only once, below, and would not follow later drawing into a
        // target.
        bool mipmaps = source.mipmaps && !source.isTarget;
        var texture = new GlTexture(
            filter,
            mipmaps ? GlEnum.LinearMipmapLinear : filter,
            source.wrap == TextureWrap.Repeat ? GlEnum.Repeat : GlEnum.ClampToEdge);

        // Null or empty pixels pin as a null pointer, for which GL reserves the storage without
        // filling it.
        fixed (byte* pixels = source.pixels)
            Allocate(GlEnum.Rgba8, source.width, source.height, GlEnum.Rgba, GlEnum.UnsignedByte, pixels);
        if (mipmaps)
            Gl.GenerateMipmap(GlEnum.Texture2D);
        return texture;
    }

    /// <summary>A depth map whose reads compare, and blend the four nearest answers.</summary>
    public static GlTexture ForShadows(int size)
    {
        var texture = new GlTexture(GlEnum.Linear, GlEnum.Linear, GlEnum.ClampToEdge);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.TextureCompareMode, GlEnum.CompareToTexture);
        // The depths are undefined until something is drawn or cleared.
        Allocate(GlEnum.DepthComponent16, size, size, GlEnum.DepthComponent, GlEnum.Float, null);
        return texture;
    }

    public void Bind(TextureUnit unit) => Gl.BindToUnit(unit, name);

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, name);

    private static void Allocate(GlEnum storage, int width, int height, GlEnum format, GlEnum type, void* pixels) =>
        Gl.TexImage2D(GlEnum.Texture2D, 0, storage, width, height, 0, format, type, pixels);
}
