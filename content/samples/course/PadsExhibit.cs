/*
 * Lays out three jump pads, each of which leaves its boost in a named parameter, so the movement
 * graph must use the same names. The launcher and the lifter each pair a pad with a deck 4 up,
 * while the bumper is a plain block that gets its JumpPad by hand.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class PadsExhibit : Exhibit<CourseScene>
{
    public override string title => "Pads";

    public override string hint =>
        "The orange pad throws you onto its deck. The blue one lifts you right through its deck. The red bumper "
        + "throws you back.";

    public override Lot lot => Lot.Right(5, depth: 22f);

    public override void Build(SceneObject plot)
    {
        plot.Pad("Launcher", new(0f, 0f, 7f), Theme.Blaze, PadMoves.k_Launcher, new Vector3(0f, 11.5f, 5f));
        plot.Deck("Landing Deck", new(0f, 4f, 16f), side: 5f, Finish.Accent);

        plot.Pad("Lifter", new(5.5f, 0f, 10f), Theme.Sky, PadMoves.k_Lift, Vector3.Up);
        plot.Deck("Lift Deck", new(5.5f, 4f, 10f), side: 4f, Finish.Painted(Theme.Sky));

        // It faces the avenue, since it throws along its own forward.
        var bumper = plot.Block("Bumper", new(-5.5f, 1.25f, 15f), new(3f, 2.5f, 0.4f), Finish.Painted(Theme.Ember))
            .Turned(0f, 180f, 0f);
        // Half the block's 0.4 thickness puts the boss on the front face, and the quarter turn
        // stands its discs upright. The inner disc is 0.02 thicker, so its colour shows in front
        // of the outer one.
        bumper.Model("Boss", Vector3.Forward * 0.2f, Shapes.Cylinder(0.95f, 0.02f, sides: 24).Paint(Theme.Cream)
            .Add(Shapes.Cylinder(0.55f, 0.04f, sides: 24).Paint(Theme.Ember)).Rotate(90f, 0f, 0f));
        bumper.Add<JumpPad>(
            pad => (pad.m_ParameterName, pad.m_BoostVector, pad.m_Cooldown) = (PadMoves.k_Bumper, Vector3.Back, 0.2f));
        plot.Chevron(new(-5.5f, 0f, 11f), Theme.Ember).name = "Bumper Approach";
    }
}
