/*
 * Turns the distance climbed into evenly spaced sounds. OnEnter reads the ladder and its material
 * once, and Update adds up the travel along the ladder as a share of the spacing between sounds,
 * playing a clip when the share passes one. The share is kept in saves.
 */
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.Constants;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays a sound of the ladder's material every few rungs.</summary>
[MotionGraphElement("Audio/LadderAudio", "LadderAudioBehaviour")]
public sealed class LadderAudioBehaviour : CharacterAudioBehaviour
{
    private static readonly VeskSerializationKey k_CycleKey = new("cycle");

    /// <summary>The clips for each material.</summary>
    [Designer] internal SurfaceAudioData? m_AudioData;

    /// <summary>The parameter that ladders put themselves into.</summary>
    [Designer] internal TransformParameter? m_LadderTransform;

    /// <summary>Rungs to a sound.</summary>
    [Designer] internal float m_SpacingMultiplier = 3f;

    /// <summary>Metres per second up or down at which it falls silent.</summary>
    [Designer] internal float m_MinimumSpeed = 0.01f;

    private ILadder? m_Ladder;
    private float m_StepCycle;
    private FpsSurfaceMaterial m_Surface;

    public override void OnEnter()
    {
        base.OnEnter();
        // A ladder put into the parameter later is not noticed until the next entry.
        m_Ladder = m_LadderTransform?.value?.Get<ILadder>();
        m_Surface = m_LadderTransform?.value?.Get<BaseSurface>()?.GetSurface() ?? FpsSurfaceMaterial.Default;
        m_StepCycle = 0f;
    }

    public override void OnExit() => m_Ladder = null;

    public override void Update()
    {
        if (!m_Ladder.Exists() || audioHandler is not { } handler || !m_AudioData.Exists())
            return;

        float speed = MathF.Abs(Vector3.Dot(characterController.velocity, m_Ladder.up));
        if (speed <= m_MinimumSpeed)
            return;

        // With rungs 0.3 m apart and a multiplier of 3, a sound comes every 0.9 m, so twice a
        // second at 1.8 m/s.
        m_StepCycle += speed * Clock.frameTime / (m_Ladder.spacing * m_SpacingMultiplier);
        if (m_StepCycle <= 1f)
            return;

        // Taking off one, not clearing, carries the surplus over: 1.05 leaves 0.05. It is spent
        // even if the material has no clip.
        m_StepCycle--;
        if (m_AudioData.GetAudioClip(m_Surface, out float volume) is { } clip)
            handler.PlayClip(clip, FpsCharacterAudioSource.Body, volume);
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_CycleKey, ref m_StepCycle);

    protected override void OnValidate()
    {
        m_SpacingMultiplier = Maths.Clamp(m_SpacingMultiplier, 0.1f, 10f);
        m_MinimumSpeed = Maths.Clamp(m_MinimumSpeed, 0f, 10f);
    }
}
