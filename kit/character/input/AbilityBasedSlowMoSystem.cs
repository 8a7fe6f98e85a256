using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Slow motion that the player toggles with the Ability button.</summary>
public sealed class AbilityBasedSlowMoSystem : CharacterInputBase, ISlowMoSystem, IVeskSerializableComponent
{
    /// <summary>The speed of time that the button asks for.</summary>
    [Designer] internal float m_AbilityTimeScale = 0.1f;

    /// <summary>Charge that the ability uses in a real second.</summary>
    [Designer] internal float m_AbilityDecayRate = 0.1f;

    /// <summary>Whether a menu, a cutscene or death ends it.</summary>
    [Designer] internal bool m_ResetOnLoseFocus;

    /// <summary>Scaled seconds that a change of speed takes, 0..5.</summary>
    [Designer] internal float m_TransitionDuration = 0.25f;

    /// <summary>Charge regained in a real second at normal speed.</summary>
    [Designer] internal float m_ChargeRate = 0.2f;

    /// <summary>Played when slow motion starts.</summary>
    [Designer] internal AudioClip? m_EnterSlowMoAudio;

    /// <summary>Looped while it lasts.</summary>
    [Designer] internal AudioClip? m_SlowMoLoopAudio;

    /// <summary>Played when normal speed is asked for.</summary>
    [Designer] internal AudioClip? m_ExitSlowMoAudio;

    private const float k_LeastCharge = 0.01f;

    private readonly SlowMoState m_State = new();
    private ICharacterAudioHandler? m_CharacterAudioHandler;

    public event Action<float>? onChargeChanged
    {
        add => m_State.onChargeChanged += value;
        remove => m_State.onChargeChanged -= value;
    }

    public float charge
    {
        get => m_State.charge;
        set => m_State.charge = value;
    }

    public bool isTimeScaled => m_State.isTimeScaled;

    private ICharacterAudioHandler? audio => m_CharacterAudioHandler.OrNone();

    public void SetTimeScale(float ts, float drainRate = 0f)
    {
        if (!m_State.TrySlow(ts, drainRate, m_TransitionDuration))
            return;

        audio?.PlayClip(m_EnterSlowMoAudio);
        if (m_SlowMoLoopAudio is not null)
            audio?.StartLoop(m_SlowMoLoopAudio, FpsCharacterAudioSource.Head);
    }

    public void ResetTimescale() => Reset(m_TransitionDuration);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        m_State.WriteProperties(writer);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        m_State.ReadProperties(reader);

    protected override void OnValidate() => m_TransitionDuration = Maths.Clamp(m_TransitionDuration, 0f, 5f);

    protected override void OnAwake()
    {
        base.OnAwake();
        m_CharacterAudioHandler = Get<ICharacterAudioHandler>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_State.Advance())
            ResetTimescale();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_State.Abandon();
        Reset(duration: 0f);
    }

    protected override void OnLoseFocus()
    {
        if (m_ResetOnLoseFocus && isTimeScaled)
            ResetTimescale();
    }

    protected override void UpdateInput()
    {
        if (!GetButtonDown(FpsInputButton.Ability))
            return;

        if (isTimeScaled)
            ResetTimescale();
        else if (charge > k_LeastCharge)
            SetTimeScale(m_AbilityTimeScale, m_AbilityDecayRate);
    }

    private void Reset(float duration)
    {
        m_State.Reset(m_ChargeRate, duration);
        audio?.PlayClip(m_ExitSlowMoAudio);
        if (m_SlowMoLoopAudio is not null)
            audio?.StopLoop(FpsCharacterAudioSource.Head);
    }
}
