/*
 * Builds the meshes of held gear from lathed profiles, bands, boxes and tubes. Turned is the base
 * of nearly everything: Band and Stick are profiles passed to it, and Pistol lays a finished
 * upright body on a separate grip. Add changes the mesh it is called on and returns it, so parts
 * chain onto the first. GearBuilder scales the result to metres, so these numbers must stay in
 * centimetres.
 */
namespace Highseat.Content;

/// <summary>Things to hold, in centimetres. Each has an upright grip about the origin, and its front along z.</summary>
internal static class GearModels
{
    /// <summary>
    /// The radius at the top of Stick. Heads that start with it, such as the grenade's, meet the
    /// handle without a step.
    /// </summary>
    private const float k_Grip = 1.7f;

    private static readonly Colour s_Blade = Colour.Hex(0xC9D2D8), s_Iron = Colour.Hex(0x3B444B),
        s_Walnut = Colour.Hex(0x6B4226), s_Ash = Colour.Hex(0xC79B5E), s_Olive = Colour.Hex(0x5E6B38);

    /// <summary>
    /// The guard spans 4.9 to 5.7 in height, which covers both the handle's end at 5 and the
    /// blade's foot at 5.5.
    /// </summary>
    public static MeshBuilder Knife() => Turned(s_Walnut, new(1.5f, -5.5f), new(1.75f, -1f), new(1.5f, 5f))
        .Add(Turned(Theme.Brass, new(1.2f, -7f), new(1.9f, -6.3f), new(1.6f, -5.5f)))
        .Add(Shapes.Box(1.8f, 0.8f, 6.4f, bevel: 0.3f).Move(0f, 5.3f, 0.4f).Paint(Theme.Brass))
        .Add(Plate(s_Blade, 0.7f, new(-1.4f, 5.5f), new(1.9f, 5.5f), new(2.2f, 15f), new(1.3f, 20f), new(-1f, 24f),
            new(-1.5f, 18f)));

    /// <summary>
    /// The bands must be wider than the tapering shaft or they would sink into it. At height 28.2
    /// the shaft is about 2.54 across its radius, against 2.75 for the lower band, and at 31.2
    /// about 2.70 against 2.9.
    /// </summary>
    public static MeshBuilder Baton() =>
        Turned(s_Iron, new(1.9f, -7f), new(k_Grip, -6f), new(k_Grip, 6f), new(2.2f, 6.5f))
            .Add(Turned(s_Ash, new(1.6f, 6.5f), new(2.1f, 20f), new(2.8f, 33f), new(1.8f, 35f)))
            .Add(Band(s_Iron, 2.75f, 27f, 1.2f))
            .Add(Band(s_Iron, 2.9f, 30f, 1.2f));

    public static MeshBuilder Grenade() => Stick(s_Ash)
        .Add(Turned(s_Olive, new(k_Grip, 6f), new(3.4f, 7.5f), new(3.4f, 14.5f), new(2.4f, 15.5f)))
        .Add(Band(Theme.Brass, 3.5f, 12f, 1f));

    public static MeshBuilder ImpactGrenade() => Stick(s_Iron)
        .Add(Turned(Theme.Blaze, new(k_Grip, 5.5f), new(3.6f, 9f), new(3.6f, 12f), new(1.4f, 15.5f)))
        .Add(Turned(s_Blade, new(0.6f, 15.5f), new(0.6f, 17f), new(1.3f, 17f), new(1.3f, 17.6f)));

    /// <summary>
    /// The body serves as its own grip, so there is no Stick. It runs from -7 to 13, where the fuse
    /// begins.
    /// </summary>
    public static MeshBuilder Dynamite() => Band(Theme.Ember, 1.85f, -7f, 20f)
        .Add(Band(Theme.Cream, 1.92f, 7f, 3f))
        .Add(Shapes.Tube(
            [new(0f, 13f, 0f), new(0f, 15f, 0.2f), new(-0.8f, 17f, 1f), new(-2.2f, 18f, 2f)], 0.25f, 0.22f, 5)
            .Paint(s_Iron));

    /// <summary>
    /// The stripe lies on a slope, so it is a tapered profile rather than a Band. The body's radius
    /// is about 2.14 at 6.2 and 2.58 at 8, which leaves the stripe some 0.1 proud at both ends.
    /// </summary>
    public static MeshBuilder Skittle() =>
        Turned(Theme.Cream, new(1.4f, -7f), new(2.2f, -6f), new(1.5f, -4f), new(1.6f, 4f), new(3.8f, 13f),
            new(3.6f, 17f), new(2.4f, 22f))
            .Add(Turned(Theme.Ember, new(2.25f, 6.2f), new(2.7f, 8f)));

