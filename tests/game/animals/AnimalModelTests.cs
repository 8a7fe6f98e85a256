/*
 * Checks that the animals' skeletons, clips and hit boxes fit together: planted feet do not slide,
 * the dead lie on the ground, a shot at the head hits it, and an attack strikes once and can be
 * seen coming. Spawn builds a rig by its species' name, and the tests drive its animator with
 * parameters and triggers while m_World steps time. They then measure bones, the posed mesh or the
 * picture in a camera. Most limits are shares of the shoulder height or of the height in the
 * picture, so that one number fits a hare and a bear.
 */
using Highseat.Content;
using VeskFPS;

namespace Highseat.Tests;

/// <summary>Plays the real rigs through the real animator.</summary>
public sealed class AnimalModelTests : IDisposable
{
    // Where a charge at the high seat ends, as a hunter up there sees it: metres out from him and below his eyes.
    private const float k_SeatReach = 10f, k_SeatDrop = 7f;

    // Frames a second, and the seconds of game time in each at the tenth of the speed that the first attack brings.
    private const int k_FrameRate = 60;
    private const float k_SlowFrame = 0.1f / k_FrameRate;

    private readonly TestWorld m_World = new();

    /// <summary>
    /// Holds names and not species, so that each case is listed under a readable name; Spawn looks
    /// the species up again.
    /// </summary>
    public static TheoryData<string> everyAnimal => [.. Bestiary.all.Select(species => species.name)];

