/*
 * Checks the rules that ray casts, shape sweeps and overlap tests keep: what counts as a hit, what
 * is left out and in which order hits come back. Apart from the test of dormant colliders, the
 * tests open a TestWorld, place a few shapes and ask the static Physics class at once, without
 * stepping the world. The shared ray starts at the origin and runs along +Z, so expected distances
 * can be read off the z coordinates of the shapes.
 */
namespace Highseat.Tests;

public sealed class QueryRuleTests
{
    private static readonly Ray s_Forward = new(Vector3.Zero, Vector3.Forward);

    /// <summary>
    /// The filter test relies on there being only four slots, fewer than the colliders on its ray.
    /// xUnit makes a new instance for each test case, so hits from one case can't leak into
    /// another.
    /// </summary>
    private readonly Hit[] m_Hits = new Hit[4];

    [Fact]
    public void OnlyManyHitSweepsReportAColliderThatTheyStartIn()
    {
        using var world = new TestWorld();
        // This block encloses the origin, where both the ray and the sphere start. The other one
        // has its near face at 3 - 0.5 = 2.5, and a box reports -1 as its triangle.
        var around = Scenery.Block(Vector3.Zero, Vector3.One);
        var ahead = Scenery.Block(new Vector3(0f, 0f, 3f), Vector3.One);
        var sphere = Convex.Sphere(Vector3.Zero, 0.2f);

        Assert.True(Physics.Cast(s_Forward, out var hit));
        Assert.Equal((ahead, 2.5f, Vector3.Back, -1), (hit.collider, hit.distance, hit.normal, hit.triangle));
        Assert.Equal(1, Physics.CastAll(s_Forward, m_Hits));
        Assert.True(Physics.Cast(sphere, Vector3.Forward, out hit));
        Assert.Same(ahead, hit.collider);

        // Only this form reports the enclosing block. It comes first, at distance 0, and as there
        // is no real point of entry its normal is the sweep direction reversed.
        Assert.Equal(2, Physics.CastAll(sphere, Vector3.Forward, m_Hits));
        Assert.Equal((around, 0f, Vector3.Back), (m_Hits[0].collider, m_Hits[0].distance, m_Hits[0].normal));
    }

