namespace Highseat.Content;

/// <summary>What leaves a muzzle with the bullet: a tongue of flame, and a wisp of smoke that stays behind.</summary>
public static class MuzzleFlash
{
    /// <summary>Not additive: that would not show against snow or a bright sky.</summary>
    private static Material Flame => Baked.Once("Muzzle Flame", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 0.8f, fogged = false });

    private static Material Smoke => Baked.Once("Muzzle Smoke", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 1f });

    /// <summary>Adds emitters that give one shot's worth each time the one that is returned is played.</summary>
    public static ParticleEmitter AddTo(SceneObject muzzle)
    {
        var flash = muzzle.AddChild("Flash");
        flash.AddChild("Powder Smoke").Add<ParticleEmitter>(smoke =>
        {
            (smoke.material, smoke.colour, smoke.burst, smoke.capacity) = (Smoke, Colour.Hex(0xD8D4CC, 0.1f), 5, 30);
            (smoke.lifetime, smoke.speed, smoke.size) =
                (new Spread(0.35f, 0.7f), new Spread(1f, 5f), new Spread(0.05f, 0.1f));
            (smoke.shape, smoke.drag, smoke.gravity) = (new EmitterShape { angle = 14f }, 6f, -0.6f);
            (smoke.space, smoke.look) = (ParticleSpace.World, new ParticleLook { endSizeScale = 4f, fadeOut = 0.9f });
        });
        return flash.Add<ParticleEmitter>(flame =>
        {
            (flame.material, flame.colour, flame.burst, flame.capacity) = (Flame, Colour.Hex(0xFFF0A8), 14, 28);
            (flame.lifetime, flame.speed, flame.size) =
                (new Spread(0.06f, 0.09f), new Spread(1f, 8f), new Spread(0.06f, 0.15f));
            (flame.shape, flame.space) = (new EmitterShape { angle = 22f }, ParticleSpace.Local);
            flame.look = new ParticleLook { endSizeScale = 1.6f, endTint = Colour.Hex(0xFFA040), fadeOut = 0.5f };
        });
    }
}
