using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Keeps a number within bounds while its owner is active.</summary>
public abstract class ClampParameterBehaviour<T> : MotionGraphBehaviour where T : struct, INumber<T>
{
    /// <summary>The parameter to clamp.</summary>
    [Designer] internal ValueParameter<T>? m_Parameter;

    /// <summary>The least that it may be. This wins where the two bounds cross.</summary>
    [Designer] internal T m_From = T.Zero;

    /// <summary>The most that it may be.</summary>
    [Designer] internal T m_To = T.One;

    public override void OnEnter() => Update();

    public override void OnExit() => Update();

    public override void Update() => m_Parameter?.value = T.Max(T.Min(m_Parameter.value, m_To), m_From);
}
