using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Takes longer from empty, when a round has to be chambered as well.</summary>
public class ChamberedReloader : BaseMagazineReloader
{
    /// <summary>Seconds that a timed reload takes from empty.</summary>
    [Designer] internal float m_ReloadDurationEmpty = 3f;

    /// <summary>The animator flag that is on while no round is chambered; empty for none.</summary>
    [Designer] internal string m_EmptyAnimBool = "Empty";

    /// <summary>Played when a reload starts from empty.</summary>
    [Designer] internal AudioClip? m_ReloadAudioEmpty;

    private static readonly VeskSerializationKey k_ChamberedKey = new("chambered");

    private bool m_Chambered = true;

    public bool chambered
    {
        get => m_Chambered;
        private set
        {
            m_Chambered = value;
            firearm.animator?.Set(m_EmptyAnimBool, !value);
        }
    }

    protected override float reloadDuration => m_Chambered ? m_ReloadDuration : m_ReloadDurationEmpty;

    protected override AudioClip? reloadAudio => m_Chambered ? m_ReloadAudio : m_ReloadAudioEmpty;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ChamberedKey, m_Chambered);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValue(k_ChamberedKey, out bool saved))
            chambered = saved;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        chambered = !empty;
    }

    protected override void OnCurrentMagazineChange(int from, int to)
    {
        base.OnCurrentMagazineChange(from, to);
        chambered = to > 0;
    }
}
