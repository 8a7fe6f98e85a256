namespace VeskFPS;

/// <summary>Aims by the mouse and the look stick, as the player's settings say, while the cursor is captured.</summary>
public class MouseAndGamepadAimController : AimController
{
    /// <summary>Degrees for a unit of the mouse's axis, at the lowest sensitivity.</summary>
    [Designer] internal float m_MouseTurnAngleMin = 0.25f;

    /// <summary>Degrees for a unit of the mouse's axis, at the highest sensitivity.</summary>
    [Designer] internal float m_MouseTurnAngleMax = 5f;

    /// <summary>When set, the mouse turns the view as seen from here: a head that is tilted, say.</summary>
    [Designer] internal Transform? m_RelativeTo;

    /// <summary>The frames that smoothing looks back over.</summary>
    [Designer] internal int m_MouseSmoothingBufferSize = 10;

    /// <summary>A frame's weight against the one after it, at the least smoothing.</summary>
    [Designer] internal float m_MouseSmoothingMultiplierMin = 0.05f;

    /// <summary>A frame's weight against the one after it, at the most smoothing.</summary>
    [Designer] internal float m_MouseSmoothingMultiplierMax = 0.5f;

    /// <summary>Gain for a unit a second of the mouse's speed, at the least acceleration.</summary>
    [Designer] internal float m_MouseAccelSpeedMultiplyMin = 0.001f;

    /// <summary>Gain for a unit a second of the mouse's speed, at the most acceleration.</summary>
    [Designer] internal float m_MouseAccelSpeedMultiplyMax = 0.01f;

    /// <summary>The largest factor that acceleration gives; no limit unless above 1.</summary>
    [Designer] internal float m_MouseAccelerationMax;

    /// <summary>Degrees a second with the stick right over, at the lowest sensitivity.</summary>
    [Designer] internal float m_AnalogTurnAngleMin = 45f;

    /// <summary>Degrees a second with the stick right over, at the highest sensitivity.</summary>
    [Designer] internal float m_AnalogTurnAngleMax = 90f;

    /// <summary>Factor on the stick by how far it is pushed, 0..1.</summary>
    [Designer] internal Curve m_AnalogCurve = Curve.EaseInOut(0f, 0.75f, 1f, 1f);

    // The mouse's speeds in the latest frames, as a ring whose newest entry is at the start index.
    private Vector2[] m_SmoothingBuffer = [];
    private int m_SmoothingStartIndex = -1;
    private int m_SmoothingCount;

    public float mouseTurnAngleH =>
        Maths.Lerp(m_MouseTurnAngleMin, m_MouseTurnAngleMax, FpsSettings.input.horizontalMouseSensitivity);

    public float mouseTurnAngleV =>
        Maths.Lerp(m_MouseTurnAngleMin, m_MouseTurnAngleMax, FpsSettings.input.verticalMouseSensitivity);

    public float analogTurnAngleH =>
        Maths.Lerp(m_AnalogTurnAngleMin, m_AnalogTurnAngleMax, FpsSettings.gamepad.horizontalAnalogSensitivity);

    public float analogTurnAngleV =>
        Maths.Lerp(m_AnalogTurnAngleMin, m_AnalogTurnAngleMax, FpsSettings.gamepad.verticalAnalogSensitivity);

    /// <summary>Takes this frame's movement of the mouse's axes, up positive.</summary>
    public void HandleMouseInput(Vector2 input)
    {
        if (!VeskFpsInputManager.captureMouseCursor)
            return;

        FpsInputSettings settings = FpsSettings.input;
        if (!settings.invertMouse)
            input.Y = -input.Y;

        // Both work on speed, which a frame of no length does not have.
        if (settings.enableMouseAcceleration && Clock.frameTime > 0f)
            input = Accelerate(input, settings.mouseAcceleration);
        if (settings.enableMouseSmoothing && Clock.frameTime > 0f)
            input = Smooth(input, settings.mouseSmoothing);

        var turn = new Vector2(input.X * mouseTurnAngleH, input.Y * mouseTurnAngleV);
        if (m_RelativeTo.Exists())
            AddRotationInput(turn, m_RelativeTo);
        else
            AddRotation(turn.X, turn.Y);
    }

    /// <summary>Takes how far the stick is pushed, -1..1 on each axis, up positive.</summary>
    public void HandleAnalogInput(Vector2 input)
    {
        if (!VeskFpsInputManager.captureMouseCursor)
            return;

        input *= m_AnalogCurve.Evaluate(MathF.Min(input.Length(), 1f)) * Clock.frameTime;
        AddRotation(
            input.X * analogTurnAngleH, (FpsSettings.gamepad.invertLook ? input.Y : -input.Y) * analogTurnAngleV);
    }

    public void ResetSmoothing() => (m_SmoothingStartIndex, m_SmoothingCount) = (-1, 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SmoothingBuffer = new Vector2[Math.Max(m_MouseSmoothingBufferSize, 1)];
    }

    protected override void OnEnable()
    {
        ResetSmoothing();
        FpsSettings.input.onMouseSettingsChanged += ResetSmoothing;
    }

    protected override void OnDisable() => FpsSettings.input.onMouseSettingsChanged -= ResetSmoothing;

    private Vector2 Accelerate(Vector2 input, float strength)
    {
        float gain = Maths.Lerp(m_MouseAccelSpeedMultiplyMin, m_MouseAccelSpeedMultiplyMax, strength);
        float factor = 1f + input.Length() / Clock.frameTime * gain;
        return input * (m_MouseAccelerationMax > 1f ? MathF.Min(factor, m_MouseAccelerationMax) : factor);
    }

    private Vector2 Smooth(Vector2 input, float strength)
    {
        int size = m_SmoothingBuffer.Length;
        m_SmoothingStartIndex = (m_SmoothingStartIndex + 1) % size;
        m_SmoothingBuffer[m_SmoothingStartIndex] = input / Clock.frameTime;
        m_SmoothingCount = Math.Min(m_SmoothingCount + 1, size);

        float decay = Maths.Lerp(m_MouseSmoothingMultiplierMin, m_MouseSmoothingMultiplierMax, strength);
        Vector2 sum = Vector2.Zero;
        float totalWeight = 0f;
        float weight = 1f;
        for (int age = 0; age < m_SmoothingCount; age++)
        {
            sum += m_SmoothingBuffer[(m_SmoothingStartIndex - age + size) % size] * weight;
            totalWeight += weight;
            weight *= decay;
        }

        return sum / totalWeight * Clock.frameTime;
    }
}
