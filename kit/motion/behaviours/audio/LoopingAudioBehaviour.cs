using VeskFPS.Constants;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays a loop while its owner is active.</summary>
[MotionGraphElement("Audio/LoopingAudio", "LoopingAudioBehaviour")]
public sealed class LoopingAudioBehaviour : CharacterAudioBehaviour
{
    /// <summary>The loop.</summary>
    [Designer] internal AudioClip? m_Clip;

    /// <summary>The part of the body that it comes from.</summary>
    [Designer] internal FpsCharacterAudioSource m_Source = FpsCharacterAudioSource.Head;

    /// <summary>The factor on its amplitude, 0..1.</summary>
    [Designer] internal float m_Volume = 1f;

    /// <summary>The factor on its speed, 0..2.</summary>
    [Designer] internal float m_Pitch = 1f;

    public override void OnEnter()
    {
        base.OnEnter();
        audioHandler?.StartLoop(m_Clip, m_Source, m_Volume, m_Pitch);
    }

    public override void OnExit() => audioHandler?.StopLoop(m_Source);
}
