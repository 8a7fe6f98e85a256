namespace VeskCC;

/// <summary>A character's own gravity, and the way that is up for it.</summary>
public interface IVeskCharacterVariableGravity
{
    /// <summary>
    /// The direction that the capsule turns to stand along. Setting it does nothing while gravity decides it.
    /// </summary>
    Vector3 up { get; set; }

    /// <summary>Seconds (0..1) for the capsule to turn upside down.</summary>
    float upSmoothing { get; set; }

    /// <summary>Metres per second squared.</summary>
    Vector3 gravity { get; set; }

    /// <summary>While set, the capsule does not turn, though <see cref="up"/> may change.</summary>
    bool lockUpVector { get; set; }

    /// <summary>Whether up is kept opposite to gravity.</summary>
    bool orientUpWithGravity { get; set; }
}
