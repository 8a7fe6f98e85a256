using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ModifyTransformParameter", "ModifyTransformParameterBehaviour")]
public sealed class ModifyTransformParameterBehaviour : ModifyParameterBehaviour<TransformParameter>
{
    /// <summary>The change.</summary>
    [Designer] internal What m_What;

    /// <summary>The name or path of an active object. While there is none, the parameter keeps what it has.</summary>
    [Designer] internal string m_Find = "";

    public enum What
    {
        Nullify,
        Find,
    }

    protected override void Modify(TransformParameter parameter)
    {
        if (m_What == What.Nullify)
            parameter.ResetValue();
        else if (m_What == What.Find && Scenes.FindAll<Transform>().Find(IsSought) is { } found)
            parameter.value = found;
    }

    private bool IsSought(Transform candidate) =>
        ("/" + candidate.sceneObject.path).EndsWith("/" + m_Find.TrimStart('/'), StringComparison.Ordinal);
}
