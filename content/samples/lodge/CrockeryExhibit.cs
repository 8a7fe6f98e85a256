/*
 * Builds two shooting targets for the lodge: a bench of jugs that burst into dust, and a trap that
 * throws three clays. Both work by pooled swaps. A hit on a jug calls Swap on the jug's own
 * swapper, which puts the shared dust object at the jug's transform. The plate calls Swap on the
 * trap's swapper, which does the same with a clay for each loaded disc. Dust and flying clays are
 * pooled objects with a timed life, and a clay that is shot goes back to its pool at once.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class CrockeryExhibit : Exhibit<LodgeScene>
{
    /// <summary>
    /// Shared by the clay's mesh and its collider, so that a change here keeps the two in step.
    /// </summary>
    private const float k_ClayRadius = 0.16f, k_ClayThickness = 0.05f;

    private static readonly Finish s_Earthenware = Finish.Stone with { colour = Colour.Hex(0xC2663A) };

    public override string title => "Crockery";

    public override string hint =>
        "A shot turns a jug to dust, which drifts off on the wind. The plate throws three clays.";

    public override Lot lot => Lot.Right(0);

    public override void Build(SceneObject plot)
    {
        plot.Bench("Jug Bench", new Vector3(-3f, 0f, 8f), length: 3f);
        PooledObject dust = BuildDust();
        // The bench is 3 long about x = -3, so it reaches from -4.5 to -1.5 and the outer jugs
        // stand 0.5 in from its ends.
        foreach (float x in (float[])[-4f, -3f, -2f])
            AddJug(plot, new Vector3(x, RangeProps.k_BenchHeight, 8f), dust);

        var trap = plot.Block("Trap", new Vector3(3f, 0.25f, 7f), new Vector3(1.6f, 0.5f, 0.6f), Finish.Steel);
        var thrower = trap.Add<PooledPhysicsObjectSwapper>(swapper =>
        {
            // Range(-1, 3) yields -1, 0 and 1, so there are three targets and one swap throws
            // three clays.
            swapper.m_TargetTransforms = [.. Enumerable.Range(-1, 3).Select(place => AddLoadedClay(trap, place))];
            (swapper.m_PooledObjectPrototype, swapper.m_SwapIfDisabled) = (BuildClay(), true);
            (swapper.m_SpawnVelocity, swapper.m_SpawnAngularVelocity) = (new(0f, 8f, 4f), new(0f, 12f, 0f));
        });
        PlatesExhibit.AddPlate<VeskFPS.SinglePlayer.SoloCharacterTriggerZone>(plot, "Trap Plate", 3f)
            .m_OnTriggerEnter.Bind(() => thrower.Swap());
    }

    private static void AddJug(SceneObject plot, Vector3 foot, PooledObject dust)
    {
        var shape = Shapes
            .Lathe([new(0.1f, -0.22f), new(0.19f, -0.03f), new(0.16f, 0.08f), new(0.07f, 0.17f), new(0.1f, 0.24f)], 10)
            .Add(Shapes.Tube([new(0.08f, 0.19f, 0f), new(0.24f, 0.14f, 0f), new(0.18f, -0.02f, 0f)], 0.02f, 0.02f, 5));
        // The lathe profile starts at -0.22, so lifting the model by 0.22 rests its base on the
        // given foot.
        var jug = plot.Model("Jug", foot + Vector3.Up * 0.22f, shape.Facet().Paint(s_Earthenware.colour)).Moving();
        // The box covers the body from -0.22 to 0.22. The rim at 0.24 and the outer bend of the
        // handle stick out of it.
        jug.Sounding(s_Earthenware).Add<BoxCollider>(box => box.size = new Vector3(0.34f, 0.44f, 0.34f));
        jug.Add<VeskSaveGames.Serialization.VeskSerializedSceneObject>();
        var breaker = jug.Add<PooledObjectSwapper>(swapper =>
            (swapper.m_TargetTransforms, swapper.m_PooledObjectPrototype) = ([jug.transform], dust));
        jug.Add<EventDamageHandler>().m_OnDamage.Bind(() => breaker.Swap());
    }

    private static PooledObject BuildDust()
    {
        const float k_Seconds = 1.5f;
        var dust = Template.Create("Jug Dust");
        dust.Add<BulletTranslation>();
        // The burst plays on enabling, so a dust object taken from the pool again puffs again.
        // Local space makes the particles travel with the moving object.
        dust.AddChild("Cloud").Add<ParticleEmitter>(cloud =>
        {
            cloud.material = new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 1f };
            (cloud.colour, cloud.shape) = (s_Earthenware.colour.WithAlpha(0.6f), new EmitterShape { angle = 180f });
            (cloud.playOnEnable, cloud.burst, cloud.space) = (true, 18, ParticleSpace.Local);
            (cloud.lifetime, cloud.speed, cloud.size, cloud.drag) = (k_Seconds, new(0.6f, 2f), 0.3f, 3f);
            cloud.look = new ParticleLook { endSizeScale = 3f, fadeOut = 0.9f };
        });
        // The object lives as long as its particles, so it is not pooled while they still show.
        return dust.Add<TemporaryPooledObject>(pooled => pooled.m_Lifetime = k_Seconds);
    }

    /// <summary>
    /// Moved down by half its thickness to centre it on the origin, where the clay's box collider
    /// is centred too.
    /// </summary>
    private static MeshBuilder ClayShape() =>
        Shapes.Cone(k_ClayRadius, k_ClayThickness, topRadius: 0.1f)
            .Move(0f, -k_ClayThickness / 2f, 0f).Facet().Paint(Theme.Blaze);

    /// <summary>
    /// Place -1 gives x = -0.5 and a yaw of -20 degrees, 0 sits straight in the middle, and 1
    /// mirrors -1, so the clays fan out. The trap's top is 0.25 above its centre, just under the
    /// discs.
    /// </summary>
    private static Transform AddLoadedClay(SceneObject trap, int place) =>
        trap.Model("Loaded Clay", new Vector3(place * 0.5f, 0.29f, 0f), ClayShape())
            .Turned(0f, place * 20f, 0f).Moving().transform;

    private static PooledObject BuildClay()
    {
        var clay = Template.Create("Clay").Sounding(s_Earthenware);
        clay.Model("Disc", Vector3.Zero, ClayShape()).Moving();
        clay.layer = PhysicsFilter.LayerIndex.DynamicProps;
        // The sides come to 1.7 * 0.16 = 0.272, a little less than the disc's width of 0.32, since
        // a square as wide as the disc would stick out at the corners.
        clay.Add<BoxCollider>(box => box.size = new Vector3(1.7f * k_ClayRadius, k_ClayThickness, 1.7f * k_ClayRadius));
        clay.Add<RigidBody>(body => (body.mass, body.interpolates) = (0.4f, true));
        clay.Add<SurfaceContactAudioHandler>(knock => knock.m_MinImpulse = 0.5f);
        var pooled = clay.Add<TemporaryPooledObject>();
        clay.Add<EventDamageHandler>().m_OnDamage.Bind(() => pooled.ReturnToPool());
        return pooled;
    }
}
