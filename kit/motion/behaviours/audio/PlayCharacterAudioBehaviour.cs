/*
 * Plays the chosen sound through the character's audio handler on entry, on exit or at both times,
 * depending on m_When.
 */
using VeskFPS.Constants;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays one of the character's named sounds.</summary>
[MotionGraphElement("Audio/PlayCharacterAudio", "PlayCharacterAudioBehaviour")]
public sealed class PlayCharacterAudioBehaviour : CharacterAudioBehaviour
{
    /// <summary>The sound.</summary>
    [Designer] internal FpsCharacterAudio m_Audio = FpsCharacterAudio.Undefined;

    /// <summary>When it plays.</summary>
    [Designer] internal OneShotBehaviour.When m_When;

    public override void OnEnter()
    {
        // Needed even when the sound plays only on exit, since this call looks up the handler that
        // OnExit uses.
        base.OnEnter();
        if (m_When != OneShotBehaviour.When.OnExit)
            audioHandler?.PlayAudio(m_Audio);
    }

    public override void OnExit()
    {
        if (m_When != OneShotBehaviour.When.OnEnter)
            audioHandler?.PlayAudio(m_Audio);
    }
}
