/*
 * Makes the short-lived particle templates that the pasture hands to creatures and abilities as
 * hit, healing and summoning effects. Each property gives Puff a name, a colour and a rise, and
 * Puff bakes the rest under a key made from that name, so two puffs must not share a name.
 */
namespace Highseat.Content;

/// <summary>The puffs that show blows, cures and summons.</summary>
internal static class PastureEffects
{
    public static SceneObject Dust => Puff("Dust Puff", Colour.Hex(0xD9C7AE, 0.7f), rise: 0f);

    public static SceneObject Nettles => Puff("Nettle Puff", Colour.Hex(0xB6D94A, 0.8f), rise: 0.5f);

    public static SceneObject Healing => Puff("Healing Puff", Theme.Sky.WithAlpha(0.8f), rise: 5f);

    /// <summary>
    /// One unlit material serves every puff, since the tint is set on the emitter.
    /// </summary>
    private static Material Haze => Baked.Once("pasture/haze", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 1f });

    /// <param name="rise">Metres per second squared, upwards.</param>
    private static SceneObject Puff(string name, Colour colour, float rise) => Baked.Once($"pasture/{name}", () =>
        Template.Create(name).Add<ParticleEmitter>(puff =>
        {
            (puff.material, puff.colour) = (Haze, colour);
            (puff.playOnEnable, puff.burst, puff.capacity) = (true, 14, 16);
            puff.shape = new EmitterShape { angle = 180f, radius = 0.2f };
            (puff.lifetime, puff.speed, puff.size) =
                (new Spread(0.5f, 0.9f), new Spread(1f, 3f), new Spread(0.15f, 0.3f));
            (puff.drag, puff.gravity) = (3f, -rise);
            // A puff born 0.3 across ends 0.3 * 2.5 = 0.75 across.
            puff.look = new ParticleLook { endSizeScale = 2.5f, fadeOut = 0.8f };
        }).sceneObject);
}
