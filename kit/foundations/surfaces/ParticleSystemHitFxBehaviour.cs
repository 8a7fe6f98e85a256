namespace VeskFPS;

/// <summary>Chips, dust and a decal. The effect moves to each hit, so its particles must stay in the world.</summary>
public sealed class ParticleSystemHitFxBehaviour : BaseHitFxBehaviour
{
    /// <summary>Emits the chips thrown off the surface.</summary>
    [Designer] internal ParticleEmitter? m_ChipsSystem;

    /// <summary>Chips for a hit of size 1.</summary>
    [Designer] internal int m_DefaultChipCount = 5;

    /// <summary>Emits the dust.</summary>
    [Designer] internal ParticleEmitter? m_DustSystem;

    /// <summary>Particles of dust for a hit of size 1.</summary>
    [Designer] internal int m_DefaultDustCount = 12;

    /// <summary>Emits the decals, one particle each.</summary>
    [Designer] internal ParticleEmitter? m_DecalSystem;

    /// <summary>Metres across the decal of a hit of size 1.</summary>
    [Designer] internal float m_DefaultDecalSize = 0.1f;

    /// <summary>How far the spray turns from the normal (0) towards the shot's reflection (1).</summary>
    [Designer] internal float m_Deflection = 0.25f;

    /// <summary>Metres off the surface.</summary>
    [Designer] internal float m_SurfaceOffset = 0.01f;

    public override bool forceInitialise => true;

    public override void OnActiveSceneChange()
    {
        m_ChipsSystem.OrNone()?.Clear();
        m_DustSystem.OrNone()?.Clear();
        m_DecalSystem.OrNone()?.Clear();
    }

    public override void Hit(
        SceneObject? hitObject, Vector3 position, Vector3 normal, Vector3 ray, float size, bool decal = false)
    {
        var facing = Quaternion.LookAlong(normal);
        Quaternion spray = m_Deflection > 0f && ray.LengthSquared() >= 1e-10f
            ? Quaternion.LerpClamped(facing, Quaternion.LookAlong(Vector3.Reflect(ray, normal)), m_Deflection)
            : facing;
        transform.SetPose(position + normal * m_SurfaceOffset, spray);

        m_ChipsSystem.OrNone()?.Emit((int)(m_DefaultChipCount * size));
        m_DustSystem.OrNone()?.Emit((int)(m_DefaultDustCount * size));
        if (!decal || !m_DecalSystem.Exists())
            return;

        m_DecalSystem.rotation = facing.eulerAngles with { Z = Rng.Range(0f, 360f) };
        m_DecalSystem.size = m_DefaultDecalSize * size;
        m_DecalSystem.Emit(1);
    }
}
