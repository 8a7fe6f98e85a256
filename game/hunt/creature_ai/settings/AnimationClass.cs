namespace ZelvikAI;

/// <summary>One slot of a creature's clips. It must hold the very clip that the controller plays.</summary>
public sealed class AnimationClass
{
    /// <summary>None leaves the slot empty.</summary>
    [Designer] public AnimationClip? AnimationClip;

    /// <summary>The rate at which the controller is meant to play it.</summary>
    [Designer] public float AnimationSpeed = 1f;

    /// <summary>Whether a turning or sideways clip is meant to be played mirrored.</summary>
    [Designer] public bool Mirror;

    public static implicit operator AnimationClass(AnimationClip clip) => new() { AnimationClip = clip };
}
