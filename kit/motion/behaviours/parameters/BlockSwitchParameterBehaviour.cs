using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/BlockSwitch", "BlockSwitchBehaviour")]
public sealed class BlockSwitchParameterBehaviour : BlockParameterBehaviour<SwitchParameter>;
