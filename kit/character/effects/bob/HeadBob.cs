namespace VeskFPS;

/// <summary>Bobs the view by the distance covered.</summary>
public sealed class HeadBob() : DistanceBob(k_FadeDuration, k_FadeLerp)
{
    private const float k_FadeDuration = 1f;
    private const float k_FadeLerp = 0.05f;
}
