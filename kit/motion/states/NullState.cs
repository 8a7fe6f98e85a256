namespace VeskFPS.CharacterMotion.States;

/// <summary>A junction of connections, which the search should always pass through and never end on.</summary>
[MotionGraphElement("Misc/Null", "Null")]
public sealed class NullState : MotionGraphState
{
    public override bool completed => true;

    public override void OnEnter()
    {
        base.OnEnter();
        Log.Error("Entering null motion state. There should always be a valid transition out of this state");
    }
}
