using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// Named fire modes, each a set of components to switch on. Nothing is switched off here: the modules of the last mode
/// lose their slots to the newcomers.
/// </summary>
public class ModularFirearmModeSwitcher : Component, IModularFirearmModeSwitcher, IVeskSerializableComponent
{
    /// <summary>The modes, in switching order.</summary>
    [Designer] internal FirearmMode[] m_Modes = [];

    /// <summary>Raised after a mode has been applied.</summary>
    [Designer] internal DesignerEvent m_OnSwitchModes = new();

    private const int k_NoMode = -1;

    private static readonly VeskSerializationKey k_IndexKey = new("modeIndex");

    private int m_Index = k_NoMode;
    private bool m_Loaded;
    private bool m_HasJoined;

    public virtual string currentMode => m_Index == k_NoMode ? "" : m_Modes[m_Index].descriptiveName;

    public virtual void GetStartingMode()
    {
        // A restored mode is applied again, since modules created after the load have taken their starting slots.
        if (m_Modes.Length > 0)
            Apply(m_Loaded ? m_Index : 0);
    }

    public virtual void SwitchModes()
    {
        if (m_Index != k_NoMode)
            Apply((m_Index + 1) % m_Modes.Length);
    }

    public void SwitchModes(int index)
    {
        if (m_Index == k_NoMode)
            return;

        if ((uint)index < m_Modes.Length)
            Apply(index);
        else
            Log.Error("Attempting to set firearm mode by index, out of range.", this);
    }

    public void SwitchModes(string? modeName)
    {
        if (m_Index == k_NoMode)
            return;

        if (string.IsNullOrEmpty(modeName))
            Log.Error("Attempting to set firearm mode by null or empty mode name.", this);
        else if (Array.FindIndex(m_Modes, mode => mode.descriptiveName == modeName) is >= 0 and var index)
            Apply(index);
        else
            Log.Error($"Firearm mode not found with name: {modeName}", this);
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_IndexKey, m_Index);

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.TryReadValue(k_IndexKey, out int index) || (uint)index >= m_Modes.Length)
            return;

        Apply(index);
        m_Loaded = true;
    }

    protected override void OnValidate()
    {
        foreach (FirearmMode mode in m_Modes)
            mode.components = [.. mode.components.Where(component => component is not null)];
    }

    // Tried at every drawing, since a weapon that is picked up and put away at once loses the routine.
    protected override void OnEnable()
    {
        if (!m_HasJoined)
            StartRoutine(JoinFirearm());
    }

    private IEnumerator<Wait> JoinFirearm()
    {
        yield return Wait.NextFrame;

        m_HasJoined = true;
        GetInParents<IModularFirearm>()?.modeSwitcher = this;
    }

    private void Apply(int index)
    {
        m_Index = index;
        foreach (Component component in m_Modes[index].components)
        {
            if (component is IFirearmModule module)
                module.Enable();
            else
                component?.enabled = true;
        }

        m_OnSwitchModes.Invoke();
    }

    public sealed class FirearmMode
    {
        /// <summary>What the HUD calls it.</summary>
        [Designer] public string descriptiveName = "";

        /// <summary>What it switches on.</summary>
        [Designer] public Component[] components = [];
    }
}
