using System.Globalization;

/// <summary>
/// Counts the number in this object's text up from 0. It also counts, and is heard, during a pause and with the sound
/// switched off.
/// </summary>
public sealed class Counter : Component
{
    private const float k_UnitsPerSecond = 350f;
    private const float k_CloseEnough = 0.05f;

    /// <summary>Plays for as long as the count runs.</summary>
    [Designer] internal SoundSource? countingAudioSource;

    private UiText text = null!;
    private float originalValue;
    private float targetValue;
    private bool actNow;
    private bool endedAnimation;

    /// <summary>What the text said when it was created.</summary>
    public string originalText { get; private set; } = "";

    /// <summary>Takes the text's number as the one to reach, and shows 0.</summary>
    public void GetNumber()
    {
        originalValue = float.Parse(text.text, NumberStyles.Number, CultureInfo.InvariantCulture);
        text.text = "0";
    }

    public void Count()
    {
        countingAudioSource.OrNone()?.ignoresPause = true;
        actNow = true;
    }

    protected override void OnCreate()
    {
        text = Get<UiText>()!;
        originalText = text.text;
    }

    protected override void OnFrame()
    {
        if (!actNow || endedAnimation)
            return;

        if (countingAudioSource.Exists() && !countingAudioSource.isPlaying)
            countingAudioSource.Play();

        targetValue = Maths.MoveTowards(targetValue, originalValue, k_UnitsPerSecond * Clock.unscaledFrameTime);
        endedAnimation = originalValue - targetValue <= k_CloseEnough;
        text.text = $"{(endedAnimation ? originalValue : targetValue):F0}";
        if (endedAnimation)
        {
            countingAudioSource.OrNone()?.Stop();
            enabled = false;
        }
    }
}
