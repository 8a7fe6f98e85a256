/// <summary>The hunt's own slow motion. Unlike the kit's, it shortens the fixed step to match.</summary>
public sealed class TimeManager : Component
{
    /// <summary>Seconds in a fixed step of play at normal speed.</summary>
    public const float k_NormalStep = 0.02f;

    private const float k_FineStep = 0.002f;
    private const float k_LeastScale = 1e-6f;

    private float m_StepBeforeHunt;

    /// <summary>The time scale last asked for.</summary>
    public float slowDownFactor { get; private set; }

    /// <summary>Real seconds that a climb from a standstill to normal speed takes.</summary>
    public float slowDownLength { get; private set; }

    /// <summary>Whether time may climb back by itself, which it only does once the hunt has ended.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>With 1 and 1, this is the return to normal speed.</summary>
    public void DoSlowMotion(float timeValue, float duration)
    {
        Enabled = true;
        slowDownFactor = timeValue;
        slowDownLength = duration;
        Clock.timeScale = timeValue;
        Clock.fixedStep = k_NormalStep * timeValue;
    }

    /// <param name="time">Scaled seconds: at a tenth of the speed, 1 lasts ten real ones.</param>
    public void EndSlowMotionAtTime(float time) => CallAfter(time, EndSlowMotionInvoke);

    public void EndSlowMotionInvoke() => DoSlowMotion(1f, 1f);

    /// <summary>For a camera that rides on something which only moves in fixed steps, and would judder.</summary>
    public void UseFineSteps(bool fine) => Clock.fixedStep = fine ? k_FineStep : k_NormalStep;

    protected override void OnCreate() => m_StepBeforeHunt = Clock.fixedStep;

    protected override void OnFrame()
    {
        bool hasEnded = GamePlay_GUI_Handler.instance is { gameState: not GamePlay_GUI_Handler.GameState.Pause };
        if (!Enabled || !hasEnded || GamePlay_GUI_Handler.LastBullet)
            return;

        float climb = slowDownLength > 0f ? Clock.unscaledFrameTime / slowDownLength : 1f;
        Clock.timeScale = Maths.Clamp(Clock.timeScale + climb, k_LeastScale, 1f);
    }

    // The step outlives the scene, which may be left in slow motion.
    protected override void OnDestroy() => Clock.fixedStep = m_StepBeforeHunt;
}
