/*
 * Pairs each rifle's name, blurb and three skins with a method that assembles its looks. Every
 * such method takes an empty RifleShape, adds parts through chained calls that return that same
 * rifle, and hands it back; Moderated and LongRange start from the shared Chassis. Order counts in
 * a chain: steel colours the metal added after it, so In stands ahead of the parts it is for, and
 * the action, barrel, muzzle piece and scope come in that sequence.
 */
using static Highseat.Content.MetalworkBuilders;
using static Highseat.Content.RifleShape;
using static Highseat.Content.RifleSkin;

namespace Highseat.Content;

/// <summary>The looks of the nine rifles, in the order of their numbers.</summary>
public static class RifleModels
{
    /// <summary>
    /// A rifle's place here is its number, so inserting or reordering entries renumbers the rest.
    /// The last argument is the building method itself, not a finished shape.
    /// </summary>
    public static readonly RifleModel[] All =
    [
        new("Thicket", "A plain walnut sporter. It has fed three generations.", [Walnut, Woodland, Winter], Sporter),
        new("Harrier", "Stainless steel in a weatherproof stock.", [Olive, Blaze, Winter], AllWeather),
        new("Drover", "A brass lever gun: short, quick, and slow to run dry.", [Maple, Rosewood, Gilded], LeverGun),
        new("Marten", "A mountain carbine, stocked to the muzzle.", [Rosewood, Maple, Woodland], Carbine),
        new("Fulmar", "A thumbhole stock and a heavy barrel, for patient work.", [Pepper, Winter, Blaze], Thumbhole),
        new("Goshawk", "A straight-pull action in an alloy chassis.", [Sand, Slate, Woodland], Moderated),
        new("Aurochs", "A big bore for whatever does not stop when asked.", [Rosewood, Savanna, Gilded], BigBore),
        new("Sable", "A bullpup: a full barrel that turns like a carbine.", [Slate, Savanna, Blaze], Bullpup),
        new("Monarch", "The last word at long range.", [Olive, Winter, Gilded], LongRange),
    ];

    /// <summary>
    /// The tip must lie beyond 19, because SportingStock puts a section at tip - 3 that has to
    /// follow its fixed one at 16.
    /// </summary>
    private static RifleShape Sporter(RifleShape rifle) => rifle
        .SportingStock(tip: 40f).BoltAction().Barrel(72f, 1.3f).OpenSights().Magazine(4.5f, -5.6f).Scope(30f, 2.1f);

    /// <summary>
    /// The vents have a pitch of (39 - 27) / 3 = 4, so they sit at 29, 33 and 37, ahead of the
    /// tip's last taper.
    /// </summary>
    private static RifleShape AllWeather(RifleShape rifle) => rifle
        .SportingStock(tip: 43f, comb: -0.6f, depth: 5f).Vents(27f, 39f, -2f, 4.3f, 3).In(Stainless).BoltAction()
        .Barrel(70f, 1.4f).MuzzlePiece(6f, 1.3f, ports: 3).Magazine(4.5f, -8.5f).Scope(34f, 2.6f);

    /// <summary>
    /// The first box spans 57.9 to 61.3 and so caps the stock's tip at 61; the second is a band
    /// round the fore-end at 40.
    /// </summary>
    private static RifleShape Carbine(RifleShape rifle) => rifle
        .SportingStock(tip: 61f, comb: -1.4f, depth: 4.2f).BoltAction(lift: 0f).Barrel(63f, 1.2f).OpenSights()
        .Fit(Shapes.Box(3.6f, 4.4f, 3.4f, 1f).Move(At(59.6f, -1.2f)), Stainless)
        .Fit(Shapes.Box(4.5f, 5.6f, 1.2f, 1.1f).Move(At(40f, -1.4f)), Stainless)
        .Magazine(4.5f, -5.4f).Scope(31f, 2.7f);

