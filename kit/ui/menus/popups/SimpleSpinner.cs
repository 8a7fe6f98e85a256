namespace VeskFPS.Samples;

/// <summary>A spinner that just turns.</summary>
public sealed class SimpleSpinner : UiSpinner
{
    /// <summary>What turns; its own object when unset.</summary>
    [Designer] internal Transform? m_SpinTransform;

    /// <summary>Degrees a real second.</summary>
    [Designer] internal float m_SpinRate = 90f;

    /// <summary>Which way it turns.</summary>
    [Designer] internal bool m_Clockwise = true;

    protected override void Tick() => (m_SpinTransform ?? transform)
        .Rotate(0f, 0f, (m_Clockwise ? -m_SpinRate : m_SpinRate) * Clock.unscaledFrameTime);

    protected override IEnumerator<Wait> ShowRoutine()
    {
        yield return Wait.NextFrame;
    }

    protected override IEnumerator<Wait> HideRoutine() => ShowRoutine();
}
