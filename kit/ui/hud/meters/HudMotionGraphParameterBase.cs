using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>Follows a float parameter of the character's motion graph, and hides itself where there is none.</summary>
public abstract class HudMotionGraphParameterBase : PlayerCharacterHudBase
{
    /// <summary>The parameter's name.</summary>
    [Designer] internal string m_ParameterKey = "myFloat";

    private FloatParameter? m_Parameter;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Parameter?.onValueChanged -= OnValueChanged;
        m_Parameter = PartOf<MotionController>(character)?.motionGraph?.GetFloatProperty(m_ParameterKey);
        sceneObject.active = m_Parameter is not null;
        if (m_Parameter is null)
            return;

        m_Parameter.onValueChanged += OnValueChanged;
        OnValueChanged(m_Parameter.value);
    }

    protected abstract void OnValueChanged(float value);
}
