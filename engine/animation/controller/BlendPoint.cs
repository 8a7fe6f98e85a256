namespace Highseat.Engine;

/// <summary>A clip's place along a state's blend.</summary>
public sealed class BlendPoint
{
    /// <summary>The value of the blend's parameter at which this clip plays alone.</summary>
    [Designer] public float position;

    /// <summary>The clip.</summary>
    [Designer] public AnimationClip clip = null!;

    /// <summary>How many times faster than made the clip plays here.</summary>
    [Designer] public float speed = 1f;

    public BlendPoint()
    {
    }

    public BlendPoint(float position, AnimationClip clip, float speed = 1f)
    {
        this.position = position;
        this.clip = clip;
        this.speed = speed;
    }

    /// <summary>Plays in a second.</summary>
    internal float rate => clip.rate * speed;
}
