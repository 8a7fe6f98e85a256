using VeskFPS.Constants;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// How each material lets a kind of round through, or turns it away. Angles are degrees from head-on.
/// </summary>
public sealed class SurfaceBulletPhysicsInfo : DataAsset
{
    /// <summary>The speed at which a round passes through the depths given.</summary>
    [Designer] internal float m_PenetrationSpeed = 850f;

    /// <summary>One for each <see cref="FpsSurfaceMaterial"/>; validation fills in what is missing.</summary>
    [Designer] internal PenetrationInfo[] m_Penetration = [];

    /// <summary>One for each material, likewise.</summary>
    [Designer] internal RicochetInfo[] m_Ricochet = [];

    public float penetrationSpeed => m_PenetrationSpeed;

    public IReadOnlyList<PenetrationInfo> penetration => m_Penetration;

    public IReadOnlyList<RicochetInfo> ricochet => m_Ricochet;

    protected override void OnValidate()
    {
        m_Penetration = OneForEachMaterial(m_Penetration);
        m_Ricochet = OneForEachMaterial(m_Ricochet);
    }

    private static T[] OneForEachMaterial<T>(T[] given) where T : new() =>
        [.. Enumerable.Range(0, FpsSurfaceMaterial.count).Select(i => i < given.Length ? given[i] : new T())];

    public struct PenetrationInfo()
    {
        [Designer] public bool canPenetrate;

        /// <summary>Metres.</summary>
        [Designer] public float penetrationDepth = 0.1f;

        /// <summary>The angle from which a round no longer enters.</summary>
        [Designer] public float maxPenetrationAngle = 40f;

        /// <summary>Scales the effect's own deflection.</summary>
        [Designer] public float maxDeflection;
    }

    public struct RicochetInfo()
    {
        [Designer] public bool canRicochet;

        /// <summary>The speed up to which no round bounces.</summary>
        [Designer] public float minRicochetSpeed = 50f;

        /// <summary>The angle at which rounds begin to bounce.</summary>
        [Designer] public float minRicochetAngle = 45f;

        /// <summary>The angle from which every round does.</summary>
        [Designer] public float strongRicochetAngle = 75f;

        /// <summary>The share of its speed that the weakest ricochet keeps.</summary>
        [Designer] public float minSpeedMultiplier = 0.1f;

        /// <summary>The share that the strongest keeps.</summary>
        [Designer] public float maxSpeedMultiplier = 0.9f;

        /// <summary>From 0 to 1: how much the surface lifts and scatters a ricochet.</summary>
        [Designer] public float surfaceFriction;
    }
}
