using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>An older firearm that steps through a list of triggers itself, without a mode switcher.</summary>
public class ModularAssaultRifle : ModularFirearm
{
    /// <summary>The modes, in switching order.</summary>
    [Designer] internal FireMode[] m_Modes = [];

    /// <summary>The mode whose trigger starts active.</summary>
    [Designer] internal int m_StartIndex;

    /// <summary>Played when the mode is switched.</summary>
    [Designer] internal AudioClip? m_SwitchAudio;

    private static readonly VeskSerializationKey k_ModeKey = new("mode");

    private int m_CurrentTrigger;

    public override string mode => m_Modes.ElementAtOrDefault(m_CurrentTrigger).name ?? "";

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ModeKey, m_CurrentTrigger);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (!reader.TryReadValue(k_ModeKey, out int saved) || (uint)saved >= m_Modes.Length)
            return;

        m_CurrentTrigger = saved - 1;
        SwitchMode();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GetStartingModeInternal();
        Log.Info(
            "The ModularAssaultRifle component is deprecated. Please replace it with a standard ModularFirearm "
            + "component and FirearmModeSwitcher for the trigger switching. "
            + "See the sample assault rifles for an example",
            this);
    }

    protected override void GetStartingModeInternal() => m_CurrentTrigger = m_StartIndex;

    protected override bool SwitchModeInternal()
    {
        if (m_Modes.Length == 0)
            return false;

        m_CurrentTrigger = (m_CurrentTrigger + 1) % m_Modes.Length;
        m_Modes[m_CurrentTrigger].trigger?.enabled = true;
        PlaySound(m_SwitchAudio);
        return true;
    }

    public readonly record struct FireMode(string? name, BaseTriggerBehaviour? trigger);
}
