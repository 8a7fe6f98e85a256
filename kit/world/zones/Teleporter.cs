using VeskFPS.CharacterMotion;

namespace VeskFPS;

/// <summary>One of a pair of pads. Whoever stands on it and uses it arrives on the same spot of the other.</summary>
public sealed class Teleporter : Component
{
    /// <summary>The other pad.</summary>
    [Designer] internal Teleporter? m_Target;

    /// <summary>What the player uses; the scene binds it to <see cref="Teleport"/>.</summary>
    [Designer] internal InteractiveObject? m_Interactable;

    /// <summary>Seconds from the use to the teleport.</summary>
    [Designer] internal float m_Delay = 0.5f;

    /// <summary>Seconds for which it cannot be used after an arrival.</summary>
    [Designer] internal float m_Cooldown = 0.5f;

    /// <summary>Metres above the other pad at which the character arrives.</summary>
    [Designer] internal float m_VerticalOffset = 0.1f;

    /// <summary>Whether this pad's front leads to the other's back.</summary>
    [Designer] internal bool m_ReverseRotation;

    private readonly Countdown m_Pending = new();
    private readonly Countdown m_Cooling = new();
    private MotionController? m_Subject;

    public Transform localTransform => transform;

    public void Teleport()
    {
        if (m_Cooling.isRunning || m_Target.OrNone() is not { m_Cooling.isRunning: false } || !m_Subject.Exists())
            return;

        m_Pending.Start(this, m_Delay, Send);
        ShowWhetherUsable();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.sceneObject.tag == ICharacter.k_PlayerTag)
            m_Subject = other.Get<MotionController>();
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (m_Subject?.sceneObject != other.sceneObject)
            return;

        m_Subject = null;
        m_Pending.Stop();
        ShowWhetherUsable();
    }

    private void ShowWhetherUsable() =>
        m_Interactable.OrNone()?.interactable = !m_Pending.isRunning && !m_Cooling.isRunning;

    private void Send()
    {
        if (m_Subject.Exists() && m_Target.Exists())
        {
            Transform there = m_Target.localTransform;
            Vector3 spot = there.PointToWorld(localTransform.PointToLocal(m_Subject.localTransform.position));
            var turn = Quaternion.FromTo(localTransform.forward, m_ReverseRotation ? -there.forward : there.forward);
            m_Target.Receive(m_Subject);
            m_Subject.characterController.Teleport(spot + Vector3.Up * m_VerticalOffset, turn);
        }

        m_Subject = null;
        ShowWhetherUsable();
    }

    private void Receive(MotionController subject)
    {
        m_Subject = subject;
        m_Cooling.Start(this, m_Cooldown, ShowWhetherUsable);
        ShowWhetherUsable();
    }
}
