using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Changes a parameter as its owner is entered or left.</summary>
public abstract class ModifyParameterBehaviour<T> : OneShotBehaviour where T : MotionGraphParameter
{
    /// <summary>The parameter to change.</summary>
    [Designer] internal T? m_Parameter;

    protected sealed override void Act()
    {
        if (m_Parameter is not null)
            Modify(m_Parameter);
    }

    protected abstract void Modify(T parameter);
}
