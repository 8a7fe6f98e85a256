namespace Highseat.Engine;

/// <summary>One live particle, in its emitter's <see cref="ParticleEmitter.space"/>.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>Euler angles in degrees. A particle that faces the camera uses only z.</summary>
    public Vector3 rotation;

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 angularVelocity;

    /// <summary>Metres across, or the scale of its mesh.</summary>
    public float size;
    public Colour colour;

    /// <summary>The seconds it was born with.</summary>
    public float lifetime;

    /// <summary>The seconds it has left. Set it to 0 to end the particle.</summary>
    public float remainingLife;

    internal readonly float progress => lifetime > 0f ? 1f - remainingLife / lifetime : 1f;
}
