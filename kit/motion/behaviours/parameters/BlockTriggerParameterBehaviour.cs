using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/BlockTrigger", "BlockTriggerBehaviour")]
public sealed class BlockTriggerParameterBehaviour : BlockParameterBehaviour<TriggerParameter>;
