/*
 * Sets out a pet fox and a companion wolf that can be told to stay or come. Both start from the
 * shared Creature builder, get their following behaviour, and are then built. After that the loop
 * binds the two plates to both animals, so one step commands the pair.
 */
using ZelvikAI;

namespace Highseat.Content;

internal sealed class CompanionsExhibit : Exhibit<PastureScene>
{
    public override string title => "Companions";

    public override string hint =>
        "The fox is a pet and the white wolf a companion, who stands by you against the sentry. The plates "
        + "make them stay and come.";

    public override Lot lot => Lot.Left(0, depth: 12f);

    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        plot.Turf(lot);
        var pet = plot.Creature(PinewoodAnimals.RedFox, "Ember", new(-2f, 0f, 6f), yaw: 180f, Faction.Farm);
        // Against also makes the wolf aggressive. The companion behaviour has to be set after it,
        // as it is below, and replaces that while the enemy and the attack stay.
        var companion = plot.Creature(FrostfellAnimals.WhiteWolf, "Frost", new(2f, 0f, 7f), yaw: 180f, Faction.Farm)
            .Against(Faction.Prowlers, damage: 12);
        (pet.ai.BehaviorRef, pet.ai.FollowingStoppingDistance) = (CurrentBehavior.Pet, 3f);
        (companion.ai.BehaviorRef, companion.ai.AITitle) = (CurrentBehavior.Companion, "Companion");
        companion.ai.display.DisplayAITitleRef = DisplayAITitle.Yes;

        var (stay, come) = (plot.Plate("Stay Plate", x: 4f), plot.Plate("Come Plate", x: 1f));
        foreach (var follower in (ZelvikAISystem[])[pet.Build(), companion.Build()])
        {
            (follower.UseHeadLookRef, follower.HeadLookYOffset) = (YesOrNo.Yes, PlayerBuilder.k_EyeHeight);
            var commands = follower.ZelvikEventsManagerComponent;
            stay.Bind(() => commands.StopFollowing());
            come.Bind(() => commands.ResumeFollowing());
        }
    }
}
