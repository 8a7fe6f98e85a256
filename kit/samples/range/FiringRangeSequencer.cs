/*
 * Runs a round as a chain of states, each with one routine that Enter starts. A push of the button
 * leads to WaveStart, which counts down, then to WavePhase, which raises targets step by step.
 * After a wave, Waiting leads to the next WaveStart, while Reset ends the round after the last
 * wave or a cancel. The routines hand over through the shared state, timer, wave and counts, which
 * is also what a save needs to take up the round again.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>Raises the targets below it in waves at the push of a button, and counts the hits and the misses.</summary>
public sealed class FiringRangeSequencer : Component, IVeskSerializableComponent
{
    /// <summary>Seconds of countdown before each wave.</summary>
    [Designer] internal float m_TimeBetweenWaves = 3f;

    /// <summary>One group for each wave.</summary>
    [Designer] internal TargetGroup[] m_Targets = [];

    /// <summary>Raised with the number of hits.</summary>
    [Designer] internal IntEvent m_OnHitsChanged = new();

    /// <summary>Raised with the number of misses.</summary>
    [Designer] internal IntEvent m_OnMissesChanged = new();

    /// <summary>Plays the three clips.</summary>
    [Designer] internal SoundSource? m_AudioSource;

    /// <summary>Played as a round starts, and a second before each wave.</summary>
    [Designer] internal AudioClip? m_AudioStart;

    /// <summary>Played when a round is called off.</summary>
    [Designer] internal AudioClip? m_AudioCancel;

    /// <summary>Played for each hit.</summary>
    [Designer] internal AudioClip? m_AudioHit;

    private const float k_ButtonCooldown = 3f;
    private const float k_WarningSeconds = 1f;
    private const float k_SignalVolume = 0.25f;

    /// <summary>
    /// These names identify the values in a save, so renaming one cuts it off from existing saves.
    /// </summary>
    private static readonly VeskSerializationKey k_HitsKey = new("hits");
    private static readonly VeskSerializationKey k_MissesKey = new("misses");
    private static readonly VeskSerializationKey k_StateKey = new("state");
    private static readonly VeskSerializationKey k_TimerKey = new("timer");
    private static readonly VeskSerializationKey k_WaveKey = new("wave");
    private static readonly VeskSerializationKey k_SpawnedKey = new("spawned");
    private static readonly VeskSerializationKey k_TargetCountKey = new("targetCount");

    /// <summary>
    /// Holds the routine of the present state; it is null when stopped, which is how isInRound
    /// knows.
    /// </summary>
    private Routine? m_Routine;
    private SequenceState m_State;
    private int m_Wave;
    /// <summary>
    /// Counts the targets raised so far in this wave, and also serves as the number of the next one
    /// to raise.
    /// </summary>
    private int m_Spawned;
    /// <summary>
    /// The value that m_Spawned must reach by the end of the present step, and not the size of the
    /// wave.
    /// </summary>
    private int m_TargetCount;
    private float m_Timer;
    private float m_ButtonCooldown;
    private int m_Hits;
    private int m_Misses;

    /// <summary>
    /// Saves hold these as numbers, so a new order would change the meaning of old saves.
    /// </summary>
    public enum SequenceState
    {
        Stopped,
        WaveStart,
        WavePhase,

        /// <summary>The round is over, and its last targets are going down.</summary>
        Reset,

        /// <summary>A wave is over, and the next waits for its targets to go down.</summary>
        Waiting,
    }

    /// <summary>Whether the button would start a round.</summary>
    public bool interactable => !isInRound && m_ButtonCooldown <= 0f;

    private bool isInRound => m_Routine is { isDone: false };

    /// <summary>
    /// Throws when the wave is out of range, so StartRound and ReadProperties check for that before
    /// a routine can read it.
    /// </summary>
    private TargetGroup group => m_Targets[m_Wave];

    /// <summary>Starts a round, or calls off the one that is under way.</summary>
    public void OnButtonPush()
    {
        if (m_ButtonCooldown > 0f)
            return;

        // The cooldown starts even if the push changes nothing, as during Reset.
        m_ButtonCooldown = k_ButtonCooldown;
        if (!isInRound)
            StartRound();
        else if (m_State != SequenceState.Reset)
            CancelRound();
    }

    public void AddHit()
    {
        // The count goes up first, so listeners get the new total.
        m_OnHitsChanged.Invoke(++m_Hits);
        m_AudioSource?.PlayOnce(m_AudioHit);
    }

    public void AddMiss() => m_OnMissesChanged.Invoke(++m_Misses);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_HitsKey, m_Hits);
        writer.WriteValue(k_MissesKey, m_Misses);
        // Outside a round only the score is saved, and the missing state tells ReadProperties that
        // there is none to resume.
        if (!isInRound)
            return;

        writer.WriteValue(k_StateKey, (int)m_State);
        writer.WriteValue(k_TimerKey, m_Timer);
        writer.WriteValue(k_WaveKey, m_Wave);
        writer.WriteValue(k_SpawnedKey, m_Spawned);
        writer.WriteValue(k_TargetCountKey, m_TargetCount);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_HitsKey, out m_Hits, m_Hits);
        reader.TryReadValue(k_MissesKey, out m_Misses, m_Misses);
        // Comes before the early return, so that listeners get the loaded score even without a
        // round.
        ReportScore();

        // A round that was saved in a wave that no longer exists is dropped.
        reader.TryReadValue(k_WaveKey, out int wave);
        if (!reader.TryReadValue(k_StateKey, out int state) || wave < 0 || wave >= m_Targets.Length)
            return;

        reader.TryReadValue(k_TimerKey, out float timer);
        reader.TryReadValue(k_SpawnedKey, out int spawned);
        reader.TryReadValue(k_TargetCountKey, out int targetCount);
        (m_Wave, m_Spawned) = (wave, Math.Max(spawned, 0));
        // Allows at most one step beyond the targets already raised: with 2 raised, a saved count
        // of 6 and 3 per step, it becomes 5. The wave must be set by now, because the group
        // depends on it.
        m_TargetCount = Math.Min(targetCount, m_Spawned + group.perStep);
        // A number that matches no state starts no routine, so the round is dropped.
        Enter((SequenceState)state, timer);
    }

    protected override void OnValidate()
    {
        foreach (TargetGroup wave in m_Targets)
            wave.Validate();
    }

    protected override void OnStart()
    {
        // Hands each target this object, inactive ones included.
        foreach (var target in GetAllInChildren<FiringRangeTarget>(includeInactive: true))
            target.Initialise(this);
        ReportScore();
    }

    protected override void OnFrame() => m_ButtonCooldown = MathF.Max(m_ButtonCooldown - Clock.frameTime, 0f);

    private void ReportScore()
    {
        m_OnHitsChanged.Invoke(m_Hits);
        m_OnMissesChanged.Invoke(m_Misses);
    }

    private void Signal(AudioClip? clip) => m_AudioSource?.PlayOnce(clip, k_SignalVolume);

    private void StartRound()
    {
        // With no waves, the countdown would end by indexing an empty array.
        if (m_Targets.Length == 0)
        {
            Log.Error("The firing range has no waves", this);
            return;
        }

        m_Wave = m_Hits = m_Misses = 0;
        ReportScore();
        Enter(SequenceState.WaveStart, m_TimeBetweenWaves);
        Signal(m_AudioStart);
    }

    private void CancelRound()
    {
        foreach (FiringRangeTarget? target in group.targets)
            target.OrNone()?.ResetTarget();
        // Reset rather than Waiting, so that the round ends once the targets are down, whichever
        // wave it was in.
        Enter(SequenceState.Reset);
        Signal(m_AudioCancel);
    }

    private void Enter(SequenceState state, float timer = 0f)
    {
        // A routine that moves on stops itself here, so calling Enter must be the last thing it
        // does. Each one also yields before its first call, so m_Routine already holds it by then.
        m_Routine?.Stop();
        (m_State, m_Timer) = (state, timer);
        m_Routine = state switch
        {
            SequenceState.WaveStart => StartRoutine(CountDownToWave()),
            SequenceState.WavePhase => StartRoutine(RunStep()),
            SequenceState.Reset or SequenceState.Waiting => StartRoutine(WaitForReset()),
            _ => null,
        };
    }

    private IEnumerator<Wait> CountDownToWave()
    {
        do
        {
            yield return Wait.NextFrame;
            // Finds the one frame in which the timer crosses a second. A countdown that starts at
            // 1 or less gives no warning.
            bool wasEarly = m_Timer > k_WarningSeconds;
            m_Timer -= Clock.frameTime;
            if (wasEarly && m_Timer <= k_WarningSeconds)
                Signal(m_AudioStart);
        }
        while (m_Timer > 0f);

        (m_Spawned, m_TargetCount) = (0, group.perStep);
        // The timer is left at 0, so the first step waits only for the next frame.
        Enter(SequenceState.WavePhase);
    }

    private IEnumerator<Wait> RunStep()
    {
        do
        {
            yield return Wait.NextFrame;
            m_Timer -= Clock.frameTime;
        }
        while (m_Timer > 0f);

        // A wave without targets is logged and passed over, so the round still goes on.
        if (!group.hasTargets)
        {
            Log.Error($"Wave {m_Wave + 1} of the firing range has no targets", this);
            EndWave();
            yield break;
        }

        // Several targets can rise in one frame. When one cannot, the same number is tried again
        // in the next frame.
        while (m_Spawned < m_TargetCount)
        {
            if (group.TryPopup(m_Spawned))
                m_Spawned++;
            else
                yield return Wait.NextFrame;
        }

        if (m_Spawned >= group.total)
        {
            EndWave();
            yield break;
        }

        // The goal is a running total: with 2 per step and 6 in all, it goes 2, 4, 6. Entering the
        // same state again starts a new routine whose timer is the pause between steps.
        m_TargetCount += group.perStep;
        Enter(SequenceState.WavePhase, group.delay);
    }

    private void EndWave() => Enter(m_Wave == m_Targets.Length - 1 ? SequenceState.Reset : SequenceState.Waiting);

    private IEnumerator<Wait> WaitForReset()
    {
        do
            yield return Wait.NextFrame;
        while (!group.isHidden);

        // The state is checked too, since a cancelled round can be in an early wave. In Waiting,
        // the wave check keeps the next index within the array.
        bool isOver = m_State == SequenceState.Reset || m_Wave == m_Targets.Length - 1;
        m_Wave = isOver ? 0 : m_Wave + 1;
        // The wave is set first, because the countdown reads its group.
        Enter(isOver ? SequenceState.Stopped : SequenceState.WaveStart, m_TimeBetweenWaves);
    }

    public sealed class IntEvent : DesignerEvent<int>;
}
