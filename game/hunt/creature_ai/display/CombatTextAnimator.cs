namespace ZelvikAI;

/// <summary>Makes a text in the world pop up and fade, each time that its object is shown.</summary>
public sealed class CombatTextAnimator : Component
{
    private const int k_Rises = 1, k_Scatters = 2;
    private const float k_Lift = 0.55f, k_RiseSpeed = 0.5f, k_Scatter = 0.5f;
    private const float k_GrowSeconds = 0.4f, k_GrowRate = 10f, k_ShrinkRate = 15f;

    /// <summary>1 rises, 2 appears a little off its place, any other stays put.</summary>
    [Designer] public int AnimateTextType;

    /// <summary>Its scale at rest, and at the top of the pop.</summary>
    [Designer] public Vector3 StartingSize = new(0.075f), EndingSize = new(0.1f);

    /// <summary>The opacity that it loses in a second, once it has popped.</summary>
    [Designer] public float FadeAmount = 1f;

    private UiText? m_Text;
    private Vector3 StartingPos;
    private Colour StartingColor;

    /// <summary>Seconds since it was shown.</summary>
    private float Speed;

    protected override void OnCreate()
    {
        m_Text = GetInChildren<UiText>();
        StartingColor = m_Text?.colour ?? Colour.White;
        StartingPos = transform.localPosition + Vector3.Up * k_Lift;
    }

    protected override void OnEnable()
    {
        Speed = 0f;
        Vector3 offset = AnimateTextType == k_Scatters ? Rng.InUnitSphere() * k_Scatter : Vector3.Zero;
        transform.localPosition = StartingPos + offset;
        Draw();
    }

    protected override void OnFrame()
    {
        Speed += Clock.frameTime;
        if (AnimateTextType == k_Rises)
            transform.localPosition += Vector3.Up * (k_RiseSpeed * Clock.frameTime);
        Draw();
    }

    private void Draw()
    {
        float sincePop = MathF.Max(Speed - k_GrowSeconds, 0f);
        float swell = sincePop > 0f ? 1f - sincePop * k_ShrinkRate : Speed * k_GrowRate;
        transform.localScale = Vector3.LerpClamped(StartingSize, EndingSize, swell);
        m_Text?.colour = StartingColor.WithAlpha(StartingColor.a * Maths.Clamp01(1f - sincePop * FadeAmount));
    }
}
