/*
 * Looks up a component by key once, in Initialise, and passes each later check on to it. A key
 * changed afterwards has no effect until Initialise runs again.
 */
namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Leaves the test to a component of the character.</summary>
[MotionGraphElement("Character/Scripted Component", "Scripted Component")]
public sealed class ScriptedComponentCondition : MotionGraphCondition
{
    /// <summary>The component's key.</summary>
    [Designer] internal string m_Key = "";

    /// <summary>
    /// Null when no component has the key; the condition is then false.
    /// </summary>
    private IScriptedComponentCondition? m_Component;

    public override void Initialise(IMotionController c)
    {
        base.Initialise(c);
        m_Component = c.GetAll<IScriptedComponentCondition>().Find(component => component.key == m_Key);
    }

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        m_Component.Exists() && m_Component.CheckCondition();
}
