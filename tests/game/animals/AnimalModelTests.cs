using Highseat.Content;

namespace Highseat.Tests;

/// <summary>Plays the real rigs through the real animator.</summary>
public sealed class AnimalModelTests : IDisposable
{
    private readonly TestWorld m_World = new();

    public static TheoryData<string> everyAnimal => [.. Bestiary.all.Select(species => species.name)];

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
        float ground = feet[0].position.Y + 0.002f * species.shoulderHeight;
        rig.animator.Set("Speed", speed);
        m_World.Run(1f);

        m_World.frameTime = 1f / 240f;
        var slips = new List<float>();
        for (int frame = 0; frame < 480; frame++)
        {
            var before = Array.ConvertAll(feet, foot => foot.position);
            rig.animator.transform.position += Vector3.Forward * speed * m_World.frameTime;
            m_World.Step();
            slips.AddRange(feet.Zip(before)
                .Where(step => MathF.Max(step.First.position.Y, step.Second.Y) < ground)
                .Select(step => Vector3.Distance(step.First.position, step.Second) / m_World.frameTime));
        }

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
        rig.animator.Trigger("Hit");
        m_World.Run(2.5f);

        Assert.Same(AnimalAssets.Of(species).clips.death, rig.animator.clip);
        var mesh = rig.visual.mesh!;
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
        m_World.Run(3f);

        Assert.Equal(1, bites.count);
        Assert.Same(AnimalAssets.Of(species).clips.combatIdle, rig.animator.clip);
    }

    private static (Species, AnimalRig) Spawn(string name)
    {
        var species = Bestiary.all.Single(each => each.name == name);
        return (species, AnimalAssets.Of(species).BuildUnder(new SceneObject(name)));
    }

    private sealed class BiteCounter : Component
    {
        public int count { get; private set; }

        public void ZelvikAttackEvent() => count++;
    }
}
