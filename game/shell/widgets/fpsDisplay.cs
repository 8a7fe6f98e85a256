/// <summary>Shows the smoothed frame time.</summary>
public sealed class fpsDisplay : Component
{
    private const float k_Smoothing = 0.1f;

    /// <summary>The readout.</summary>
    [Designer] internal UiText label = null!;

    private float deltaTime;

    protected override void OnFrame()
    {
        // Each frame closes a tenth of the gap: after 20 ms, a 30 ms frame gives 21 ms.
        deltaTime += (Clock.frameTime - deltaTime) * k_Smoothing;
        Span<char> text = stackalloc char[48];
        // A zero average is skipped, as the rate divides by it.
        if (deltaTime > 0f && text.TryWrite($"{deltaTime * 1000f:0.0} ms ({1f / deltaTime:0.} fps)", out int length))
            label.SetText(text[..length]);
    }
}
