/// <summary>Counts a number up to a target in about ten steps.</summary>
public sealed class TextValueIncrement : Component
{
    private const int k_Steps = 10;

    /// <summary>The text that shows the number; this object's own when not set.</summary>
    [Designer] internal UiText? valueText;

    /// <summary>Seconds between steps.</summary>
    [Designer] internal float waitTime = 0.05f;

    private bool start;
    private int startValue;
    private int targetValue;
    private int incrementThreshold;
    private float _waitTime;
    private VoidEvent? _onItrationEvent;
    private VoidEvent? _onCompleteEvent;

    public delegate void VoidEvent();

    /// <summary>Prepares a count without starting it. Without a step callback, the earlier one stays.</summary>
    public void SetIncrementValues(
        int startValue, int targetValue, VoidEvent? iterationEvent, VoidEvent? oncompleteEvent)
    {
        this.startValue = startValue;
        this.targetValue = targetValue;
        incrementThreshold = Math.Max((targetValue - startValue) / k_Steps, 1);
        _onItrationEvent = iterationEvent ?? _onItrationEvent;
        _onCompleteEvent = oncompleteEvent;
        ShowValue();
    }

    public void StartIncrementText() => start = true;

    protected override void OnFrame()
    {
        if (!start)
            return;

        if (_waitTime > waitTime)
            Step();
        _waitTime += Clock.frameTime;
    }

    private void Step()
    {
        startValue += incrementThreshold;
        if (startValue >= targetValue)
        {
            startValue = targetValue;
            start = false;
            _onCompleteEvent?.Invoke();
        }

        _onItrationEvent?.Invoke();
        ShowValue();
        _waitTime = 0f;
    }

    private void ShowValue()
    {
        valueText = valueText.OrNone() ?? Get<UiText>()!;
        valueText.text = $"{startValue:00}";
    }
}
