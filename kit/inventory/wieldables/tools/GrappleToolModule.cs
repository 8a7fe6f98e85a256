/*
 * Casts along the wielder's aim when the action starts and writes the hit point to a vector
 * parameter of the motion graph, which is the only state shared with it. While the action is held,
 * each tick checks whether the graph has zeroed that point, and the end of the action zeroes it
 * from this side. m_IsGrappling follows the rope's visibility and gates both the check and the
 * drawing.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.WieldableTools;

/// <summary>
/// Hands the point that the wielder aims at to its motion graph, and draws a rope there. Either side lets go by setting
/// the point to zero.
/// </summary>
public sealed class GrappleToolModule : BaseWieldableToolModule
{
    /// <summary>
    /// Compared with a squared length, so a point within 0.00001 of the origin counts as zero.
    /// </summary>
    private const float k_ZeroSquared = 1e-10f;

    /// <summary>The graph's parameter for the point.</summary>
    [Designer, MotionGraphParameterKey(MotionGraphParameterType.Vector)]
    internal string m_GrapplePointKey = "grapplePoint";

    /// <summary>What the hook can catch on.</summary>
    [Designer] internal LayerMask m_GrappleLayers = PhysicsFilter.Masks.BulletBlockers;

    /// <summary>Metres of rope.</summary>
    [Designer] internal float m_MaxGrappleDistance = 50f;

    /// <summary>Where the rope leaves the tool; left empty, this object.</summary>
    [Designer] internal Transform? m_TetherStart;

    private LineVisual? m_LineRenderer;
    private VectorParameter? m_GrapplePointParameter;
    private bool m_IsGrappling;

    public override bool isValid => m_GrappleLayers.value != 0;

    public override WieldableToolActionTiming timing =>
        WieldableToolActionTiming.Start | WieldableToolActionTiming.End | WieldableToolActionTiming.Continuous;

    public override void Initialise(IWieldableTool tool)
    {
        base.Initialise(tool);
        if (tool.wielder is { } wielder)
        {
            m_GrapplePointParameter = wielder.motionController.motionGraph.GetVectorProperty(m_GrapplePointKey);
            if (m_GrapplePointParameter is null)
                Log.Error("Failed to get grapple point parameter from the wielder's motion graph.", this);
        }

        m_LineRenderer = Get<LineVisual>();
        m_LineRenderer?.inWorldSpace = true;
        // Index 0 is the tool's end of the rope and index 1 the hook's; both are written later by
        // index, so they must exist first.
        m_LineRenderer?.SetPointCount(2);
        SetGrappling(false);
    }

    public override void FireStart()
    {
        if (m_GrapplePointParameter is null)
            return;

        if (!CastAim(m_MaxGrappleDistance, m_GrappleLayers, out var hit))
        {
            // A miss ends the action at once, with the parameter and the rope left untouched.
            tool.Interrupt();
            return;
        }

        m_GrapplePointParameter.value = hit.point;
        m_LineRenderer?.points[1] = hit.point;
        SetGrappling(true);
    }

    public override bool TickContinuous()
    {
        // A missing parameter makes this comparison false, so only a point that is really near
        // zero lets go.
        if (m_IsGrappling && m_GrapplePointParameter?.value.LengthSquared() < k_ZeroSquared)
        {
            tool.Interrupt();
            SetGrappling(false);
        }

        return true;
    }

    public override void FireEnd(bool success)
    {
        // Tells the graph to let go, whether the button was released or the action was
        // interrupted.
        m_GrapplePointParameter?.value = Vector3.Zero;
        SetGrappling(false);
    }

    protected override void OnValidate() => m_MaxGrappleDistance = Maths.Clamp(m_MaxGrappleDistance, 1f, 1000f);

    protected override void OnLateFrame()
    {
        // Only the near end is moved each frame, as the hook's end stays where it hit.
        if (m_IsGrappling)
            m_LineRenderer?.points[0] = (m_TetherStart ?? transform).position;
    }

    private void SetGrappling(bool value)
    {
        m_IsGrappling = value;
        m_LineRenderer?.enabled = value;
    }
}
