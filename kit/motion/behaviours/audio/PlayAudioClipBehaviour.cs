namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays a clip at a point near the character, where it stays as the character moves on.</summary>
[MotionGraphElement("Audio/PlayAudioClip", "PlayAudioClipBehaviour")]
public sealed class PlayAudioClipBehaviour : OneShotBehaviour
{
    /// <summary>The clip.</summary>
    [Designer] internal AudioClip? m_Clip;

    /// <summary>The factor on its amplitude, 0..1.</summary>
    [Designer] internal float m_Volume = 1f;

    /// <summary>Metres from the feet, in the character's own frame.</summary>
    [Designer] internal Vector3 m_Where;

    protected override void Act()
    {
        var root = controller.localTransform;
        if (m_Clip.Exists())
            Sound.PlayAt(m_Clip, root.position + root.DirectionToWorld(m_Where), m_Volume);
    }
}
