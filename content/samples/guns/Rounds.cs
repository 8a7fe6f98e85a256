/*
 * Makes the projectile templates that the range's guns fire. Pooled is the common base: it creates
 * a root on the effects layer, lets a callback dress it, and adds the PooledObject last. Tracer,
 * Pellet and Dart each add their own flight component, while the guided rounds go through Guided,
 * which adds body, flame, smoke, sound and flight before a second callback adds the guidance. That
 * guidance is a pair: a tracker that says where the target is and a motor that turns the round
 * towards it.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>The templates of the range's projectiles, which are made to be seen in flight.</summary>
internal static class Rounds
{
    /// <summary>What guided rounds and lock triggers know a target by.</summary>
    public static readonly LayerMask TargetLayers = PhysicsFilter.LayerFilter.CharacterPhysics;

    public static PooledObject Tracer => Pooled("Tracer", root =>
    {
        AddTail(root, Theme.Blaze, width: 0.04f, seconds: 0.12f);
        var smoke = AddSmoke(root, size: 0.06f, seconds: 0.4f);
        root.Add<BallisticProjectileWithParticles>(flight => flight.m_ParticleSystems = [smoke]);
    });

    /// <summary>
    /// The recycle delay of 0.2 outlasts the tail's 0.15, so the tail can fade before the pellet
    /// goes back to the pool.
    /// </summary>
    public static PooledObject Pellet => Pooled("Pellet", root =>
    {
        AddTail(root, Theme.Brass, width: 0.03f, seconds: 0.15f);
        root.Add<BallisticProjectileWithSimpleDrag>(flight => flight.m_RecycleDelay = 0.2f);
    });

    public static PooledObject Dart => Pooled("Dart", root =>
    {
        // The dart is 0.3 long but its flight is worked out for a point 0.26 from the tail, so the
        // tip runs 0.04 ahead and sinks that far into what it strikes.
        var shape =
            Shapes.Cylinder(0.008f, 0.3f, sides: 6).Paint(Finish.Steel.colour).Add(Fins(0.04f, 0.1f, Theme.Ember));
        Transform shaft = AddBody(root, shape, length: 0.26f).transform;
        root.Add<StickyBallisticProjectile>(flight =>
            (flight.m_OffsetTransform, flight.m_Constraint, flight.m_MaxLifetime) =
                (shaft, root.Add<FollowConstraint>(), 40f));
    });

    /// <summary>Flies where its launcher says.</summary>
    public static PooledObject Rocket => Guided("Rocket", Theme.Ember, root =>
    {
        // Pairs with a targeting system or a lock trigger on the launcher; the rocket does not
        // look for targets itself.
        root.Add<TargetingSystemTracker>();
        root.Add<SimpleSteeringMotor>(motor => (motor.m_BaseTurnRate, motor.m_TurnGrowRate) = (90f, 120f));
    });

    /// <summary>Weaves its way to the nearest target.</summary>
    public static PooledObject Seeker => Guided("Seeker", Theme.Leaf, root =>
    {
        root.Add<NearestObjectWithTagTracker>(
            tracker => (tracker.m_DetectionLayers, tracker.m_DetectionRange) = (TargetLayers, 40f));
        root.Add<DrunkMissileMotor>(motor =>
            (motor.m_TurnRate, motor.m_TurnGrowRate, motor.m_MaxDeviation, motor.m_SpeedBoost) = (160f, 200f, 50f, 4f));
    });

    /// <summary>Comes back to the player.</summary>
    public static PooledObject Boomerang => Guided("Boomerang", Theme.Sky, root =>
    {
        // The delay lets it fly out before it starts to turn for home.
        root.Add<PlayerTracker>(tracker => tracker.m_TrackingDelay = 1f);

        // It turns back by diving, so the turn must fit between the shoulder and the ground.
        root.Add<SimpleSteeringMotor>(motor => motor.m_BaseTurnRate = 1080f);
        // Lets it strike the player who fired it. Get finds the projectile because Guided adds it
        // before it runs this callback.
        root.Get<GuidedBallisticProjectile>()!.m_ForgetIgnoreRoot = true;
    });

    /// <summary>Makes for the player from the moment that it is launched.</summary>
    public static PooledObject Avenger => Guided("Avenger", Theme.Ember, root =>
    {
        root.Add<PlayerTracker>(tracker => tracker.m_TrackingDelay = 0f);
        root.Add<SimpleSteeringMotor>(motor => motor.m_BaseTurnRate = 180f);
    });

    private static PooledObject Guided(string name, Colour nose, Action<SceneObject> addGuidance) =>
        Pooled(name, root =>
        {
            // The cylinder's 0.26 and the cone's 0.1 make up the 0.36 given to AddBody, which puts
            // the nose at the root and the tail at -0.36, where the flame is placed. Change these
            // together.
            var shape = Shapes.Cylinder(0.035f, 0.26f, sides: 8).Paint(Theme.Cream)
                .Add(Shapes.Cone(0.035f, 0.1f, sides: 8).Move(0f, 0.26f, 0f).Paint(nose))
                .Add(Fins(0.085f, 0.09f, nose));
            AddBody(root, shape, length: 0.36f);
            var flame = root.Place("Flame", Vector3.Back * 0.36f);
            AddTail(flame, Theme.Blaze, width: 0.08f, seconds: 0.07f);
            flame.Add<BulletTrailCleaner>();
            AddSmoke(root, size: 0.16f, seconds: 0.7f).playOnEnable = true;
            root.Add<SoundSource>(motor =>
                (motor.clip, motor.group, motor.loop, motor.positional) = (BulletSounds.Flight, Mix.Effects, true, 1f));
            // The recycle delay of 0.9 gives smoke that lasts 0.7 time to clear after a hit.
            root.Add<GuidedBallisticProjectile>(
                flight => (flight.m_MinVisibleDistance, flight.m_RecycleDelay) = (0.3f, 0.9f));
            addGuidance(root);
        });

    /// <summary>
    /// Two flat triangles crossed at right angles, each tapering to a point on the axis at 1.5
    /// times the length. The copy is taken first, so that one triangle keeps its direction while
    /// the other is turned.
    /// </summary>
    private static MeshBuilder Fins(float reach, float length, Colour colour)
    {
        var pair = Shapes.Extrusion([new(-reach, 0f), new(reach, 0f), new(0f, length * 1.5f)], 0.004f);
        return pair.Copy().Add(pair.Rotate(0f, 90f, 0f)).Paint(colour);
    }

    /// <param name="shape">Standing on its tail.</param>
    /// <param name="length">Metres from the tail to the point that the flight is worked out for.</param>
    private static SceneObject AddBody(SceneObject root, MeshBuilder shape, float length) =>
        root.Model("Body", Vector3.Zero, shape.Move(0f, -length, 0f).Rotate(90f, 0f, 0f)).Moving();

    private static void AddTail(SceneObject holder, Colour colour, float width, float seconds) =>
        holder.Add<TrailVisual>(tail =>
        {
            (tail.material, tail.width, tail.endWidthScale, tail.lifetime) = (PropBuilders.Veil, width, 0.2f, seconds);
            (tail.startColour, tail.endColour) = (colour, colour.WithAlpha(0f));
        });

    /// <summary>
    /// Capacity must cover rate times lifetime: 70 for 0.7 seconds is 49 of the 50 allowed, so
    /// longer smoke needs more room.
    /// </summary>
    private static ParticleEmitter AddSmoke(SceneObject root, float size, float seconds)
    {
        var smoke = root.AddChild("Smoke").Emitter(Glows.Puff, Theme.Cream.WithAlpha(0.45f), size, seconds);
        (smoke.looping, smoke.rate, smoke.capacity, smoke.look) =
            (true, 70f, 50, new ParticleLook { endSizeScale = 3f, fadeOut = 0.9f });
        return smoke;
    }

    /// <summary>
    /// The name is part of the bake key, so it must be unique among these rounds.
    /// </summary>
    private static PooledObject Pooled(string name, Action<SceneObject> build) =>
        Baked.Once($"samples/rounds/{name}", () =>
        {
            var root = Template.Create(name);
            root.layer = PhysicsFilter.LayerIndex.Effects;
            build(root);
            return SaveAware.Template(root.Add<PooledObject>());
        });
}
