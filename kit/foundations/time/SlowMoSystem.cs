using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Slow motion for other code to drive. It leaves the fixed step alone.</summary>
public sealed class SlowMoSystem : Component, ISlowMoSystem, IVeskSerializableComponent
{
    /// <summary>Scaled seconds that a change of speed takes, 0..5.</summary>
    [Designer] internal float m_TransitionDuration = 0.25f;

    /// <summary>Charge regained in a real second at normal speed.</summary>
    [Designer] internal float m_ChargeRate = 0.2f;

    /// <summary>Played when slow motion starts.</summary>
    [Designer] internal AudioClip? m_EnterSlowMoAudio;

    /// <summary>Played when normal speed is asked for.</summary>
    [Designer] internal AudioClip? m_ExitSlowMoAudio;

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

    public void SetTimeScale(float ts, float drainRate = 0f)
    {
        if (m_State.TrySlow(ts, drainRate, m_TransitionDuration))
            m_CharacterAudioHandler.OrNone()?.PlayClip(m_EnterSlowMoAudio);
    }

    public void ResetTimescale()
    {
        m_State.Reset(m_ChargeRate, m_TransitionDuration);
        m_CharacterAudioHandler.OrNone()?.PlayClip(m_ExitSlowMoAudio);
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        m_State.WriteProperties(writer);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        m_State.ReadProperties(reader);

    protected override void OnValidate() => m_TransitionDuration = Math.Clamp(m_TransitionDuration, 0f, 5f);

    protected override void OnCreate() => m_CharacterAudioHandler = Get<ICharacterAudioHandler>();

    protected override void OnDestroy() => m_State.Abandon();

    protected override void OnFrame()
    {
        if (m_State.Advance())
            ResetTimescale();
    }
}