    private static RifleShape Moderated(RifleShape rifle) => Chassis(rifle, guardTip: 46f)
        .BoltAction(lift: 0f).Barrel(58f, 1.1f, 0.9f).MuzzlePiece(19f, 2.2f)
        .Magazine(4.5f, -13f).Scope(33f, 2.6f, turret: 1.8f);

    /// <summary>
    /// The band at 46 stands 11 cm ahead of the stock's tip. The disc is turned to face sideways
    /// and set at 2.15, just under the stock's half width of 2.25, so its 0.2 of thickness breaks
    /// the surface. Mirror comes after Move because it needs the disc off the middle plane.
    /// </summary>
    private static RifleShape BigBore(RifleShape rifle) => rifle
        .SportingStock(tip: 35f, comb: -1.2f, depth: 6.2f).BoltAction().Barrel(78f, 1.75f, 0.8f).OpenSights()
        .Fit(Shapes.Box(3.4f, 4.6f, 1.8f, 0.9f).Move(At(46f, -0.6f)), Brass)
        .Fit(Turned(8, (0f, 0.55f), (0.2f, 0.55f)).Rotate(0f, 90f, 0f).Move(2.15f, -2.6f, 15f).Mirror(), Brass)
        .Magazine(4.5f, -7.4f).Scope(26f, 1.6f);

    /// <summary>
    /// The bipod at 49 stays under the guard, which ends at 52.
    /// </summary>
    private static RifleShape LongRange(RifleShape rifle) => Chassis(rifle, guardTip: 52f)
        .BoltAction().Barrel(80f, 1.6f, 0.85f).MuzzlePiece(9f, 2.1f, ports: 3)
        .Bipod(49f).Magazine(4.5f, -9.5f).Scope(43f, 3.4f, turret: 2.2f);

    /// <summary>
    /// Neither SportingStock nor PistolGrip is used, so nothing else would set the right hand's
    /// hold; it is given here by hand.
    /// </summary>
    private static RifleShape LeverGun(RifleShape rifle)
    {
        (rifle.grip, rifle.gripRake, rifle.foreGrip) = (At(-9f, -4.6f), 68f, At(27f, -2.2f));
        // The two carved bodies leave a gap from -4 to 14 for the action. The tube under the
        // barrel runs from 38, where the brass band hides its start, to 62, just short of the
        // barrel's 64.
        return rifle.ButtPad(-35f, -5f, -16.6f)
            .Carve(0.75f, new(-35f, -5f, -16.6f, 3.9f), new(-25f, -3.9f, -12.8f, 3.8f), new(-16f, -2.9f, -9f, 3.3f),
                new(-12.5f, -3.1f, -7.7f, 3.1f), new(-4f, -0.7f, -5.2f, 3.2f))
            .Carve(0.75f, new(14f, 0.2f, -4.4f, 3.8f), new(26f, 0.1f, -4.2f, 4f), new(38f, 0f, -3.6f, 3.3f))
            .In(Brass).LeverAction().Fit(Shapes.Box(3.5f, 5.2f, 1.4f, 1f).Move(At(38f, -1.2f)))
            .In(Blued).Barrel(64f, 1.15f, 0.85f).OpenSights()
            .Fit(Turned(8, (38f, 0.85f), (62f, 0.85f)).Move(At(0f, -2f)))
            .Fit(Shapes.Box(2.3f, 4.3f, 1f, 0.7f).Move(At(57f, -0.9f)), Brass)
            .Scope(27f, 1.7f);
    }

