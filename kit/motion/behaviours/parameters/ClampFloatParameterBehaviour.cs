namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ClampFloatParameter", "ClampFloatParameterBehaviour")]
public sealed class ClampFloatParameterBehaviour : ClampParameterBehaviour<float>;
