using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A wieldable that is drawn and lowered with a sound, and counts as blocked while it is.</summary>
public abstract class BaseWieldableItem : HandHeld
{
    private static readonly VeskSerializationKey k_DrawTimerKey = new("drawTimer");

    /// <summary>The animator's trigger for drawing; blank for an item that is ready at once.</summary>
    [Designer] internal string m_AnimKeyDraw = "Draw";

    /// <summary>Played when lowering starts.</summary>
    [Designer] internal AudioClip? m_AudioDeselect;

    /// <summary>The animator's trigger for lowering; blank for an item that is put away at once.</summary>
    [Designer] internal string m_AnimKeyLower = "";

    /// <summary>Seconds for which it is blocked after it is enabled.</summary>
    [Designer] internal float m_DrawDuration = 0.5f;

    private readonly Countdown m_DrawTimer = new();

    protected override string drawTrigger => m_AnimKeyDraw;

    protected override string lowerTrigger => m_AnimKeyLower;

    public override Waitable? Deselect()
    {
        Play(m_AudioDeselect);
        return base.Deselect();
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode == SaveMode.Default && m_DrawTimer.isRunning)
            writer.WriteValue(k_DrawTimerKey, m_DrawTimer.remaining);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_DrawTimerKey, out float seconds))
            m_DrawTimer.Start(this, seconds);
    }

    protected virtual bool CheckIsBlocked() => m_DrawTimer.isRunning || isLowering;

    protected override void OnCreate()
    {
        if (string.IsNullOrWhiteSpace(m_AnimKeyDraw))
            m_DrawDuration = 0f;
        if (string.IsNullOrWhiteSpace(m_AnimKeyLower))
            m_LowerDuration = 0f;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_DrawTimer.Start(this, m_DrawDuration);
        Play(m_AudioSelect);
    }

    protected override void OnDisable()
    {
        m_DrawTimer.Stop();
        base.OnDisable();
    }

    private void Play(AudioClip? clip)
    {
        if (clip.Exists())
            wielder?.audioHandler?.PlayClip(clip, FpsCharacterAudioSource.Body);
    }
}
