namespace Highseat.Engine;

/// <summary>How a sound is given off: the settings of its source, which a one-shot keeps once that is gone.</summary>
internal struct Emission
{
    public const float k_DefaultNearDistance = 4f;
    public const float k_DefaultFarDistance = 300f;

    // A sound to one side is still heard by the far ear.
    private const float k_WidestPan = 0.8f;

    // Metres within which direction fades out, so that a sound passing through the head does not flip sides.
    private const float k_HeadRoom = 0.75f;

    public SoundGroup? group;
    public float volume;
    public float pitch;
    public Vector3 position;
    public float positional;
    public float nearDistance;
    public float farDistance;
    public bool ignoresPause;

    /// <summary>Whether <see cref="Sound.paused"/> holds it: neither its source nor its group ignores the pause.</summary>
    public readonly bool isPausable => !ignoresPause && (group ?? Sound.defaultGroup)?.IgnoresPause() != true;

    /// <summary>The factors on the left (x) and right (y) amplitude for ears at the given place.</summary>
    public readonly Vector2 GetGains(Vector3 earPosition, Vector3 earRight)
    {
        var gains = new Vector2(Math.Clamp(volume, 0f, 1f) * ((group ?? Sound.defaultGroup)?.GetGain() ?? 1f));
        if (positional > 0f)
        {
            Vector3 offset = position - earPosition;
            float distance = offset.Length();
            float pan = k_WidestPan * Vector3.Dot(offset, earRight) / MathF.Max(distance, k_HeadRoom);
            Vector2 placed = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * GetFalloff(distance);
            gains *= Vector2.Lerp(Vector2.One, placed, MathF.Min(positional, 1f));
        }

        // One bad number would stay in the limiter and silence the game for good.
        return float.IsFinite(gains.X + gains.Y) ? gains : Vector2.Zero;
    }

    private readonly float GetFalloff(float distance)
    {
        if (distance <= nearDistance)
            return 1f;

        if (distance >= farDistance)
            return 0f;

        float way = (distance - nearDistance) / (farDistance - nearDistance);
        return nearDistance / distance * (1f - way * way);
    }
}
