/*
 * Makes pooled explosion templates out of a sound, a camera shake and bursts of particles. Begin
 * creates the root with its sound and explosion components, AddSmoke and AddBurst hang emitters
 * under it, and SaveAware.Template finishes the result. Fiery scales most of its numbers from one
 * radius, so the large and small blasts differ only in name, radius and pitch. Templates and
 * materials are baked under fixed keys, which must stay distinct.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>The templates of explosions.</summary>
public static class Blasts
{
    /// <summary>Of a grenade or a barrel.</summary>
    public static PooledExplosion Large => Baked.Once("blasts/large", () => Fiery("Large Blast", radius: 5f));

    /// <summary>Of an explosive round.</summary>
    public static PooledExplosion Small => Baked.Once("blasts/small", () => Fiery("Small Blast", radius: 2f));

    /// <summary>Air and dust, and no fire.</summary>
    public static PooledExplosion Gust => Baked.Once("blasts/gust", () =>
    {
        // The shake comes to 0.15 × 2.5 × 0.4 = 0.15, against 0.75 for the large blast. Its smoke
        // is built for a radius of 1.5, smaller than the blast itself.
        var blast = Begin("Gust", radius: 2.5f, pitch: 2f, volume: 0.4f);
        AddSmoke(blast.sceneObject, 1.5f, Theme.Cream.WithAlpha(0.25f));
        return SaveAware.Template(blast);
    });

    private static Material Glow => Baked.Once("blasts/glow", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Additive, softDisc = 0.9f });

    private static Material Smoke => Baked.Once("blasts/smoke", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 0.8f });

    private static PooledExplosion Fiery(string name, float radius)
    {
        var blast = Begin(name, radius, pitch: radius > 3f ? 1f : 1.4f, volume: 1f);
        AddSmoke(blast.sceneObject, radius, Colour.Hex(0x6A625A, 0.55f));

        // Fire uses the transparent smoke material rather than the additive glow, so overlapping
        // flames keep their orange instead of adding up to white. At radius 5 it flies out at 3 to
        // 12, and its negative gravity makes it rise.
        var fire = AddBurst(blast.sceneObject, "Fire", Smoke, count: 14, Colour.Hex(0xFFC040));
        (fire.lifetime, fire.speed, fire.size) =
            (new(0.4f, 0.8f), new(0.6f * radius, 2.4f * radius), new(0.12f * radius, 0.24f * radius));
        (fire.drag, fire.gravity) = (7f, -6f);
        fire.look = new ParticleLook { endSizeScale = 2.2f, endTint = Colour.Hex(0xD03A18) };

        var flash = AddBurst(blast.sceneObject, "Flash", Glow, count: 2, Colour.Hex(0xFFE0A0));
        (flash.lifetime, flash.speed, flash.size) = (0.35f, 0f, 0.8f * radius);

        // Speed grows with the radius but size does not, so a larger blast throws sparks further
        // without making them thicker.
        var sparks = AddBurst(blast.sceneObject, "Sparks", Glow, count: 36, Colour.Hex(0xFFC56B));
        (sparks.lifetime, sparks.speed, sparks.size) =
            (new(0.4f, 1.1f), new(1.5f * radius, 4f * radius), new(0.05f, 0.09f));
        (sparks.drag, sparks.gravity, sparks.look) = (1f, 9.8f, new ParticleLook { facing = ParticleFacing.Velocity });
        return SaveAware.Template(blast);
    }

    private static PooledExplosion Begin(string name, float radius, float pitch, float volume)
    {
        var root = Template.Create(name);
        root.layer = PhysicsFilter.LayerIndex.Effects;
        // Dynamite looks this component up on the finished template, so it must stay on the root.
        root.Add<PooledObject>();
        root.Add<SoundSource>(source =>
        {
            (source.clip, source.group, source.playOnEnable) = (WorldSounds.Explosion, Mix.Effects, true);
            (source.pitch, source.volume, source.positional, source.nearDistance) = (pitch, volume, 1f, 3f * radius);
        });
        return root.Add<PooledExplosion>(blast =>
        {
            (blast.m_Radius, blast.m_Lifetime) = (radius, 4f);
            (blast.m_ShakeStrength, blast.m_ShakeInnerRadius, blast.m_ShakeFalloffDistance) =
                (0.15f * radius * volume, radius, 4f * radius);
        });
    }

    /// <summary>
    /// Lifetime grows with the radius: at 5 the smoke lasts 1.25 to 2.5 seconds, within the 4 that
    /// Begin gives the explosion. A radius above 8 would let it outlast that.
    /// </summary>
    private static void AddSmoke(SceneObject blast, float radius, Colour colour)
    {
        var smoke = AddBurst(blast, "Smoke", Smoke, count: 10, colour);
        (smoke.lifetime, smoke.speed, smoke.size) =
            (new(0.25f * radius, 0.5f * radius), new(0.4f * radius, 1.4f * radius), 0.17f * radius);
        (smoke.drag, smoke.gravity) = (3.5f, -4.5f);
        smoke.look = new ParticleLook { endSizeScale = 3f, fadeIn = 0.35f, fadeOut = 0.6f };
    }

    private static ParticleEmitter AddBurst(
        SceneObject blast, string name, Material material, int count, Colour colour) =>
        blast.AddChild(name).Add<ParticleEmitter>(emitter =>
        {
            (emitter.material, emitter.colour, emitter.playOnEnable) = (material, colour, true);
            // Capacity equals the burst, so the whole burst fits and no room is kept for more.
            emitter.burst = emitter.capacity = count;
            // Turning by -90 degrees about x takes forward to up, so the wide cone opens above the
            // ground.
            emitter.shape = new EmitterShape { angle = 85f, radius = 0.2f, rotation = new Vector3(-90f, 0f, 0f) };
        });
}
