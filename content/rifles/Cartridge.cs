/*
 * Models a bullet and its case as turned profiles and assembles the templates that GunBuilder
 * hands to shooters, ejectors and dropped guns. What is shared goes through Baked.Once under a
 * key, and the key must be unique to its content: ammo items are keyed by printable name, so two
 * types of ammo must not share one. Bullet and case are both on the effects layer and share one
 * metal.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>The two halves of a round that leave a rifle, as pooled templates.</summary>
public static class Cartridge
{
    private const float k_Millimetre = 0.001f;

    private static readonly Colour s_Copper = Colour.Hex(0xB8874A);
    private static readonly Colour s_Brass = Colour.Hex(0xD9B25C);

    public static PooledObject Bullet => Baked.Once("rifles/bullet", BuildBullet);

    public static PooledObject Casing => Baked.Once("rifles/casing", BuildCasing);

    /// <summary>A spent case about its middle, with its mouth along z.</summary>
    public static Mesh CasingMesh => Baked.Once("Casing", () => Case(sides: 10).ToMesh("Casing"));

    /// <summary>
    /// It sets no colour, since copper and brass are painted on the meshes; that lets one material
    /// serve both.
    /// </summary>
    public static Material Polished => Baked.Once("Cartridge Metal", () => new Material { gloss = 0.7f });

    /// <summary>The inventory item of a kind of round: half as many as can be carried.</summary>
    public static FpsInventoryAmmo Rounds(SharedAmmoType type) => Baked.Once($"rifles/{type.printableName}", () =>
        SaveAware.Template(Template.Create(type.printableName)
            .Add<FpsInventoryAmmo>(rounds => (rounds.m_AmmoType, rounds.m_Quantity) = (type, type.maxQuantity / 2))));

    /// <summary>
    /// A profile lists radius and height in millimetres. The quarter turn lays its axis along z,
    /// with greater heights further forward, and the scale makes metres of it.
    /// </summary>
    private static MeshBuilder Turned(int sides, Colour colour, Vector2[] profile) =>
        Shapes.Lathe(profile, sides).Smooth(40f).Paint(colour).Rotate(90f, 0f, 0f).Scale(k_Millimetre);

    /// <summary>
    /// From the back: rim, groove, a body that tapers from 6 to 5.6 mm, shoulder and neck. It runs
    /// from -26 to 26, and BuildCasing relies on that symmetry.
    /// </summary>
    private static MeshBuilder Case(int sides) => Turned(
        sides,
        s_Brass,
        [new(6f, -26f), new(6f, -24.5f), new(5f, -23f), new(6f, -21f), new(5.6f, 14f), new(4.3f, 18f), new(4.3f, 26f)]);

    private static PooledObject BuildBullet()
    {
        // Its tip is on the origin, which is what the flight is worked out for.
        var shape = Turned(
            16,
            s_Copper,
            [new(3.1f, -33f), new(3.9f, -28f), new(3.9f, -17f), new(3.4f, -11f), new(2.2f, -5f), new(0.4f, 0f)]);
        var root = Template.Create("Bullet");
        root.layer = PhysicsFilter.LayerIndex.Effects;
        // The model sits on a child, while the flight and the pooling belong to the root.
        root.AddChild("Slug")
            .Add<MeshVisual>(visual => (visual.mesh, visual.material) = (shape.ToMesh("Bullet"), Polished));
        root.Add<BallisticProjectile>(flight => flight.m_RecycleDelay = 0.1f);
        LastBullet.AddTo(root);
        return SaveAware.Template(root.Add<PooledObject>());
    }

    private static PooledObject BuildCasing()
    {
        var root = Template.Create("Casing");
        root.layer = PhysicsFilter.LayerIndex.Effects;
        root.Add<MeshVisual>(visual => (visual.mesh, visual.material) = (CasingMesh, Polished));
        // No centre is given, so the box fits because the case is modelled about its middle. It
        // measures roughly 12 by 12 by 52 mm.
        root.Add<BoxCollider>(box => (box.size, box.bounce) = (CasingMesh.bounds.size, 0.35f));
        root.Add<RigidBody>(body => body.mass = 0.02f);
        // The least impulse goes with the mass: 0.03 on a body of 0.02 is a change in speed of
        // 1.5, so a heavier case would need a higher threshold to sound alike.
        root.Add<ClipSetContactAudioHandler>(audio =>
            (audio.m_Clips, audio.m_MinImpulse) = (RifleSounds.Casings, 0.03f));
        // The detailed mesh is the one that the visual already shows, with ten sides; the low one
        // is the same profile with five.
        root.Add<PhysicsBulletCasing>(casing =>
            (casing.m_DetailMesh, casing.m_LowPolyMesh, casing.m_Lifespan) =
                (CasingMesh, Case(sides: 5).ToMesh("Far Casing"), 5f));
        return root.Add<PooledObject>();
    }
}