    public static TheoryData<string> everyFighter =>
        [.. Bestiary.all.Where(species => species.temperament != Temperament.Prey).Select(species => species.name)];

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData("Red Deer", false, 1f)]
    [InlineData("Red Deer", true, 1f)]
    [InlineData("Brown Bear", false, 0.5f)]
    [InlineData("Grey Wolf", true, 0.7f)]
    [InlineData("Hare", false, 1.5f)]
    public void FeetOnTheGroundStayWhereTheyArePut(string name, bool runs, float pace)
    {
        var (species, rig) = Spawn(name);
        float speed = pace * (runs ? species.runSpeed : species.walkSpeed);
        var feet = rig.visual.bones.Where(bone => bone.name.EndsWith("Foot")).ToArray();
        // Taken before the animator has run, while the feet still stand in the pose they were
        // built in. The margin of 0.2% of the shoulder height decides what counts as touching the
        // ground.
        float ground = feet[0].position.Y + 0.002f * species.shoulderHeight;
        rig.animator.Set("Speed", speed);
        // A second for the blend from standing to this speed to settle, so that only the steady
        // gait is measured.
        m_World.Run(1f);

        m_World.frameTime = 1f / 240f;
        var slips = new List<float>();
        for (int frame = 0; frame < 480; frame++)
        {
            var before = Array.ConvertAll(feet, foot => foot.position);
            // The test carries the body forward itself. A planted foot must swing back at just
            // that speed to stay in place in the world, and what remains is the slip.
            rig.animator.transform.position += Vector3.Forward * speed * m_World.frameTime;
            m_World.Step();
            slips.AddRange(feet.Zip(before)
                .Where(step => MathF.Max(step.First.position.Y, step.Second.Y) < ground)
                .Select(step => Vector3.Distance(step.First.position, step.Second) / m_World.frameTime));
        }

        // Without this a gait that never touched the ground could not be judged, as there would be
        // nothing to average. Over 480 frames a walk needs more than 960 samples, two feet down at
        // a time on average, and a run more than 288.
        Assert.True(slips.Count > 480 * (runs ? 0.6f : 2f), $"Only {slips.Count} footfalls touched the ground.");
        Assert.InRange(slips.Average() / speed, 0f, 0.06f);
    }

    [Theory]
    [MemberData(nameof(everyAnimal))]
    public void TheDeadLieOnTheGroundForGood(string name)
    {
        var (species, rig) = Spawn(name);

        rig.animator.Trigger("Dead");
        m_World.Run(0.5f);
        // A hit in the middle of the fall must not bring the animal out of its death clip.
        rig.animator.Trigger("Hit");
        m_World.Run(2.5f);

        Assert.Same(AnimalAssets.Of(species).clips.death, rig.animator.clip);
        var mesh = rig.visual.mesh!;
        // The bind pose takes a vertex into its bone's space and localToWorld brings it to where
        // the bone is now. The lowest point of the skin can only be found this way, since the
        // bones lie inside the body.
        var bones = rig.visual.bones.Select((bone, i) => mesh.bindPoses[i] * bone.localToWorld).ToArray();
        Assert.InRange(MeshBuilder.From(mesh).Pose(bones).bounds.min.Y / species.shoulderHeight, -0.16f, 0f);
        Assert.All([rig.head, rig.chest, rig.hips], bone =>
            Assert.InRange(bone.position.Y / species.shoulderHeight, 0.03f, 0.45f));
    }

    [Theory]
    [MemberData(nameof(everyAnimal))]
    public void AShotAtTheHeadFromBeforeOrBesideFindsTheHead(string name)
    {
        var (_, rig) = Spawn(name);
        var head = rig.AddHeadBox();
        rig.AddBodyBoxes();

        foreach (var direction in new[] { Vector3.Back, Vector3.Left })
        {
            // The ray starts 30 m back against its direction, so Vector3.Back is a shot from in
            // front. The body's boxes are there too, and the test fails if one of them is hit
            // before the head.
            Assert.True(Physics.Cast(new Ray(head.transform.position - direction * 30f, direction), out var hit, 60f));
            Assert.Same(head, hit.collider);
        }
    }

    [Fact]
    public void AnAttackLandsOnceAndEnds()
    {
        var (species, rig) = Spawn("Lion");
        var bites = rig.animator.sceneObject.Add<BiteCounter>();
        rig.animator.Set("Combat State Active", true);

        rig.animator.Trigger("Attack");
        // Long enough for the whole attack, so a second strike or a clip that does not return to
        // the combat idle would show.
        m_World.Run(3f);

        Assert.Equal(1, bites.count);
        Assert.Same(AnimalAssets.Of(species).clips.combatIdle, rig.animator.clip);
    }

    /// <summary>
    /// The hunter who watches a fighter sees its blow come. From the high seat its head rises at him, by a third of its
    /// height in his picture from its gather to its blow; on foot it comes at him. The blow lands at the height of the
    /// strike, and the head is still moving then, so that even at the first attack's tenth of the speed it is seen to
    /// move in the last half second before the blow.
    /// </summary>
    [Theory]
    [MemberData(nameof(everyFighter))]
    public void AStrikeIsSeenToCome(string name)
    {
        var (species, rig) = Spawn(name);
        var head = rig.AddHeadBox();
        var blows = rig.animator.sceneObject.Add<BiteCounter>();
        rig.animator.Set("Combat State Active", true);
        m_World.Run(1f);
        var root = rig.animator.transform;
        var seat = Eyes(root.position + root.forward * k_SeatReach + Vector3.Up * k_SeatDrop, rig.chest.position);
        // A second creature is built only to read its attack distance, which is where the hunter
        // on foot is placed.
        float reach = new CreatureBuilder(species, new SceneObject("Reach")).ai.AttackDistance;
        var foot = Eyes(root.position + root.forward * reach + Vector3.Up * PlayerBuilder.k_EyeHeight, rig.chest.position);
        // Measured before the attack starts, so that the pose of the strike does not change what
        // its movement is compared with.
        float seatHeight = HeightIn(seat, rig), footHeight = HeightIn(foot, rig);

        m_World.frameTime = k_SlowFrame;
        rig.animator.Trigger("Attack");
        var path = new List<Vector3>();
        int blow = -1;
        for (int frame = 0; frame * k_SlowFrame < AnimalClips.k_AttackSeconds; frame++)
        {
            m_World.Step();
            path.Add(head.bounds.centre);
            // Keeps the first frame in which the blow has landed. As path gains one entry a frame,
            // blow is also the index of the head's position at that moment.
            if (blow < 0 && blows.count > 0)
                blow = frame;
        }

        Assert.Equal(1, blows.count);
        // Half a second for the one who watches: 30 frames, which at a tenth of the speed are only
        // 0.05 s of the clip.
        int halfSecond = k_FrameRate / 2;
        float rise = Travel(seat, LowestBefore(seat, blow), blow);
        Assert.True(rise >= seatHeight / 3f, $"From the seat its head rose {rise:F0} of its {seatHeight:F0} px.");
        // Looks at the whole attack, also after the blow: the head may not go more than a pixel
        // above where it struck.
        float overshoot = path.Max(point => seat.WorldToScreen(point).Y) - seat.WorldToScreen(path[blow]).Y;
        Assert.True(overshoot <= 1f, $"Its head rose {overshoot:F0} px higher after its blow.");
        float lunge = Nearer(foot, LowestBefore(foot, blow), blow);
        Assert.True(lunge >= 0.1f * species.shoulderHeight, $"On foot its head came {lunge:F2} m nearer.");
        foreach (var (eyes, height, where) in new[] { (seat, seatHeight, "seat"), (foot, footHeight, "foot") })
        {
            float travel = Travel(eyes, blow - halfSecond, blow), nearer = Nearer(eyes, blow - halfSecond, blow);
            // The head has to move by 8% of the animal's height in the picture, 24 px for one of
            // 300 px, and also come closer. A move sideways alone would pass the first and not the
            // second.
            Assert.True(travel >= 0.08f * height && nearer > 0f, $"In the last half second at the {where} its head "
                + $"moved {travel:F1} of its {height:F0} px, and came {nearer:F2} m nearer.");
        }

        float Travel(Camera eyes, int from, int to) =>
            Vector2.Distance(eyes.WorldToScreen(path[from]).xy, eyes.WorldToScreen(path[to]).xy);

        // Metres by which the head came closer between two frames, and negative if it drew back.
        float Nearer(Camera eyes, int from, int to) => Vector3.Distance(path[from], eyes.transform.position)
            - Vector3.Distance(path[to], eyes.transform.position);

        // The frame in which the head is lowest in the picture, taken as the gather before the
        // strike. The blow's own frame is left out, and MinBy throws if there is no frame before
        // it.
        int LowestBefore(Camera eyes, int frame) =>
            Enumerable.Range(0, frame).MinBy(each => eyes.WorldToScreen(path[each]).Y);
    }

    private static Camera Eyes(Vector3 position, Vector3 target)
    {
        // Uses the player's own field of view, so that pixels here are the pixels the hunter would
        // see.
        var eyes = new SceneObject("Eyes").Add<Camera>(camera => camera.fieldOfView = FirstPersonCamera.k_DefaultFov);
        eyes.transform.SetPose(position, Quaternion.LookAlong(target - position));
        return eyes;
    }

    /// <summary>Pixels that the body stands tall in a picture of 720 rows, up to the whole of it.</summary>
    private static float HeightIn(Camera eyes, AnimalRig rig)
    {
        var mesh = rig.visual.mesh!;
        var bones = rig.visual.bones.Select((bone, i) => mesh.bindPoses[i] * bone.localToWorld).ToArray();
        float[] rows = [.. MeshBuilder.From(mesh).Pose(bones).vertices.Select(v => eyes.WorldToScreen(v.position).Y)];
        // Up close the animal can be taller than the picture, and without this limit the movement
        // asked of it would grow with parts that nobody sees.
        return MathF.Min(rows.Max() - rows.Min(), eyes.pixelSize.Y);
    }

    private static (Species, AnimalRig) Spawn(string name)
    {
        // Single throws when the name is unknown or used twice, so a misspelt name in a test's
        // data fails at once.
        var species = Bestiary.all.Single(each => each.name == name);
        return (species, AnimalAssets.Of(species).BuildUnder(new SceneObject(name)));
    }

    /// <summary>
    /// Counts the blows of an attack. No test calls the method: it is reached by its name while the
    /// animator plays, so it has to keep that name, and the tests add the component to the
    /// animator's own object.
    /// </summary>
    private sealed class BiteCounter : Component
    {
        public int count { get; private set; }

        public void ZelvikAttackEvent() => count++;
    }
}
