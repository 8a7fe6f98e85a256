namespace Highseat.Content;

/// <summary>The white shapes and gradients that surfaces are made of.</summary>
public static class Plates
{
    /// <summary>The radius, in pixels, of the sliced plates' corners.</summary>
    public const float k_CornerRadius = 32f;

    /// <summary>A filled rectangle with round corners; sliced.</summary>
    public static Sprite Rounded => StyleArt.SpriteNamed();

    /// <summary>The fine outline of <see cref="Rounded"/>, a ninth of the corner's radius wide.</summary>
    public static Sprite Frame => StyleArt.SpriteNamed();

    /// <summary>The outline of <see cref="Rounded"/>, a quarter of the corner's radius wide.</summary>
    public static Sprite BoldFrame => StyleArt.SpriteNamed();

    /// <summary><see cref="Rounded"/>, blurred by three quarters of the corner's radius.</summary>
    public static Sprite Shadow => StyleArt.SpriteNamed();

    public static Sprite Disc => StyleArt.SpriteNamed();

    /// <summary>All but <see cref="Disc"/>: a square with a round hole that touches its sides.</summary>
    public static Sprite Aperture => StyleArt.SpriteNamed();

    public static Sprite Ring => StyleArt.SpriteNamed();

    public static Sprite BoldRing => StyleArt.SpriteNamed();

    /// <summary>A square standing on its corner.</summary>
    public static Sprite Lozenge => StyleArt.SpriteNamed();

    /// <summary>Strongest in the middle, and gone at the rim.</summary>
    public static Sprite Glow => StyleArt.SpriteNamed();

    /// <summary>Clear in the middle, and strongest in the corners.</summary>
    public static Sprite Vignette => StyleArt.SpriteNamed();

    /// <summary>Solid at the top, clear at the bottom. The other fades are named likewise.</summary>
    public static Sprite FadeDown => StyleArt.SpriteNamed();

    public static Sprite FadeUp => StyleArt.SpriteNamed();

    public static Sprite FadeRight => StyleArt.SpriteNamed();

    public static Sprite FadeLeft => StyleArt.SpriteNamed();

    /// <summary>Solid in the middle, clear at the left and right.</summary>
    public static Sprite FadeSideways => StyleArt.SpriteNamed();

    /// <summary>The height lines of a map, which decorate large surfaces.</summary>
    public static Sprite Contours => StyleArt.SpriteNamed();
}
