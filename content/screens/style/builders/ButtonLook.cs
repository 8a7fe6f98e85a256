namespace Highseat.Content;

/// <summary>The colours of a kind of button.</summary>
/// <param name="face">Its surface at rest.</param>
/// <param name="ink">Its caption and icon.</param>
/// <param name="rim">The line round its edge.</param>
public sealed record ButtonLook(Colour face, Colour ink, Colour rim)
{
    /// <summary>The way forward. One to a screen.</summary>
    public static readonly ButtonLook Primary = new(Theme.Blaze, Colour.Hex(0x2A1403), Colour.Hex(0xFFE2B0, 0.55f));

    public static readonly ButtonLook Secondary =
        new(Theme.Moss.Shaded(1.12f), Theme.Cream, Theme.Brass.WithAlpha(0.5f));

    /// <summary>Claims a reward.</summary>
    public static readonly ButtonLook Reward = new(Theme.Leaf, Colour.Hex(0x10230A), Colour.Hex(0xEBFFD0, 0.55f));

    /// <summary>Quits, or throws something away.</summary>
    public static readonly ButtonLook Danger = new(Theme.Ember.Shaded(0.9f), Theme.Cream, Colour.Hex(0xFFC8B8, 0.45f));

    /// <summary>Stands back over the landscape, as in the HUD.</summary>
    public static readonly ButtonLook Glass = new(Theme.Smoke, Theme.Cream, Theme.Cream.WithAlpha(0.22f));

    /// <summary>The colours of a white face in each state.</summary>
    public ControlTints tints
    {
        get
        {
            var lit = face.Shaded(1.12f) + new Colour(0.05f, 0.07f, 0.04f, 0f);
            var dull = Theme.Sage.Shaded(0.4f * face.r + 0.6f * face.g + 0.15f).WithAlpha(face.a);
            return new ControlTints(face, lit, face.Shaded(0.85f), lit, dull);
        }
    }
}
