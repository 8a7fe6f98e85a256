using VeskCC;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// The player's view. Its field of view is the player's setting times a zoom and a passing pulse, and zooming in slows
/// turning to match.
/// </summary>
public class FirstPersonCamera : Component, IVeskSerializableComponent
{
    /// <summary>The camera of the view, on an object below this one.</summary>
    [Designer] internal Camera m_Camera = null!;

    /// <summary>The listener of the view.</summary>
    [Designer] internal SoundListener m_AudioListener = null!;

    /// <summary>The origin and direction of the aim ray.</summary>
    [Designer] internal Transform m_AimTransform = null!;

    /// <summary>What becomes of the scene's main camera when this one is looked through.</summary>
    [Designer] internal CameraAction m_PreviousCameraAction;

    /// <summary>Moved from the upright position to aim down sights.</summary>
    [Designer] internal Transform m_OffsetTransform = null!;

    /// <summary>The share of the additive effects' offsets meant to remain while aiming, 0..1.</summary>
    [Designer] internal float m_AimPositionEffectMultiplier = 0.25f;

    /// <summary>The share of the additive effects' turns meant to remain while aiming, 0..1.</summary>
    [Designer] internal float m_AimRotationEffectMultiplier = 0.25f;

    /// <summary>The vertical degrees at which turning is neither slowed nor quickened.</summary>
    public const float k_DefaultFov = 50.625f;

    private const float k_MinMultiplier = 0.05f;
    private const float k_MaxMultiplier = 2f;

    private static readonly VeskSerializationKey k_FovKey = new("fov");
    private static readonly VeskSerializationKey k_InputMultKey = new("inputMult");
    private static readonly VeskSerializationKey k_OffsetLerpKey = new("offsetLerp");
    private static readonly VeskSerializationKey k_OffsetSpeedKey = new("offsetSpeed");
    private static readonly VeskSerializationKey k_FromPosKey = new("fromPos");
    private static readonly VeskSerializationKey k_FromRotKey = new("fromRot");
    private static readonly VeskSerializationKey k_ToPosKey = new("toPos");
    private static readonly VeskSerializationKey k_ToRotKey = new("toRot");
    private static readonly VeskSerializationKey k_OffsetPosKey = new("offsetPos");
    private static readonly VeskSerializationKey k_OffsetRotKey = new("offsetRot");
    private static readonly VeskSerializationKey k_TargetFovKey = new("targetFov");
    private static readonly VeskSerializationKey k_FromFovKey = new("fromFov");
    private static readonly VeskSerializationKey k_FovSpeedKey = new("fovSpeed");
    private static readonly VeskSerializationKey k_FovLerpKey = new("fovLerp");
    private static readonly VeskSerializationKey k_PulseCurveKey = new("pulseCurve");
    private static readonly VeskSerializationKey k_PulseTargetKey = new("pulseTarget");
    private static readonly VeskSerializationKey k_PulseMultKey = new("pulseMult");
    private static readonly VeskSerializationKey k_PulseProgressKey = new("pulseProgress");
    private static readonly VeskSerializationKey k_PulseInvTimeKey = new("pulseInvTime");

    private static FirstPersonCamera? s_Current;

    private IAimController? m_Aimer;
    private float m_BaseFoV = k_DefaultFov;

    private Vector3 m_FromPosition;
    private Vector3 m_ToPosition;
    private Quaternion m_FromRotation = Quaternion.Identity;
    private Quaternion m_ToRotation = Quaternion.Identity;
    private float m_OffsetSpeed = 1f;
    private float m_OffsetLerp = 1f;

    private float m_FromFov = 1f;
    private float m_TargetFovMultiplier = 1f;
    private float m_CurrentFieldOfViewMultiplier = 1f;
    private float m_FromInput = 1f;
    private float m_TargetInputMultiplier = 1f;
    private float m_CurrentInputMultiplier = 1f;
    private float m_FovSpeed = 1f;
    private float m_FovLerp = 1f;