    /// <summary>
    /// The thumbhole is the space left between two bodies, two struts and the grip. The struts
    /// start at -22, inside the rear body, so that no seam shows. At -14 the upper one ends at -2.8
    /// - 1.8 = -4.6 and the lower begins at -12.3 + 1.5 = -10.8, which leaves 6.2 cm.
    /// </summary>
    private static RifleShape Thumbhole(RifleShape rifle) => rifle
        .Carve(0.6f, new(-8f, -1.6f, -4.6f, 3.4f), new(-2f, -0.6f, -5f, 4.2f), new(6f, -0.2f, -5.2f, 5f),
            new(40f, -0.2f, -4.2f, 5f), new(44f, -0.3f, -2.4f, 4.4f))
        .Carve(0.7f, new(-35f, -1.6f, -15.4f, 4f), new(-29f, -0.4f, -14.4f, 4.4f), new(-22f, -0.4f, -13.8f, 4.2f),
            new(-17.5f, -0.8f, -13.6f, 3f))
        .Strut(3.6f, 3.6f, At(-22f, -2.2f), At(-14f, -2.8f), At(-5f, -3f))
        .Strut(3f, 3.2f, At(-22f, -12.3f), At(-14f, -12.3f), At(-6f, -12.6f))
        .PistolGrip(isRubber: false).ButtPad(-35f, -1.6f, -15.4f).Vents(24f, 41f, -2f, 5f, 3)
        .In(Stainless).BoltAction().Barrel(76f, 1.5f, 0.85f).Magazine(4.5f, -7f).Scope(38f, 3f, turret: 1.8f);

    /// <summary>
    /// The guard tip must exceed 23, or the vents, which run from 20 to guardTip - 3, get no
    /// positive pitch; 46 gives 23 / 6, about 3.8 cm.
    /// </summary>
    private static RifleShape Chassis(RifleShape rifle, float guardTip)
    {
        // Only the left hand's hold is set here, as PistolGrip sets the right one below.
        rifle.foreGrip = At(28f, -1.2f);
        return rifle
            .Slab(4.2f, new(-8f, -0.4f), new(19f, -0.4f), new(19f, -3.4f), new(13.5f, -6.2f),
                new(4f, -6.2f), new(3.6f, -4.2f), new(-8f, -4.2f))
            .Slab(4.4f, new(17f, 2.1f), new(guardTip - 2f, 2.1f), new(guardTip, -3.3f), new(17f, -3.3f))
            .Vents(20f, guardTip - 3f, -0.5f, 4.4f, 6)
            .Strut(2.4f, 2.6f, At(-33f, -3.4f), At(-20f, -3f), At(-7f, -2.4f))
            .Strut(1.8f, 2f, At(-33f, -12.5f), At(-23f, -10f), At(-12f, -3.2f))
            .Slab(3.2f, new(-35f, -1.2f), new(-31f, -1.2f), new(-31f, -14f), new(-35f, -14.4f))
            .Fit(
                StockBuilders.Plate(3.8f, new(-29f, 0.8f), new(-17f, 0.8f), new(-15f, -2.2f), new(-29f, -2.2f)),
                Rubber)
            .PistolGrip(isRubber: true).ButtPad(-35f, -1.2f, -14.4f);
    }

    private static RifleShape Bullpup(RifleShape rifle)
    {
        rifle.foreGrip = At(21f, -2.4f);
        // The outline goes forward along the top and back along the underside. The strut runs from
        // the grip's foot up into the body to enclose the hand, and the magazine sits at -25,
        // behind the grip, instead of the 4.5 used elsewhere.
        return rifle
            .Slab(4.8f, new(-36f, 1.4f), new(-8f, 1.4f), new(-6f, -0.4f), new(17f, -0.4f), new(19f, 1.9f),
                new(33f, 1.9f), new(36f, -2f), new(30f, -4.8f), new(-13f, -4.4f), new(-15f, -7f),
                new(-27f, -8f), new(-31f, -12f), new(-36f, -12f))
            .Strut(1.6f, 2.4f, At(-9f, -13.4f), At(2f, -12f), At(11f, -4f))
            .Vents(19f, 32f, -1f, 4.8f, 4)
            .Fit(Shapes.Box(5f, 2.2f, 16f, 0.7f).Move(At(-23f, 1f)), Rubber)
            .PistolGrip(isRubber: true).ButtPad(-36f, 1.4f, -12f)
            .BoltAction(lift: 0f).Barrel(49f, 1.3f, 0.9f).MuzzlePiece(7f, 1.6f, ports: 2)
            .Magazine(-25f, -14f).Scope(32f, 2.7f, turret: 1.6f);
    }
}
