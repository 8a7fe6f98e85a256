using VeskFPS.Constants;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays a loop of the surface, louder and higher as the character speeds up.</summary>
[MotionGraphElement("Audio/SlidingAudio", "SlidingAudioBehaviour")]
public sealed class SlidingAudioBehaviour() : TravelAudioBehaviour(minimumSpeed: 5f)
{
    /// <summary>Steps between one look at the surface and the next.</summary>
    private const int k_SurfaceTestInterval = 50;

    /// <summary>The loop's pitch at the minimum speed.</summary>
    [Designer] internal float m_MinimumPitch = 0.25f;

    /// <summary>The loop's pitch at the maximum speed.</summary>
    [Designer] internal float m_MaximumPitch = 1.1f;

    private int m_TestCounter;
    private bool m_FirstFrame;
    private float m_LoopVolume = 1f;

    public override void OnEnter()
    {
        base.OnEnter();
        m_TestCounter = 0;
        m_FirstFrame = true;
    }

    public override void Update()
    {
        if (audioHandler is not { } handler || !m_AudioData.Exists())
            return;

        float pace = (characterController.velocity.Length() - m_MinimumSpeed) / (m_MaximumSpeed - m_MinimumSpeed);
        float pitch = Clock.timeScale * Maths.Lerp(m_MinimumPitch, m_MaximumPitch, pace);
        if (!CheckSurfaceChanged() && !m_FirstFrame)
        {
            handler.SetLoopPitch(FpsCharacterAudioSource.Feet, pitch);
            handler.SetLoopVolume(FpsCharacterAudioSource.Feet, pace * m_LoopVolume);
            return;
        }

        m_FirstFrame = false;
        if (m_AudioData.GetAudioClip(lastSurface, out m_LoopVolume) is { } clip)
            handler.StartLoop(clip, FpsCharacterAudioSource.Feet, pace * m_LoopVolume, pitch);
    }

    public override void OnExit() => audioHandler?.StopLoop(FpsCharacterAudioSource.Feet);

    private bool CheckSurfaceChanged()
    {
        if (m_TestCounter-- > 0)
            return false;

        m_TestCounter = k_SurfaceTestInterval;
        var before = lastSurface;
        return GetGroundSurface() != before;
    }
}
