namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds once the state that the connection leaves has completed.</summary>
[MotionGraphElement("Graph/Completed", "Completed")]
public sealed class CompletedCondition : MotionGraphCondition
{
    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        connectable is MotionGraphState { completed: true };
}
