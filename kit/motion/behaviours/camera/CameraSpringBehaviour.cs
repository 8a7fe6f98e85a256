using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Sets off one of the springs on the character's head, if its conditions hold.</summary>
public abstract class CameraSpringBehaviour<TSpring> : OneShotBehaviour where TSpring : AdditiveEffect
{
    /// <summary>When set, it must be on.</summary>
    [Designer] internal SwitchParameter? m_SwitchCondition;

    /// <summary>When set, it must have fired. It is used up even while the switch is off.</summary>
    [Designer] internal TriggerParameter? m_TriggerCondition;

    private TSpring? m_Spring;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_Spring = controller.Get<ICharacter>()?.headTransformHandler?.Get<TSpring>();
    }

    protected sealed override void Act()
    {
        if (m_Spring.Exists() && (m_TriggerCondition?.CheckTrigger() ?? true) && (m_SwitchCondition?.on ?? true))
            SetOff(m_Spring);
    }

    protected abstract void SetOff(TSpring spring);
}
