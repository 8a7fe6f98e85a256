/*
 * Records a species' movements as animation clips. Record pairs each clip with a Choreography
 * method that gives a posture for a phase; Drive turns that posture into a Figure and reads each
 * bone's local rotation from it, and for some bones the position. Clip names are also used by
 * AnimalControllers as state names and, for turns, hits, attacks and warnings, as parameter names,
 * so the two must change together.
 */
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>The clips of one species. A creature's clip slots must hold these very objects.</summary>
public sealed class AnimalClips
{
    /// <summary>Long enough that the wind-up before the blow can be seen, and answered with a shot.</summary>
    public const float k_AttackSeconds = 1.8f;

    [Designer] public AnimationClip stand = null!;
    [Designer] public AnimationClip graze = null!;
    [Designer] public AnimationClip lookUp = null!;
    [Designer] public AnimationClip walk = null!;
    [Designer] public AnimationClip gallop = null!;
    [Designer] public AnimationClip turnLeft = null!;
    [Designer] public AnimationClip turnRight = null!;
    [Designer] public AnimationClip combatIdle = null!;
    [Designer] public AnimationClip hit = null!;
    [Designer] public AnimationClip warning = null!;
    [Designer] public AnimationClip attack = null!;
    [Designer] public AnimationClip death = null!;

    internal static AnimalClips Record(Species species, AnimalBody body)
    {
        var moves = new Choreography(body.anatomy, body.model);
        float height = species.shoulderHeight;
        // One loop covers stride times height, so this length makes the clip's own pace equal the
        // species' speed. A stride of 1.2 at height 1 and speed 1.5 takes 0.8 seconds.
        float walkSeconds = moves.walk.stride * height / species.walkSpeed;
        float gallopSeconds = moves.gallop.stride * height / species.runSpeed;
        // Events are placed by phase, not seconds: the strike at 0.45 of a 1.8 second attack comes
        // at 0.81 seconds. Death lasts longer for tall animals by the square root of height, as a
        // fall does.
        return new AnimalClips
        {
            stand = Loop("Stand", 3f, 12, moves.Stand).Build(),
            graze = Loop("Graze", 8f, 72, moves.Graze).Build(),
            lookUp = Loop("Look Up", 7f, 64, moves.LookUp).Build(),
            walk = Loop("Walk", walkSeconds, 32, moves.Walk).Travel(Vector3.Forward * moves.walk.stride * height)
                .Event(0.25f, "WalkFootstepSound").Event(0.75f, "WalkFootstepSound").Build(),
            gallop = Loop("Gallop", gallopSeconds, 40, moves.Run).Travel(Vector3.Forward * moves.gallop.stride * height)
                .Event(0.1f, "RunFootstepSound").Event(0.5f, "RunFootstepSound").Build(),
            turnLeft = Loop("Turn Left", walkSeconds, 16, phase => moves.Turn(phase, -1f)).Build(),
            turnRight = Loop("Turn Right", walkSeconds, 16, phase => moves.Turn(phase, 1f)).Build(),
            combatIdle = Loop("Combat Idle", 1.6f, 12, moves.Threaten).Build(),
            hit = Once("Hit", 0.55f, 14, moves.Flinch).Build(),
            warning = Once("Warning", 2f, 42, moves.Warn).Event(0.1f, "PlayWarningSound").Build(),
            attack = Once("Attack", k_AttackSeconds, 40, moves.Attack)
                .Event(0.15f, "PlayAttackSound").Event(Choreography.k_Strike, "ZelvikAttackEvent").Build(),
            death = Once("Death", 1.5f * MathF.Sqrt(height), 40, moves.Die).Event(0.03f, "PlayDeathSound").Build(),
        };

        // The rate is derived so that a clip has the same number of samples however long it lasts:
        // 12 over 3 seconds is 4 a second.
        ClipBuilder Loop(string name, float seconds, int samples, Func<float, Posture> move) =>
            Drive(new ClipBuilder(name, seconds) { loops = true, sampleRate = samples / seconds }, move);

        ClipBuilder Once(string name, float seconds, int samples, Func<float, Posture> move) =>
            Drive(new ClipBuilder(name, seconds) { sampleRate = samples / seconds }, move);

        ClipBuilder Drive(ClipBuilder clip, Func<float, Posture> move)
        {
            // The bones' curves ask for the same phases, so each posture is solved once per clip
            // and shared. This needs the move to depend on its phase alone.
            var figures = new Dictionary<float, Figure>();
            foreach (int bone in Enumerable.Range(0, Count))
            {
                clip.Rotation(Path(bone), phase => At(phase).LocalRotation(bone));
                // Only the hips and the tops of the legs shift against their parents, since Figure
                // slides a leg's top to reach its foot. Lengths are scaled by height; rotations
                // need no scaling.
                if (bone == Hips || Legs.Contains(bone))
                    clip.Position(Path(bone), phase => At(phase).LocalPosition(bone) * height);
            }

            return clip;

            Figure At(float phase) => figures.TryGetValue(phase, out var known)
                ? known
                : figures[phase] = new Figure(body.anatomy, move(phase));
        }
    }
}