    private Curve? m_PulseCurve;
    private float m_PulseMultiplier = 1f;
    private float m_PulseTarget = 1f;
    private float m_PulseProgress = 1f;
    private float m_PulseInverseTime = 1f;

    public static event Action<FirstPersonCamera?>? onCurrentCameraChanged;

    public enum CameraAction
    {
        DeactivateSceneObject,
        DisableComponent,
        DestroySceneObject,
        Ignore,
    }

    /// <summary>The camera that was last looked through, until it is looked away from.</summary>
    public static FirstPersonCamera? current
    {
        get => s_Current.OrNone();
        private set
        {
            s_Current = value;
            onCurrentCameraChanged?.Invoke(value);
        }
    }

    public Camera camera => m_Camera;

    public Transform aimTransform => m_AimTransform;

    public float fovMultiplier => m_CurrentFieldOfViewMultiplier * m_PulseMultiplier;

    public float inputMultiplier => m_BaseFoV / k_DefaultFov * m_CurrentInputMultiplier;

    public float currentAimPositionEffectMultiplier => Maths.Lerp(1f, m_AimPositionEffectMultiplier, m_OffsetLerp);

    public float currentAimRotationEffectMultiplier => Maths.Lerp(1f, m_AimRotationEffectMultiplier, m_OffsetLerp);

    public virtual void LookThrough(bool value)
    {
        if (value)
        {
            ReplaceMainCamera();
            current = this;
        }
        else if (current == this)
        {
            current = null;
        }

        m_Camera.sceneObject.active = value;
        m_AudioListener.enabled = value;
    }

    public Ray GetAimRay() => new(m_AimTransform.position, m_AimTransform.forward);

    /// <summary>Zooms, and slows turning by the same factor.</summary>
    public void SetFov(float targetFovMult, float aimTime) => SetFov(targetFovMult, targetFovMult, aimTime);

    /// <summary>Eases the multipliers of the field of view and of turning to values in 0.05..2.</summary>
    public void SetFov(float targetFovMult, float targetInputMult, float aimTime)
    {
        m_TargetFovMultiplier = Maths.Clamp(targetFovMult, k_MinMultiplier, k_MaxMultiplier);
        m_TargetInputMultiplier = Maths.Clamp(targetInputMult, k_MinMultiplier, k_MaxMultiplier);
        m_FromFov = fovMultiplier;
        m_FromInput = m_CurrentInputMultiplier;
        (m_FovLerp, m_FovSpeed) = BeginTransition(aimTime);
        if (m_FovLerp < 1f)
            return;

        BlendMultipliers();
        ApplyFoVMultipliers();
    }

    public void ResetFov(float aimTime) => SetFov(1f, aimTime);

    /// <summary>Moves the head to a local pose over so many seconds.</summary>
    public void SetOffset(Vector3 posOffset, Quaternion rotOffset, float aimTime)
    {
        (m_FromPosition, m_FromRotation) = (m_OffsetTransform.localPosition, m_OffsetTransform.localRotation);
        (m_ToPosition, m_ToRotation) = (posOffset, rotOffset);
        (m_OffsetLerp, m_OffsetSpeed) = BeginTransition(aimTime);
        if (m_OffsetLerp >= 1f)
            BlendOffset();
    }

    public void ResetOffset(float aimTime) => SetOffset(Vector3.Zero, Quaternion.Identity, aimTime);

