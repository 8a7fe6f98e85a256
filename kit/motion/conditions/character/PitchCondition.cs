namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares the pitch of the aim with a constant.</summary>
[MotionGraphElement("Character/Pitch", "Pitch")]
public sealed class PitchCondition : MotionGraphCondition
{
    /// <summary>How the pitch must relate to the constant.</summary>
    [Designer] internal ComparisonType m_ComparisonType;

    /// <summary>Degrees in -90..90, positive upwards.</summary>
    [Designer] internal float m_CompareValue;

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (controller.aimController.Exists())
            return m_ComparisonType.Holds(controller.aimController.pitch, m_CompareValue);

        Log.Info("Naaah");
        return false;
    }
}
