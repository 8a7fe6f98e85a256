/*
 * Blends the view's rotation between straight ahead and a second direction. LookOverShoulder only
 * stores the wish; UpdateTransform then moves m_Lerp towards it at an even pace, and GetLookVector
 * eases that progress into a rotation. A switch in the motion graph can hold the view ahead.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Turns the view to look back, while the aim stays where it is.</summary>
public sealed class OverShoulder : PostureEffect
{
    /// <summary>Points along the aim.</summary>
    [Designer] internal Transform? m_ReferenceTransform;

    /// <summary>Points where the view turns to.</summary>
    [Designer] internal Transform? m_OverShoulderTarget;

    /// <summary>Seconds for the turn, 0..1.</summary>
    [Designer] internal float m_TurnTime = 0.25f;

    /// <summary>The graph's switch that allows the look.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_MotionGraphKey = "canPeek";

    private static readonly VeskSerializationKey k_LerpKey = new("lerp");

    private SwitchParameter? m_CanPeekSwitch;
    private float m_Lerp;
    private float m_Target;

    public void LookOverShoulder(bool look) => m_Target = look ? 1f : 0f;

    public Quaternion GetLookVector()
    {
        if (!m_ReferenceTransform.Exists() || !m_OverShoulderTarget.Exists())
            return Quaternion.Identity;

        // The turn from the aim to the target in the aim's own frame, so it does not depend on
        // which way the character faces.
        Quaternion fullTurn = m_ReferenceTransform.rotation.inverse * m_OverShoulderTarget.rotation;
        return Quaternion.LerpClamped(Quaternion.Identity, fullTurn, EasingFunctions.EaseInOutQuadratic(m_Lerp));
    }

    public override void UpdateTransform()
    {
        // A switch that is off overrides the wish without clearing it, so the look resumes when it
        // comes on. With no switch found, looking is allowed.
        float target = m_CanPeekSwitch is { on: false } ? 0f : m_Target;
        // With a turn time of 0.25, a frame of 0.02 seconds moves it by 0.08. A time of 0 jumps,
        // which avoids dividing by zero.
        m_Lerp = m_TurnTime > 0f ? Maths.MoveTowards(m_Lerp, target, Clock.frameTime / m_TurnTime) : target;
        rotation = m_Lerp == 0f ? Quaternion.Identity : GetLookVector();
    }

    protected override void OnValidate()
    {
        if (m_OverShoulderTarget is null || m_OverShoulderTarget != m_ReferenceTransform)
            return;

        Log.Error("Over-shoulder target transform must be different to the reference transform.");
        m_OverShoulderTarget = null;
    }

    protected override void OnStart() => m_CanPeekSwitch = FindSwitch(m_MotionGraphKey);

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Lerp = m_Target = 0f;
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_LerpKey, ref m_Lerp);
}
