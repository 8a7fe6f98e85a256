using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Gives the firearm its loss of accuracy with each shot, and its recovery.</summary>
public abstract class BaseRecoilHandlerBehaviour : BaseFirearmModuleBehaviour, IRecoilHandler
{
    /// <summary>Raised with every shot.</summary>
    [Designer] internal DesignerEvent m_OnRecoil = new();

    /// <summary>Accuracy lost with a shot from the hip, 0..1.</summary>
    [Designer] internal float m_HipAccuracyKick = 0.075f;

    /// <summary>Accuracy regained in a second at the hip, 0.01..10.</summary>
    [Designer] internal float m_HipAccuracyRecover = 0.75f;

    /// <summary>Accuracy lost with an aimed shot, 0..1.</summary>
    [Designer] internal float m_SightedAccuracyKick = 0.025f;

    /// <summary>Accuracy regained in a second while aimed, 0.01..10.</summary>
    [Designer] internal float m_SightedAccuracyRecover = 0.5f;

    /// <summary>Multiplies both kicks, 0..2.</summary>
    [Designer] internal float m_AccuracyKickMultiplier = 1f;

    private static readonly VeskSerializationKey k_KickMultiplierKey = new("kickMultiplier");

    public event Action? onRecoil
    {
        add => m_OnRecoil.AddListener(value!);
        remove => m_OnRecoil.RemoveListener(value!);
    }

    public virtual float accuracyKickMultiplier
    {
        get => m_AccuracyKickMultiplier;
        set => m_AccuracyKickMultiplier = Maths.Clamp(value, 0f, 2f);
    }

    public virtual float hipAccuracyKick => m_HipAccuracyKick * m_AccuracyKickMultiplier;

    public virtual float hipAccuracyRecover => m_HipAccuracyRecover;

    public virtual float sightedAccuracyKick => m_SightedAccuracyKick * m_AccuracyKickMultiplier;

    public virtual float sightedAccuracyRecover => m_SightedAccuracyRecover;

    public virtual void Recoil() => m_OnRecoil.Invoke();

    public virtual void SetRecoilMultiplier(float move, float rotation)
    {
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_KickMultiplierKey, m_AccuracyKickMultiplier);

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        reader.TryReadValue(k_KickMultiplierKey, out m_AccuracyKickMultiplier, m_AccuracyKickMultiplier);

    protected override void OnValidate()
    {
        m_HipAccuracyKick = Maths.Clamp01(m_HipAccuracyKick);
        m_HipAccuracyRecover = Maths.Clamp(m_HipAccuracyRecover, 0.01f, 10f);
        m_SightedAccuracyKick = Maths.Clamp01(m_SightedAccuracyKick);
        m_SightedAccuracyRecover = Maths.Clamp(m_SightedAccuracyRecover, 0.01f, 10f);
    }

    protected override void OnEnable() => firearm.SetHandling(this);
}
