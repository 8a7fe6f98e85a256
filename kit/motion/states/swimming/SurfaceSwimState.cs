using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims with the head above the water, and rises and falls with its surface.</summary>
public abstract class SurfaceSwimState : SwimState
{
    private const float k_SmoothTime = 0.5f;

    /// <summary>The share of its error in height that a step sets out to make good.</summary>
    private const float k_Buoyancy = 0.15f;

    /// <summary>How much of the way a step's rise goes towards that.</summary>
    private const float k_BuoyancyResponse = 0.25f;

    private static readonly VeskSerializationKey k_MoveKey = new("move");
    private static readonly VeskSerializationKey k_SurfaceKey = new("surface");

    /// <summary>Metres of the character that stay above the surface.</summary>
    [Designer] internal float m_TargetHeadHeight = 0.35f;

    private Vector3 m_OutMoveVector;

    /// <summary>Not a number until a step has measured it.</summary>
    private float m_LastSurfaceHeight = float.NaN;

    public override Vector3 moveVector => m_OutMoveVector;

    public override void OnExit()
    {
        base.OnExit();
        m_OutMoveVector = Vector3.Zero;
        m_LastSurfaceHeight = float.NaN;
    }

    public override void Update()
    {
        base.Update();
        float step = Clock.frameTime;
        var (normal, swell, heightError) = MeasureSurface();
        var effort = GetEffort();
        var target = isIdle
            ? Vector3.Zero
            : controller.GetInputDirectionOnSlope(normal, Vector3.Up) * (effort.speed * urge);

        var carried = Vector3.Up * swell;
        var throughWater = characterController.velocity - flowVelocity - carried / step;
        m_OutMoveVector = carried + Swim(throughWater, target, effort, k_SmoothTime) * step;

        float rise = heightError * k_Buoyancy;
        if ((rise - m_OutMoveVector.Y) * rise > 0f)
            m_OutMoveVector.Y = Maths.Lerp(m_OutMoveVector.Y, rise, k_BuoyancyResponse);

        Drift(k_SmoothTime);
        m_OutMoveVector += flowVelocity * step;
    }

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_MoveKey, ref m_OutMoveVector);
        values.Keep(k_SurfaceKey, ref m_LastSurfaceHeight);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_TargetHeadHeight = Maths.Clamp(m_TargetHeadHeight, 0.05f, 1f);
    }

    /// <returns>
    /// The surface's normal, its rise since the last step, and how far the head is too low after that.
    /// </returns>
    private (Vector3 normal, float swell, float heightError) MeasureSurface()
    {
        if (waterZone is not { } zone)
            return (Vector3.Up, 0f, 0f);

        var surface = zone.SurfaceInfoAtPosition(WaterZoneHelpers.GetHighestSphereCenter(controller));
        float swell = float.IsNaN(m_LastSurfaceHeight) ? 0f : surface.height - m_LastSurfaceHeight;
        m_LastSurfaceHeight = surface.height;
        float shortfall = surface.height + m_TargetHeadHeight - WaterZoneHelpers.GetHighestPoint(controller);
        return (surface.normal, swell, shortfall - swell);
    }
}