    /// <summary>
    /// Swells the field of view along a curve over 0..1, reaching the multiplier where the curve is 1.
    /// </summary>
    public void PulseFoV(Curve curve, float fovMultiplier, float duration)
    {
        m_PulseCurve = curve;
        m_PulseTarget = Maths.Clamp(fovMultiplier, 0.1f, k_MaxMultiplier);
        m_PulseInverseTime = 1f / MathF.Max(duration, 0.1f);
        m_PulseProgress = 0f;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        WriteOffset(writer);
        if (m_PulseCurve is not null)
        {
            writer.WriteSerializable(k_PulseCurveKey, m_PulseCurve);
            writer.WriteValue(k_PulseTargetKey, m_PulseTarget);
            writer.WriteValue(k_PulseMultKey, m_PulseMultiplier);
            writer.WriteValue(k_PulseProgressKey, m_PulseProgress);
            writer.WriteValue(k_PulseInvTimeKey, m_PulseInverseTime);
        }

        writer.WriteValue(k_TargetFovKey, m_TargetFovMultiplier);
        writer.WriteValue(k_FromFovKey, m_FromFov);
        writer.WriteValue(k_FovSpeedKey, m_FovSpeed);
        writer.WriteValue(k_FovLerpKey, m_FovLerp);
        writer.WriteValue(k_FovKey, m_CurrentFieldOfViewMultiplier);
        writer.WriteValue(k_InputMultKey, m_CurrentInputMultiplier);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        ReadOffset(reader);
        reader.TryReadValue(k_TargetFovKey, out m_TargetFovMultiplier, m_TargetFovMultiplier);
        reader.TryReadValue(k_FromFovKey, out m_FromFov, m_FromFov);
        reader.TryReadValue(k_FovSpeedKey, out m_FovSpeed, m_FovSpeed);
        reader.TryReadValue(k_FovLerpKey, out m_FovLerp, m_FovLerp);
        reader.TryReadValue(k_FovKey, out m_CurrentFieldOfViewMultiplier, m_CurrentFieldOfViewMultiplier);
        reader.TryReadValue(k_InputMultKey, out m_CurrentInputMultiplier, m_CurrentInputMultiplier);
        if (reader.TryReadSerializable(k_PulseCurveKey, out m_PulseCurve, m_PulseCurve))
        {
            reader.TryReadValue(k_PulseTargetKey, out m_PulseTarget, m_PulseTarget);
            reader.TryReadValue(k_PulseMultKey, out m_PulseMultiplier, m_PulseMultiplier);
            reader.TryReadValue(k_PulseProgressKey, out m_PulseProgress, m_PulseProgress);
            reader.TryReadValue(k_PulseInvTimeKey, out m_PulseInverseTime, m_PulseInverseTime);
        }

        ApplyFoVMultipliers();
        LookThrough(m_Camera.isRunning);
    }

    protected override void OnValidate()
    {
        m_AimPositionEffectMultiplier = Maths.Clamp01(m_AimPositionEffectMultiplier);
        m_AimRotationEffectMultiplier = Maths.Clamp01(m_AimRotationEffectMultiplier);
    }

    protected override void OnCreate()
    {
        m_Aimer = GetInParents<IAimController>();
        FpsSettings.graphics.onVerticalFoVChanged += OnVerticalFoVChanged;
        OnVerticalFoVChanged(FpsSettings.graphics.verticalFoV);
    }

    protected override void OnStart()
    {
        ApplyFoVMultipliers();

        // Behind the loading screen, this spares the first moments of play the preparing of what they show.
        m_Camera.Rehearse();
    }

    protected override void OnLateFrame()
    {
        if (m_OffsetLerp < 1f)
        {
            m_OffsetLerp = Advance(m_OffsetLerp, m_OffsetSpeed);
            BlendOffset();
        }

        if (m_FovLerp < 1f)
        {
            m_FovLerp = Advance(m_FovLerp, m_FovSpeed);
            BlendMultipliers();
            ApplyFoVMultipliers();
        }

        if (m_PulseCurve is not null)
            AdvancePulse(m_PulseCurve);
    }

    protected override void OnDisable() => LookThrough(false);

    protected override void OnDestroy()
    {
        FpsSettings.graphics.onVerticalFoVChanged -= OnVerticalFoVChanged;
        if (current == this)
            current = null;
    }

    private static (float progress, float speed) BeginTransition(float seconds) =>
        seconds > 0f ? (0f, 1f / seconds) : (1f, 100f);

    private static float Advance(float progress, float speed) => MathF.Min(progress + Clock.frameTime * speed, 1f);

