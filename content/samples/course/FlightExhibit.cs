/*
 * Sets out a row of pads that hand over flight gear, and three decks to fly up to. A pad only
 * writes the number of its gear into the parameter FlightMoves.k_Offer.
 */
using VeskCC;
using VeskFPS;

namespace Highseat.Content;

internal sealed class FlightExhibit : Exhibit<CourseScene>
{
    /// <summary>
    /// The order here is the order of the pads from left to right.
    /// </summary>
    private static readonly (FlightGear gear, string caption, Colour colour)[] s_Stands =
    [
        (FlightGear.Rocket, "Rocket", Theme.Ember),
        (FlightGear.Jetpack, "Jetpack", Theme.Blaze),
        (FlightGear.HoverPack, "Hover Pack", Theme.Leaf),
        (FlightGear.Wings, "Wings", Theme.Sky),
        (FlightGear.Boots, "Plain Boots", Theme.Sage),
    ];

    public override string title => "Flight";

    public override string hint =>
        "Step on a pad to put its gear on, then jump and hold Space. The packs refill on the ground. With wings, "
        + "fly where you look and sink with C.";

    public override Lot lot => Lot.Left(4, depth: 26f);

    public override void Build(SceneObject plot)
    {
        foreach (var (index, (gear, caption, colour)) in s_Stands.Index())
        {
            // Gives -6, -3, 0, 3 and 6. The 2 is the middle index of five stands, so change it
            // with their number.
            float x = (index - 2) * 3f;
            // The gear's number travels as the x of the vector. World space keeps it there; in the
            // pad's own frame, the yaw of the plot would turn it onto another axis.
            plot.Pad($"{caption} Pad", new(x, 0f, 6f), colour, FlightMoves.k_Offer, Vector3.Right * (int)gear)
                .Get<JumpPad>()!.m_BoostRelativeTo = CastSpace.World;
            plot.Place($"{caption} Approach", new(x, 0f, 3.5f));
            plot.Sign(new(x, 0f, 7.6f), caption);
        }

        plot.Deck("Perch", new(-4.5f, 4f, 14f), side: 4f, Finish.Painted(Theme.Leaf));
        plot.Deck("Eyrie", new(4.5f, 8f, 17f), side: 4f, Finish.Accent);
        plot.Deck("Crow's Nest", new(-2f, 13f, 23f), side: 4f, Finish.Painted(Theme.Ember));
    }
}
