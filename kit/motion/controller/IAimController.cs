namespace VeskCC;

/// <summary>Turns a character's body and head by its look input. Angles are degrees.</summary>
public interface IAimController
{
    /// <summary>Positive when looking up.</summary>
    float pitch { get; }

    /// <summary>The turn gathered since <see cref="ResetYawLocal"/>, in the character's own frame.</summary>
    Quaternion yawLocalRotation { get; }

    Quaternion pitchLocalRotation { get; }

    /// <summary>The direction of the aim without its pitch.</summary>
    Vector3 heading { get; }

    Vector3 forward { get; }

    Vector3 yawUp { get; }

    float turnRateMultiplier { get; set; }

    /// <summary>How quickly the body follows the aim, where the two are apart.</summary>
    float steeringRate { get; set; }

    /// <summary>The angle between the aim and the body.</summary>
    float aimYawDiff { get; }

    Transform transform { get; }

    void AddYaw(float y);

    /// <summary>Forgets the gathered turn, once the character controller has taken it over.</summary>
    void ResetYawLocal();

    void AddPitch(float p);

    void ResetPitchLocal();

    void AddRotation(float y, float p);

    /// <summary>Turns by yaw (x) and pitch (y) as they appear from another transform.</summary>
    void AddRotationInput(Vector2 input, Transform relativeTo);

    /// <summary>Keeps the heading within a range about a world direction.</summary>
    void SetYawConstraints(Vector3 center, float range);

    void SetPitchConstraints(float min, float max);

    void ResetYawConstraints();

    void ResetPitchConstraints();
}
