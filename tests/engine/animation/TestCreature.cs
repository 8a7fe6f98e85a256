/*
 * Builds a small animal wholly in code, as a subject for the animation tests. CreateTemplate makes
 * the skinned mesh, hangs the bones under the root, and adds an animator whose clips reach those
 * bones by path. In each frame the agent's speed is eased into the animator's Speed, which blends
 * idle, walk and run, and the moving clips call back to count footfalls. The skeleton's order ties
 * mesh, legs and head collider together by index.
 */
namespace Highseat.Tests;

/// <summary>A skinned, four-legged box animal that goes at the gait which its agent's speed calls for.</summary>
internal sealed class TestCreature : Component
{
    public const float k_WalkSpeed = 1.5f;
    public const float k_RunSpeed = 6f;

    /// <summary>
    /// Parents stand before their children and are named by index: Body 0, Neck 1, Head 2, legs 3
    /// to 6. Integer division puts legs 0 and 1 at the back and 2 and 3 in front, so leg 2 sits at
    /// (-0.2, -0.2, 0.5) from the body.
    /// </summary>
    private static readonly Bone[] s_Skeleton =
    [
        new("Body", -1, new Vector3(0f, 1f, 0f), Quaternion.Identity),
        new("Neck", 0, new Vector3(0f, 0.1f, 0.55f), Quaternion.Identity),
        new("Head", 1, new Vector3(0f, 0.5f, 0.25f), Quaternion.Identity),
        .. Enumerable.Range(0, 4).Select(leg => new Bone(
            $"Leg {leg}", 0, new Vector3(leg % 2 * 0.4f - 0.2f, -0.2f, leg / 2 - 0.5f), Quaternion.Identity)),
    ];

    [Designer] public NavigationAgent agent = null!;
    [Designer] public Animator animator = null!;
    [Designer] public Collider head = null!;

    public int footfalls { get; private set; }

    public static TestCreature CreateTemplate()
    {
        SceneObject root = Template.Create("Creature");
        SkinnedVisual skin = root.Add<SkinnedVisual>();
        (skin.mesh, skin.material) = (BuildMesh(), new Material { colour = Colour.Hex(0xB0703C) });
        // Needs the mesh set above, and must come before skin.bones is read for the head below.
        skin.BuildSkeleton(root);

        var controller = new AnimationController().Float("Speed");
        controller.AddLayer("Body").Blend("Move", "Speed",
            new(0f, Gait("Idle", 2f, swing: 0f).Build()),
            new(k_WalkSpeed, Gait("Walk", 1f, swing: 25f).Event(0.5f, nameof(Footfall)).Build()),
            new(k_RunSpeed, Gait("Run", 0.45f, swing: 50f).Event(0.5f, nameof(Footfall)).Build()));

        TestCreature creature = root.Add<TestCreature>();
        creature.agent = root.Add<NavigationAgent>();
        creature.animator = root.Add<Animator>(added => added.controller = controller);
        creature.head = skin.bones[2].sceneObject.Add<SphereCollider>(sphere => sphere.radius = 0.1f);
        return creature;
    }

    /// <summary>
    /// The clips' events find this by its name, so it must keep a form that they can call.
    /// </summary>
    public void Footfall() => footfalls++;

    protected override void OnFrame() => animator.Ease("Speed", agent.velocity.Length(), 0.1f);

    private static ClipBuilder Gait(string name, float seconds, float swing)
    {
        var clip = new ClipBuilder(name, seconds) { loops = true }.Rotation("Body/Neck", Sway(25f));
        // Legs 0 and 3 are diagonal, as are 1 and 2: a quarter through the walk the first pair
        // stands at 25 degrees and the other at -25.
        for (int leg = 0; leg < 4; leg++)
            clip.Rotation($"Body/Leg {leg}", Sway(leg is 0 or 3 ? swing : -swing));

        return clip;

        // The sine is zero at phase 0 and at phase 1, so a looping clip has no jump at its seam.
        static Func<float, Quaternion> Sway(float degrees) =>
            phase => Quaternion.FromEuler(degrees * MathF.Sin(phase * MathF.Tau), 0f, 0f);
    }

    private static Mesh BuildMesh()
    {
        var mesh = new Mesh { skeleton = s_Skeleton };
        List<Vector3> corners = [];
        List<BoneWeights> weights = [];
        AddBox(0, Vector3.Zero, new Vector3(0.55f, 0.5f, 1.3f));
        AddBox(1, new Vector3(0f, 0.25f, 0.1f), new Vector3(0.2f, 0.6f, 0.25f));
        AddBox(2, new Vector3(0f, 0f, 0.1f), new Vector3(0.24f, 0.24f, 0.5f));
        // A leg's joint is 0.8 above the ground, and a box 0.8 high centred 0.4 below it puts the
        // foot at zero.
        for (int leg = 3; leg < s_Skeleton.Length; leg++)
            AddBox(leg, Vector3.Down * 0.4f, new Vector3(0.14f, 0.8f, 0.14f));

        (mesh.positions, mesh.boneWeights) = ([.. corners], [.. weights]);
        mesh.indices = [.. Enumerable.Range(0, corners.Count)];
        return mesh;

        void AddBox(int bone, Vector3 centre, Vector3 size)
        {
            // No bone is turned, so a bind pose only moves the joint to the origin, and its
            // negative is the joint's place: (0, 1.6, 0.8) for the head.
            Vector3 joint = -mesh.bindPoses[bone].Translation;
            Template.Create("Box").Add<BoxCollider>(box => (box.centre, box.size) = (joint + centre, size))
                .AppendTriangles(corners);
            // Only the corners just added still lack weights, so the difference in counts binds
            // exactly this box to its bone.
            weights.AddRange(Enumerable.Repeat(new BoneWeights(bone), corners.Count - weights.Count));
        }
    }
}
