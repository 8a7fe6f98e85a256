namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ClampIntParameter", "ClampIntParameterBehaviour")]
public sealed class ClampIntParameterBehaviour : ClampParameterBehaviour<int>;
