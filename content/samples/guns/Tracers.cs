/*
 * Makes pooled templates for hitscan trails and for the fizz of a harmless hit. Each trail dresses
 * its root with a line, a particle emitter or both, and then adds the trail component that
 * stretches them along a shot. Pooled bakes each under its name, and guns hand the results to
 * shooters and ammo effects.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>
/// The templates of what the range's rays leave in the air, and of the burst in which some rounds end.
/// </summary>
internal static class Tracers
{
    public static PooledObject Streak => Pooled("Streak", root =>
    {
        AddLine(root, Theme.Brass.WithAlpha(0.3f), Theme.Blaze);
        root.Add<LineRendererHitscanTrail>(trail => trail.m_MaxLength = 60f);
    });

    public static PooledObject Embers => Pooled("Embers", root =>
    {
        var embers = root.Emitter(Glows.Puff, Theme.Blaze, new Spread(0.03f, 0.06f), new Spread(0.15f, 0.45f));
        (embers.speed, embers.gravity) = (new Spread(0f, 0.3f), 3f);
        root.Add<ParticleSystemHitscanTrail>(trail => trail.m_ParticlesPerMeter = 8f);
    });

    /// <summary>
    /// At 9 particles a metre the capacity of 600 covers about 66 metres of beam, so a denser trail
    /// needs a larger one.
    /// </summary>
    public static PooledObject Vapour => Pooled("Vapour", root =>
    {
        AddLine(root, Theme.Cream, Theme.Sky);
        var vapour =
            root.Emitter(Glows.Puff, Theme.Cream.WithAlpha(0.35f), new Spread(0.03f, 0.07f), new Spread(0.5f, 1.1f));
        (vapour.speed, vapour.capacity) = (new Spread(0f, 0.12f), 600);
        vapour.look = new ParticleLook { endSizeScale = 2.5f, fadeOut = 0.9f };
        root.Add<LineAndParticleHitscanTrail>(trail => trail.m_ParticlesPerMeter = 9f);
    });

    /// <summary>
    /// At 2.5 points a metre the limit of 150 is reached at 60 metres; a longer arc has to spread
    /// its points more thinly.
    /// </summary>
    public static PooledObject Arc => Pooled("Arc", root =>
    {
        AddLine(root, Theme.Cream, Theme.Sky);
        var kinks = root.Emitter(Glows.Spark, Theme.Sky, 0.04f, 0.3f);
        (kinks.speed, kinks.drag) = (new Spread(0.3f, 2.2f), 9f);
        root.Add<NoisyLineHitscanTrail>(trail => (trail.m_PointsPerMeter, trail.m_MaxPoints) = (2.5f, 150));
    });

    /// <summary>
    /// Returns the effect component and not the PooledObject, as the ammo effects ask for that
    /// type.
    /// </summary>
    public static ParticleImpactEffect Fizz => Pooled("Fizz", root =>
    {
        var sparks = root.Emitter(Glows.Puff, Theme.Sky, new Spread(0.03f, 0.07f), new Spread(0.3f, 0.7f));
        (sparks.playOnEnable, sparks.burst, sparks.speed, sparks.gravity) = (true, 18, new Spread(1f, 4f), 7f);
        (sparks.shape, sparks.look) =
            (new EmitterShape { angle = 70f }, new ParticleLook { facing = ParticleFacing.Velocity });
        // Outlasts the longest spark, which lives 0.7, so that the burst is not cut short.
        root.Add<ParticleImpactEffect>(effect => effect.m_Lifetime = 0.8f);
    }).Get<ParticleImpactEffect>()!;

    private static void AddLine(SceneObject root, Colour start, Colour end) =>
        root.Add<LineVisual>(
            line => (line.material, line.startColour, line.endColour) = (PropBuilders.Veil, start, end));

    /// <summary>
    /// The key has a prefix of its own, so a name may repeat one in Rounds but not one in this
    /// class.
    /// </summary>
    private static PooledObject Pooled(string name, Action<SceneObject> build) =>
        Baked.Once($"samples/tracers/{name}", () =>
        {
            var root = Template.Create(name);
            root.layer = PhysicsFilter.LayerIndex.Effects;
            build(root);
            return root.Add<PooledObject>();
        });
}
