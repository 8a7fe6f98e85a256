namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Swells or narrows the field of view for a moment.</summary>
[MotionGraphElement("Camera/CameraPulseFoVBehaviour", "CameraPulseFoVBehaviour")]
public sealed class CameraPulseFoVBehaviour : OneShotBehaviour
{
    /// <summary>Factor on the field of view where the curve is 1, 0.1..2.</summary>
    [Designer] internal float m_FovMultiplier = 1.2f;

    /// <summary>Seconds that it lasts, 0.1..60.</summary>
    [Designer] internal float m_PulseDuration = 1f;

    /// <summary>Its strength over its progress, both 0..1.</summary>
    [Designer] internal Curve m_PulseCurve = new(new(0f, 0f), new(0.1f, 1f), new(1f, 0f));

    private FirstPersonCamera? m_FirstPersonCamera;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_FirstPersonCamera = controller.GetInChildren<FirstPersonCamera>();
        m_PulseCurve.loops = false;
    }

    protected override void OnValidate()
    {
        m_FovMultiplier = Maths.Clamp(m_FovMultiplier, 0.1f, 2f);
        m_PulseDuration = Maths.Clamp(m_PulseDuration, 0.1f, 60f);
        m_PulseCurve.SpanZeroToOne();
    }

    protected override void Act() =>
        m_FirstPersonCamera.OrNone()?.PulseFoV(m_PulseCurve, m_FovMultiplier, m_PulseDuration);
}
