/*
 * Gives the screens their pictograms by name, each getter asking StyleArt for its sprite. The
 * getters make the same call without arguments, so just the calling property can tell one picture
 * from another, and renaming a property is more than a change of spelling. The sprites form two
 * groups, those with colours of their own and those in white, and a caller must know which it has
 * before it tints one.
 */
namespace Highseat.Content;

/// <summary>The square pictograms of the screens.</summary>
public static class Icons
{
    // In their own colours: show them white.
    public static Sprite Coin => StyleArt.SpriteNamed();
    /// <summary>
    /// TaskPage shows this, Diamond or Medal as a task's prize, scaled to 48 units by the sprite's
    /// own size.
    /// </summary>
    public static Sprite Coins => StyleArt.SpriteNamed();
    public static Sprite Diamond => StyleArt.SpriteNamed();
    public static Sprite MapPiece => StyleArt.SpriteNamed();
    /// <summary>
    /// TaskPage falls back to this for a reward that is neither coins nor diamonds, which in its
    /// table means rank.
    /// </summary>
    public static Sprite Medal => StyleArt.SpriteNamed();

    // White, to be tinted, and sharp at any size.
    public static Sprite Back => StyleArt.SpriteNamed();
    public static Sprite Next => StyleArt.SpriteNamed();
    public static Sprite Up => StyleArt.SpriteNamed();
    public static Sprite Down => StyleArt.SpriteNamed();
    public static Sprite Close => StyleArt.SpriteNamed();
    public static Sprite Tick => StyleArt.SpriteNamed();
    public static Sprite Plus => StyleArt.SpriteNamed();
    public static Sprite Minus => StyleArt.SpriteNamed();
    public static Sprite Play => StyleArt.SpriteNamed();
    public static Sprite Pause => StyleArt.SpriteNamed();
    public static Sprite Restart => StyleArt.SpriteNamed();
    public static Sprite Home => StyleArt.SpriteNamed();
    /// <summary>
    /// SidePanel draws its tiles' icons twice, in brass and in pine. That works because they come
    /// from the white group; a coloured sprite would mix its own colours with the tint.
    /// </summary>
    public static Sprite Gear => StyleArt.SpriteNamed();
    public static Sprite Power => StyleArt.SpriteNamed();
    public static Sprite Lock => StyleArt.SpriteNamed();
    public static Sprite Clock => StyleArt.SpriteNamed();
    public static Sprite Calendar => StyleArt.SpriteNamed();
    public static Sprite Trophy => StyleArt.SpriteNamed();
    public static Sprite Crosshair => StyleArt.SpriteNamed();
    public static Sprite Target => StyleArt.SpriteNamed();
    public static Sprite Bullet => StyleArt.SpriteNamed();
    public static Sprite Rifle => StyleArt.SpriteNamed();
    public static Sprite Heart => StyleArt.SpriteNamed();
    public static Sprite Star => StyleArt.SpriteNamed();
    public static Sprite Shield => StyleArt.SpriteNamed();
    /// <summary>
    /// The sign of the rank page's tile; the shields of the single titles are painted by Ranks
    /// instead.
    /// </summary>
    public static Sprite Rank => StyleArt.SpriteNamed();
    public static Sprite Bolt => StyleArt.SpriteNamed();
    public static Sprite Gift => StyleArt.SpriteNamed();
    public static Sprite Tasks => StyleArt.SpriteNamed();
    public static Sprite Contract => StyleArt.SpriteNamed();
    public static Sprite Shop => StyleArt.SpriteNamed();
    public static Sprite Video => StyleArt.SpriteNamed();
    public static Sprite Sound => StyleArt.SpriteNamed();
    public static Sprite Music => StyleArt.SpriteNamed();
    public static Sprite Download => StyleArt.SpriteNamed();
    public static Sprite Save => StyleArt.SpriteNamed();
    public static Sprite Grid => StyleArt.SpriteNamed();
    public static Sprite Info => StyleArt.SpriteNamed();
    public static Sprite Alert => StyleArt.SpriteNamed();
    public static Sprite Network => StyleArt.SpriteNamed();
    public static Sprite Person => StyleArt.SpriteNamed();
    public static Sprite Eye => StyleArt.SpriteNamed();
    public static Sprite Zoom => StyleArt.SpriteNamed();
    public static Sprite Mouse => StyleArt.SpriteNamed();
    public static Sprite Hand => StyleArt.SpriteNamed();
    public static Sprite Arrow => StyleArt.SpriteNamed();
    /// <summary>
    /// White, unlike MapPiece, so it suits the medallion of a task card.
    /// </summary>
    public static Sprite Map => StyleArt.SpriteNamed();
    public static Sprite Compass => StyleArt.SpriteNamed();
    public static Sprite Mountain => StyleArt.SpriteNamed();
    public static Sprite Paw => StyleArt.SpriteNamed();
    public static Sprite Antlers => StyleArt.SpriteNamed();
    /// <summary>
    /// Posters.Crest uses this property's name as a key into IconShapes.All, so the name must match
    /// an entry there.
    /// </summary>
    public static Sprite Stag => StyleArt.SpriteNamed();
    public static Sprite Brackets => StyleArt.SpriteNamed();
}
