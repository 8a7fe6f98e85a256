namespace Highseat.Engine;

/// <summary>The two neighbouring points of a blend that play now, in step, and the second one's share.</summary>
internal readonly record struct ClipMix(BlendPoint first, BlendPoint second, float share)
{
    public AnimationClip heavier => share > 0.5f ? second.clip : first.clip;

    /// <summary>Plays in a second.</summary>
    public float rate => float.Lerp(first.rate, second.rate, share);

    /// <summary>Metres a second, blended as such, so that halfway between two gaits is halfway in speed.</summary>
    public Vector3 velocity => Vector3.Lerp(first.clip.travel * first.rate, second.clip.travel * second.rate, share);

    /// <summary>Degrees a second.</summary>
    public float turnRate => float.Lerp(first.clip.turn * first.rate, second.clip.turn * second.rate, share);
}
