namespace VeskFPS.ModularFirearms;

/// <summary>How a timed action, such as a raise or a reload, ends.</summary>
public enum FirearmDelayType
{
    /// <summary>At once.</summary>
    None,

    /// <summary>After a set time.</summary>
    ElapsedTime,

    /// <summary>When an animation event says so.</summary>
    ExternalTrigger,
}
