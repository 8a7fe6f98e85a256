using VeskFPS.SinglePlayer;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>
/// Shows messages one after another, and then spawns the player. It goes on the object of a game mode that does not
/// spawn by itself.
/// </summary>
public sealed class JetpacksMissilesIntro : Component, IVeskSerializableComponent
{
    /// <summary>Whether the messages have yet to be seen.</summary>
    [Designer] internal bool m_ShowMessages = true;

    /// <summary>One for each pop-up.</summary>
    [Designer] internal string[] m_IntroMessages = [];

    private static readonly VeskSerializationKey k_ShowKey = new("show");

    private int m_TargetStep;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_ShowKey, m_ShowMessages);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        reader.TryReadValue(k_ShowKey, out m_ShowMessages, m_ShowMessages);

    protected override void OnStart() => StartRoutine(Introduce());

    private IEnumerator<Wait> Introduce()
    {
        // A save is read, and the game mode makes the player, within these two frames.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        int shown = -1;
        while (m_ShowMessages && m_TargetStep < m_IntroMessages.Length)
        {
            if (shown != m_TargetStep)
            {
                shown = m_TargetStep;
                InfoPopup.ShowPopup(m_IntroMessages[shown], OnIntroOK);
            }

            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }

        m_ShowMessages = false;

        // A character that came with a save is kept, and with it the player's place and belongings.
        if (Get<FpsSoloGameMinimal>() is { player: { currentCharacter: null } player } mode)
            mode.Respawn(player);
    }

    private void OnIntroOK() => m_TargetStep++;
}