    [Fact]
    public void CastsWithoutLengthOrDirectionMiss()
    {
        using var world = new TestWorld();
        Scenery.Block(Vector3.Zero, Vector3.One);
        // The sphere starts inside the block, so a valid sweep would report at least that overlap.
        // A count of 0 therefore shows that the query was rejected, not that it found empty space.
        var sphere = Convex.Sphere(Vector3.Zero, 0.2f);

        Assert.Equal(0, Physics.CastAll(sphere, Vector3.Forward, m_Hits, 0f));
        Assert.Equal(0, Physics.CastAll(sphere, Vector3.Zero, m_Hits));
        Assert.Equal(0, Physics.CastAll(sphere, Vector3.NaN, m_Hits));
        Assert.Equal(0, Physics.CastAll(sphere.Moved(Vector3.NaN), Vector3.Forward, m_Hits));
        Assert.False(Physics.Overlaps(sphere.Moved(Vector3.NaN)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARicochetNeverHitsTheSurfaceItLeavesAndRaysMissBackFaces(bool asMesh)
    {
        using var world = new TestWorld();
        // Far away and turned on three axes, so hit points get rounded: at z = 150 neighbouring
        // floats lie about 0.000015 apart, and a point may land on either side of the face.
        var block = Scenery.Block(new Vector3(0f, 0f, 150f), new Vector3(4f), new Vector3(20f, 30f, 40f));
        if (asMesh)
            Scenery.Triangulated(block);

        for (float x = -1f; x < 1f; x += 0.01f)
        {
            Assert.True(Physics.Cast(new Ray(new Vector3(x, x * x, 0f), Vector3.Forward), out var hit));
            Assert.Equal(asMesh, hit.triangle >= 0);
            // The reflected ray starts on the surface itself. If rounding put it just inside, a
            // careless test would hit the same face again at distance 0.
            Assert.False(Physics.Cast(new Ray(hit.point, Vector3.Reflect(Vector3.Forward, hit.normal)), out _));
            // Starting 0.001 further on, the ray is inside the block and can only meet faces from
            // behind, which must not count.
            Assert.False(Physics.Cast(new Ray(hit.point + Vector3.Forward * 0.001f, Vector3.Forward), out _));
        }
    }

    [Theory]
    [InlineData(0.005f)]
    [InlineData(0f)]
    public void ACapsuleSkimsATriangulatedFloorWithoutCatchingASeam(float clearance)
    {
        using var world = new TestWorld();
        Scenery.Terrain(60, (x, _) => x * 0.25f);
        var normal = new Vector3(-0.25f, 1f, 0f).normalised;

        for (int yaw = 0; yaw < 360; yaw += 3)
        {
            // Places the lower cap's centre one radius plus the clearance from the slope, measured
            // along its normal. With clearance 0 the capsule exactly touches. The shift in z
            // varies where the sweep crosses the triangle edges, and it stays on the plane because
            // the height depends on x alone.
            var foot = normal * (0.4f + clearance) + new Vector3(0f, 0f, yaw * 0.01f);
            // Flattened onto the slope, the sweep runs parallel to the ground, so any hit could
            // only come from a seam between triangles.
            var along = Vector3.ProjectOnPlane(Quaternion.FromEuler(0f, yaw, 0f) * Vector3.Forward, normal);
            Assert.Equal(0, Physics.CastAll(Convex.Capsule(foot, foot + Vector3.Up, 0.4f), along, m_Hits, 20f));
        }
    }

    [Fact]
    public void LayersAndTriggersFilterHitsAndAFullBufferKeepsTheNearest()
    {
        using var world = new TestWorld();
        // Nine blocks at z = 2, 4 and so on to 18. Three of them are altered below, each to be
        // skipped for a different reason.
        BoxCollider[] row =
            [.. Enumerable.Range(1, 9).Select(i => Scenery.Block(Vector3.Forward * i * 2f, Vector3.One))];
        row[0].sceneObject.layer = 2;
        row[1].isTrigger = true;
        row[3].enabled = false;

        // Layer 2 is outside the default mask and row[3] is disabled, so seven blocks remain for
        // four slots. The nearest four must survive, in order; ignoring triggers then lets row[6]
        // move up.
        Assert.Equal([row[1], row[2], row[4], row[5]], HitsAlong(TriggerQuery.Default));
        Assert.Equal([row[2], row[4], row[5], row[6]], HitsAlong(TriggerQuery.Ignore));
        // The setting only decides what Default means. An explicit Include still finds the
        // trigger.
        new PhysicsSettings { queriesSeeTriggers = false }.Apply();
        Assert.Same(row[2], HitsAlong(TriggerQuery.Default)[0]);
        Assert.Same(row[1], HitsAlong(TriggerQuery.Include)[0]);

        Collider[] HitsAlong(TriggerQuery triggers) =>
            [.. m_Hits[..Physics.CastAll(s_Forward, m_Hits, triggers: triggers)].Select(hit => hit.collider)];
    }

    [Fact]
    public void QueriesSeeAMovedBoneAtOnceAndNameItsBody()
    {
        using var world = new TestWorld();
        var animal = new SceneObject("Animal");
        var body = animal.Add<RigidBody>(body => body.isKinematic = true);
        var neck = animal.AddChild("Neck");
        // Under the animal's scale of 2 the sphere's centre lies 4 to the right of the origin,
        // clear of the ray.
        var head = neck.AddChild("Head").Add<SphereCollider>(sphere => sphere.centre = Vector3.Right * 2f);
        animal.transform.localScale = new Vector3(2f);
        Assert.False(Physics.Cast(s_Forward, out _));

        // Swings the centre from +X to +Z without a step in between, so the cast has to pick up
        // the new pose by itself. The hit at 3 is the centre at 4 less a scaled radius of 1.
        neck.transform.Rotate(0f, -90f, 0f);

        Assert.True(Physics.Cast(s_Forward, out var hit));
        // For a collider under a body, the hit's transform is that of the body, not of the head.
        Assert.Equal((head, body, animal.transform), (hit.collider, hit.body, hit.transform));
        Assert.Equal(3f, hit.distance, 1e-4f);
        body.detectsContacts = false;
        Assert.False(Physics.Cast(s_Forward, out _));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AStretchedOrMirroredMeshFacesOutwards(float mirror)
    {
        using var world = new TestWorld();
        var mesh = Scenery.Triangulated(Scenery.Block(Vector3.Zero, Vector3.One));
        mesh.transform.SetPose(Vector3.Forward * 10f, Quaternion.FromEuler(0f, 90f, 0f));
        // The quarter turn lays the local x axis along world z, so the near face is at 10 - 6 / 2
        // = 7. A negative scale on one axis reverses the winding of the triangles, which would
        // make the front face count as a back face unless it is corrected.
        mesh.transform.localScale = new Vector3(6f * mirror, 1f, 2f);

        Assert.True(Physics.Cast(s_Forward, out var hit));
        Assert.Equal(7f, hit.distance, 1e-4f);
        Assert.Equal(0f, Vector3.Angle(Vector3.Back, mesh.FaceNormal(hit.triangle)), 0.1f);
    }

    [Fact]
    public void ADormantColliderGivesOutwardTrianglesInTheWorld()
    {
        var log = Template.Create("Log");
        log.transform.SetPose(new Vector3(5f, 1f, 0f), Quaternion.FromEuler(0f, 30f, 0f));
        List<Vector3> corners = [];
        log.Add<CapsuleCollider>(capsule => capsule.axis = Axis.Z).AppendTriangles(corners);
        log.Add<BoxCollider>().AppendTriangles(corners);

        // The farthest corners are the capsule's tips, 1 from the centre; those of a unit box
        // reach only about 0.87. A result of 1 also shows that the corners are in world space.
        Assert.Equal(1f, corners.Max(corner => Vector3.Distance(corner, log.transform.position)), 1e-4f);
        // Both shapes are convex and centred on the log, so a triangle faces outwards when its
        // winding normal points away from that centre.
        Assert.All(corners.Chunk(3), t =>
            Assert.True(Vector3.Dot(Vector3.Cross(t[1] - t[0], t[2] - t[0]), t[0] - log.transform.position) > 0f));
    }

    [Fact]
    public void UnusableShapesAreLoggedOnceAndLeftOut()
    {
        using var world = new TestWorld();
        var flat = Scenery.Block(Vector3.Forward * 2f, new Vector3(1f, 1f, 0f));
        new SceneObject("Broken").Add<SphereCollider>(sphere => sphere.radius = float.NaN);
        // The first triangle repeats a corner and the second points past the three vertices. Only
        // the third can be hit, and it must keep its index of 2 although the others are dropped.
        new SceneObject("Slivers").Add<MeshCollider>(collider => collider.mesh = new Mesh
        {
            positions = [new(-1f, -1f, 5f), new(0f, 1f, 5f), new(1f, -1f, 5f)],
            indices = [0, 0, 1, 0, 1, 7, 0, 1, 2],
        });

        Assert.True(Physics.Cast(s_Forward, out var hit));
        Assert.Equal((5f, 2), (hit.distance, hit.triangle));
        // Moving the flat box and casting again gives it a second chance to be reported, yet the
        // count of warnings below must stay at two.
        flat.transform.position = Vector3.Forward;
        Assert.Equal(1, Physics.CastAll(s_Forward, m_Hits));
        Assert.Contains("Broken", Assert.Single(world.TakeErrors()).ToString());
        Assert.Equal(2, world.log.Count(entry => entry.level == LogLevel.Warning));

        // A rejected shape is not lost for good: once it has depth, the box spans z = 0.5 to 1.5
        // and is hit along with the triangle.
        flat.size = Vector3.One;
        Assert.Equal(2, Physics.CastAll(s_Forward, m_Hits));
    }
}
