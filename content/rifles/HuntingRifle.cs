/*
 * Lists the hunting rifles in one table, from which both the hunters and the percentage bars are
 * made. Each row takes its look from RifleModels.All by number, so a change of order there gives
 * these prices and figures to other rifles. HuntersPack walks the table and publishes BuildHunter
 * under hunterKey, which comes from the lowercased model name alone, so names must differ by more
 * than case.
 */
namespace Highseat.Content;

/// <summary>One of the rifles that hunts are played with.</summary>
/// <param name="price">Coins.</param>
public sealed record HuntingRifle(RifleModel model, int price, RifleFigures figures)
{
    /// <summary>In the order of their numbers.</summary>
    public static readonly HuntingRifle[] All =
    [
        Row(0, price: 0, new(Calibre.Light, damage: 60f, zoom: 4f, stability: 0.35f, magazine: 4)),
        Row(1, price: 2000, new(Calibre.Medium, damage: 75f, zoom: 5f, stability: 0.5f, magazine: 5)),
        Row(2, price: 4000, new(Calibre.Medium, damage: 85f, zoom: 4f, stability: 0.6f, magazine: 10)),
        Row(3, price: 6000, new(Calibre.Medium, damage: 100f, zoom: 6f, stability: 0.65f, magazine: 5)),
        Row(4, price: 8000, new(Calibre.Heavy, damage: 115f, zoom: 7f, stability: 0.85f, magazine: 6), hasLens: true),
        Row(5, price: 10000, new(Calibre.Light, damage: 130f, zoom: 8f, stability: 0.75f, magazine: 8)),
        Row(6, price: 12000, new(Calibre.Magnum, damage: 200f, zoom: 3f, stability: 0.45f, magazine: 4)),
        Row(7, price: 14000, new(Calibre.Heavy, damage: 150f, zoom: 8f, stability: 0.85f, magazine: 10)),
        Row(8, price: 16000, new(Calibre.Magnum, damage: 190f, zoom: 10f, stability: 1f, magazine: 8), hasLens: true),
    ];

    /// <summary>The key of the player's character with this rifle in its hands.</summary>
    public string hunterKey => $"hunters/{model.name.ToLowerInvariant()}";

    /// <summary>Each figure as a percentage of the best that any rifle has.</summary>
    public (int power, int scope, int stability, int capacity) bars => (
        Bar(rifle => rifle.damage),
        Bar(rifle => rifle.zoom),
        Bar(rifle => rifle.stability),
        Bar(rifle => rifle.magazine));

    public SceneObject BuildHunter()
    {
        var rifle = new GunBuilder(model.name, model, figures);
        return Hunter.Carrying($"Hunter with {model.name}", rifle.Build(slot: 0));
    }

    /// <summary>
    /// Sets hasLens on a copy of the figures, false unless the row asks for it. The number must be
    /// a valid index of RifleModels.All, or the table fails to initialise.
    /// </summary>
    private static HuntingRifle Row(int number, int price, RifleFigures figures, bool hasLens = false) =>
        new(RifleModels.All[number], price, figures with { hasLens = hasLens });

    /// <summary>
    /// Compares with the whole table, so the best rifle gets 100: a damage of 60 against the
    /// highest, 200, gives 30.
    /// </summary>
    private int Bar(Func<RifleFigures, float> figure) =>
        Maths.RoundToInt(100f * figure(figures) / All.Max(rifle => figure(rifle.figures)));
}
