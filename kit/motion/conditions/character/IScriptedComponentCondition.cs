namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>A component of a character that answers a test of its own for the motion graph.</summary>
public interface IScriptedComponentCondition
{
    /// <summary>What a <see cref="ScriptedComponentCondition"/> finds it by.</summary>
    string key { get; }

    bool CheckCondition();
}