    private void ReplaceMainCamera()
    {
        Camera? previous = Camera.main;
        if (previous is null || previous == m_Camera)
            return;

        switch (m_PreviousCameraAction)
        {
            case CameraAction.DeactivateSceneObject:
                previous.sceneObject.active = false;
                break;
            case CameraAction.DisableComponent:
                previous.Get<SoundListener>()?.enabled = false;
                previous.enabled = false;
                break;
            case CameraAction.DestroySceneObject:
                previous.sceneObject.Destroy();
                break;
        }
    }

    private void OnVerticalFoVChanged(float degrees)
    {
        m_BaseFoV = degrees;
        ApplyFoVMultipliers();
    }

    private void ApplyFoVMultipliers()
    {
        m_Camera.fieldOfView = m_BaseFoV * fovMultiplier;
        m_Aimer.OrNone()?.turnRateMultiplier = inputMultiplier;
    }

    private void BlendOffset()
    {
        if (m_OffsetLerp >= 1f)
        {
            m_OffsetTransform.SetLocalPose(m_ToPosition, m_ToRotation);
            return;
        }

        m_OffsetTransform.SetLocalPose(
            Vector3.LerpClamped(m_FromPosition, m_ToPosition, m_OffsetLerp),
            Quaternion.LerpClamped(m_FromRotation, m_ToRotation, m_OffsetLerp));
    }

    // Measured back from the targets, so that a finished zoom lands on them exactly.
    private void BlendMultipliers()
    {
        float left = 1f - EasingFunctions.EaseInOutQuadratic(m_FovLerp);
        m_CurrentFieldOfViewMultiplier = Maths.Lerp(m_TargetFovMultiplier, m_FromFov, left);
        m_CurrentInputMultiplier = Maths.Lerp(m_TargetInputMultiplier, m_FromInput, left);
    }

    private void AdvancePulse(Curve curve)
    {
        m_PulseProgress = Advance(m_PulseProgress, m_PulseInverseTime);
        if (m_PulseProgress < 1f)
        {
            m_PulseMultiplier = Maths.LerpUnclamped(1f, m_PulseTarget, curve.Evaluate(m_PulseProgress));
        }
        else
        {
            m_PulseMultiplier = 1f;
            m_PulseCurve = null;
        }

        ApplyFoVMultipliers();
    }

    private void WriteOffset(IVeskSerializer writer)
    {
        if (m_OffsetLerp >= 1f)
        {
            writer.WriteValue(k_OffsetPosKey, m_OffsetTransform.localPosition);
            writer.WriteValue(k_OffsetRotKey, m_OffsetTransform.localRotation);
            return;
        }

        writer.WriteValue(k_OffsetLerpKey, m_OffsetLerp);
        writer.WriteValue(k_OffsetSpeedKey, m_OffsetSpeed);
        writer.WriteValue(k_FromPosKey, m_FromPosition);
        writer.WriteValue(k_FromRotKey, m_FromRotation);
        writer.WriteValue(k_ToPosKey, m_ToPosition);
        writer.WriteValue(k_ToRotKey, m_ToRotation);
    }

    private void ReadOffset(IVeskDeserializer reader)
    {
        if (!reader.TryReadValue(k_OffsetLerpKey, out m_OffsetLerp, m_OffsetLerp))
        {
            reader.TryReadValue(k_OffsetPosKey, out Vector3 position, m_OffsetTransform.localPosition);
            reader.TryReadValue(k_OffsetRotKey, out Quaternion rotation, m_OffsetTransform.localRotation);
            m_OffsetTransform.SetLocalPose(position, rotation);
            return;
        }

        reader.TryReadValue(k_OffsetSpeedKey, out m_OffsetSpeed, m_OffsetSpeed);
        reader.TryReadValue(k_FromPosKey, out m_FromPosition, m_FromPosition);
        reader.TryReadValue(k_FromRotKey, out m_FromRotation, m_FromRotation);
        reader.TryReadValue(k_ToPosKey, out m_ToPosition, m_ToPosition);
        reader.TryReadValue(k_ToRotKey, out m_ToRotation, m_ToRotation);
    }
}