    /// <summary>
    /// The label, from 7 to 10.5, stays on the straight wall between 6 and 11.5, where a single
    /// radius fits.
    /// </summary>
    public static MeshBuilder Tonic() =>
        Turned(Colour.Hex(0x3E9A4D), new(1.8f, -6f), new(1.8f, 4.5f), new(3.2f, 6f), new(3.2f, 11.5f), new(1.1f, 13.5f),
            new(1.1f, 15.5f))
            .Add(Band(Theme.Cream, 3.3f, 7f, 3.5f))
            .Add(Band(s_Ash, 1.3f, 15f, 1.8f));

    /// <summary>
    /// The two caps overlap the ends of the blue cell, which runs from 6 to 13, and so hide its
    /// edges.
    /// </summary>
    public static MeshBuilder ShieldCell() => Stick(s_Iron)
        .Add(Band(Theme.Sky, 2.3f, 6f, 7f))
        .Add(Band(s_Blade, 2.8f, 5.2f, 1.2f))
        .Add(Turned(s_Blade, new(2.8f, 12.6f), new(2.8f, 13.8f), new(0.9f, 14.2f), new(0.9f, 15.2f)));

    /// <summary>
    /// Drawn upright like the rest, so heights here become distances forward once Pistol has tipped
    /// it over.
    /// </summary>
    public static MeshBuilder Lamp() => Pistol(
        Turned(Theme.Brass, new(2f, -6f), new(2.9f, -5f), new(2.9f, 6f), new(4.8f, 10f))
            .Add(Band(s_Iron, 5.1f, 10f, 1.8f))
            .Add(Band(s_Iron, 3.05f, -1f, 1f))
            .Add(Band(Theme.Cream, 4.4f, 11f, 1f)));

    public static MeshBuilder GrapplingGun()
    {
        var barrel = Turned(s_Olive, new(1.6f, -6f), new(2.5f, -5f), new(2.5f, 8f), new(1.8f, 9f), new(1.8f, 15f))
            .Add(Band(Theme.Cream, 3.3f, 1f, 5f))
            .Add(Band(s_Iron, 3.8f, 0.4f, 0.7f))
            .Add(Band(s_Iron, 3.8f, 6f, 0.7f))
            .Add(Band(s_Blade, 0.6f, 15f, 8f));
        // Sets three hooks 120 degrees apart around the rod, starting just under its tip at 23.
        // They are added while the barrel still stands along y, since the turn is about that axis.
        for (int fluke = 0; fluke < 3; fluke++)
        {
            barrel.Add(Shapes.Tube(
                [new(0f, 22.5f, 0f), new(0f, 22f, -3f), new(0f, 19.5f, -5f), new(0f, 16.5f, -5.2f)], 0.6f, 0.15f, 5)
                .Rotate(0f, fluke * 120f, 0f).Paint(s_Blade));
        }

        return Pistol(barrel);
    }

    public static MeshBuilder Thumper() => Pistol(
        Turned(Theme.Ember, new(1.5f, -7f), new(3.2f, -5.5f), new(3.2f, 3f), new(1.5f, 4.5f))
            .Add(Turned(Theme.Brass, new(1.3f, 4.5f), new(1.7f, 11f), new(3f, 15f), new(5.2f, 17f)))
            .Add(Band(Theme.Cream, 3.3f, -2f, 1.4f)));

    /// <summary>
    /// Profile points are (radius, height), listed from the bottom up. Ten sides and flat facets
    /// give the gear its angular look.
    /// </summary>
    private static MeshBuilder Turned(Colour colour, params Vector2[] profile) =>
        Shapes.Lathe(profile, sides: 10).Facet().Paint(colour);

    /// <summary>
    /// The last number is a height, not an end: from 7 with 3 covers 7 to 10.
    /// </summary>
    private static MeshBuilder Band(Colour colour, float radius, float from, float height) =>
        Turned(colour, new(radius, from), new(radius, from + height));

    private static MeshBuilder Stick(Colour colour) =>
        Turned(colour, new(1.9f, -7f), new(1.9f, -5.5f), new(1.55f, -4.5f), new(k_Grip, 6f));

    /// <param name="outline">Points of (z, y).</param>
    private static MeshBuilder Plate(Colour colour, float thickness, params Vector2[] outline) =>
        Shapes.Extrusion(outline, thickness, thickness * 0.45f).Rotate(0f, -90f, 0f).Facet().Paint(colour);

    /// <summary>Lays a body that was turned about y on top of a grip, pointing forward.</summary>
    private static MeshBuilder Pistol(MeshBuilder body) => body.Rotate(90f, 0f, 0f).Move(0f, 8.5f, 1f)
        .Add(Shapes.Box(3f, 13f, 3.8f, bevel: 0.8f).Move(0f, 0.5f, 0f).Paint(s_Walnut))
        .Add(Shapes.Tube([new(0f, 6.5f, 5.5f), new(0f, 2.5f, 5.5f), new(0f, 1.5f, 2f)], 0.3f, 0.3f, 5).Paint(s_Iron));
}
