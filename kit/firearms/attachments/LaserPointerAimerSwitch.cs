using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>While the laser pointer on its object is on, the firearm aims another way and is never far off.</summary>
public sealed class LaserPointerAimerSwitch : Component, IVeskSerializableComponent
{
    /// <summary>The aimer for those times. It must start inactive.</summary>
    [Designer] internal BaseAimerBehaviour? m_LaserAimerModule;

    /// <summary>The firearm's least accuracy meanwhile, 0..1.</summary>
    [Designer] internal float m_LaserMinAccuracy = 0.85f;

    private static readonly VeskSerializationKey k_AimerKey = new("aimer");

    private ModularFirearm? m_Firearm;
    private BaseAimerBehaviour? m_Aimer;
    private bool m_IsListening;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (m_Aimer.Exists())
            writer.WriteComponentReference(k_AimerKey, m_Aimer, owner);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadComponentReference(k_AimerKey, out BaseAimerBehaviour? aimer, owner))
            m_Aimer = aimer;
    }

    // Tried at every draw, since a weapon that is put away at once takes the routine with it.
    protected override void OnEnable()
    {
        if (!m_IsListening)
            StartRoutine(ListenOnceModulesAreIn());
    }

    private IEnumerator<Wait> ListenOnceModulesAreIn()
    {
        yield return Wait.NextFrame;
        m_IsListening = true;
        m_Firearm = GetInParents<ModularFirearm>();
        m_Aimer ??= FindUsualAimer();
        if (m_Aimer is null || Get<WieldableLaserPointer>() is not { } laser)
            yield break;

        laser.onToggleOn += () => Apply(laserIsOn: true);
        laser.onToggleOff += () => Apply(laserIsOn: false);
        Apply(laser.on);
    }

    private BaseAimerBehaviour? FindUsualAimer()
    {
        var aimer = m_Firearm?.aimer as BaseAimerBehaviour;
        if (aimer is null || aimer != m_LaserAimerModule)
            return aimer;

        Log.Error(
            "LaserPointerAimerSwitch requires that the laser aimer be inactive on start, "
            + "and the aimer to replace is active.",
            this);
        return null;
    }

    private void Apply(bool laserIsOn)
    {
        (laserIsOn ? m_LaserAimerModule : m_Aimer).OrNone()?.Enable();
        m_Firearm?.minAccuracy = laserIsOn ? m_LaserMinAccuracy : 0f;
    }
}
