/*
 * Builds the state machines that choose between an animal's clips. Still has a single state, while
 * Live joins a calm and a combat set of standing and moving states, with pastimes, turns, a
 * retreat and one-off actions around them. WithParameters declares the inputs first, and the
 * transitions then refer to them by name, so a name must match in both places.
 */
namespace Highseat.Content;

/// <summary>The state machines that play an animal's clips.</summary>
internal static class AnimalControllers
{
    private const string k_Speed = "Speed", k_Fighting = "Combat State Active", k_Resting = "Idle Active";
    private const string k_Retreating = "Walk Backwards";

    /// <summary>Metres a second above which the legs start to step, and below which they stop.</summary>
    private const float k_SetsOff = 0.2f, k_Halts = 0.12f;

    /// <summary>For a model on show, which only looks about.</summary>
    public static AnimationController Still(Species species, AnimalClips clips)
    {
        var controller = new AnimationController { name = $"{species.name} Still" };
        controller.AddLayer("Body").State("Look Up", clips.lookUp);
        return controller;
    }

    /// <summary>For the creature AI to drive. "Speed" is in metres a second.</summary>
    public static AnimationController Live(Species species, AnimalClips clips)
    {
        var controller = WithParameters(new AnimationController { name = species.name });
        var body = controller.AddLayer("Body");
        var idle = body.State("Idle", clips.stand);
        var combatIdle = body.State("Combat Idle", clips.combatIdle);
        // Neither blend watches the combat flag. An animal that is moving when a fight starts or
        // ends changes sets only after it has halted, through the matching standing state.
        var move = body.Blend("Move", k_Speed, Paces(species, clips));
        var combatMove = body.Blend("Combat Move", k_Speed, Paces(species, clips));

        idle.To(combatIdle).When(k_Fighting);
        combatIdle.To(idle, 0.4f).Unless(k_Fighting);
        AddRetreat(body, clips, combatIdle, combatMove);
        Connect(idle, move);
        Connect(combatIdle, combatMove);

        // The number is the "Idle Index" that starts the pastime; at other values the animal just
        // stands. To change from one pastime to the other it must pass through idle.
        foreach (var (index, clip) in new[] { (1, clips.graze), (2, clips.lookUp) })
        {
            var pastime = body.State(clip.name, clip);
            idle.To(pastime, 0.3f).When(k_Resting).WhenEqual("Idle Index", index);
            pastime.To(combatIdle, 0.3f).When(k_Fighting);
            pastime.To(move, 0.45f).WhenAbove(k_Speed, k_SetsOff);
            pastime.To(idle, 0.6f).Unless(k_Resting);
        }

        foreach (var clip in new[] { clips.turnLeft, clips.turnRight })
        {
            var turn = body.State(clip.name, clip);
            // The clip's name doubles as the flag's name, so "Turn Left" and "Turn Right" must
            // stay the same here, in AnimalClips and in WithParameters.
            idle.To(turn).When(clip.name);
            combatIdle.To(turn).When(clip.name);
            turn.To(move).WhenAbove(k_Speed, k_SetsOff);
            // In a fight the plain idle transition below has its condition met too, so the combat
            // one is listed first.
            turn.To(combatIdle).Unless(clip.name).When(k_Fighting);
            turn.To(idle).Unless(clip.name);
        }

        // Set off by "Dead" rather than by the clip's name, and given no transition out.
        body.FromAny(body.State("Death", clips.death).AsFinal(), 0.12f).When("Dead");
        foreach (var clip in new[] { clips.hit, clips.attack, clips.warning })
        {
            var action = body.State(clip.name, clip);
            body.FromAny(action, 0.1f).When(clip.name);
            action.To(combatIdle).AtEnd(0.9f).When(k_Fighting);
            action.To(idle).AtEnd(0.9f);
            // An animal that is already going faster than a walk need not finish its warning: it
            // may leave at 0.25 instead of 0.9.
            if (clip == clips.warning)
                action.To(combatMove).WhenAbove(k_Speed, species.walkSpeed).AtEnd(0.25f);
        }

        return controller;
    }

    /// <summary>The walk, which "Backup Speed" plays in reverse.</summary>
    private static void AddRetreat(
        AnimationLayer body, AnimalClips clips, AnimationState combatIdle, AnimationState combatMove)
    {
        var retreat = body.State("Retreat", clips.walk).WithSpeedFrom("Backup Speed");
        combatIdle.To(retreat).When(k_Retreating);
        combatMove.To(retreat).When(k_Retreating);
        // Goes to combat idle even if the fight is over, as that state then leads on to idle by
        // itself.
        retreat.To(combatIdle).Unless(k_Retreating);
    }

    private static void Connect(AnimationState standing, AnimationState moving)
    {
        // The gap between the two thresholds stops flicker: at a speed of 0.15 a standing animal
        // stays standing and a moving one keeps moving.
        standing.To(moving).WhenAbove(k_Speed, k_SetsOff);
        moving.To(standing, 0.3f).WhenBelow(k_Speed, k_Halts);
    }

    /// <summary>
    /// Each gait is played faster or slower over a range of speeds, all through which its feet stay planted.
    /// </summary>
    private static BlendPoint[] Paces(Species species, AnimalClips clips)
    {
        // A clip played at some rate covers ground at its own speed times that rate, so each point
        // sits at that product. With a walk of 1.5 and a run of 10, the walk spans 0.15 to 2.7 and
        // the gallop 5 to 20; only between 2.7 and 5 are the two gaits mixed.
        return
        [
            Pace(clips.walk, species.walkSpeed, 0.1f), Pace(clips.walk, species.walkSpeed, 1.8f),
            Pace(clips.gallop, species.runSpeed, 0.5f), Pace(clips.gallop, species.runSpeed, 2f),
        ];

        static BlendPoint Pace(AnimationClip clip, float madeFor, float rate) => new(madeFor * rate, clip, rate);
    }

    private static AnimationController WithParameters(AnimationController controller)
    {
        string[] flags =
        [
            k_Resting, k_Fighting, "Blocking", "Block Cooldown Active", k_Retreating, "Turn Left", "Turn Right",
            "Use Hit", "Emote Loop",
        ];
        string[] triggers = ["Attack", "Run Attack", "Hit", "Dead", "Warning", "Emote Trigger"];
        string[] integers =
        [
            "Attack Index", "Run Attack Index", "Hit Index", "Death Index", "Idle Index", "Emote Index",
            "Weapon Type State", "Animate Weapon State",
        ];
        Array.ForEach(flags, name => controller.Flag(name));
        Array.ForEach(triggers, name => controller.Trigger(name));
        Array.ForEach(integers, name => controller.Integer(name));
        return controller.Float(k_Speed).Float("Direction").Float("Backup Speed", 1f);
    }
}
