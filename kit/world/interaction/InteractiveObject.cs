namespace VeskFPS;

/// <summary>The standard usable thing, which anyone can use by a press or a hold.</summary>
public class InteractiveObject : InteractiveObjectBase
{
    /// <summary>Seconds for which Use must be held.</summary>
    [Designer] internal float m_HoldDuration;

    public override float holdDuration => m_HoldDuration;
}
