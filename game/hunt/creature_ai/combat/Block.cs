/*
 * Raises a creature's guard while it stands idle in combat and lowers it after three seconds.
 * BlockState does both and counts the time, so it relies on being called each frame; Backup and
 * Health call Lower to end a guard early. The blocking state and the animator's Blocking flag are
 * changed together.
 */
namespace ZelvikAI;

/// <summary>A creature's guard, which it raises between its own attacks.</summary>
internal sealed class Block(ZelvikAISystem ai)
{
    private const float k_LongestGuard = 3f, k_Cooldown = 0.75f;

    private float BlockTimer;

    public BlockingState CurrentBlockingState { get; private set; } = BlockingState.NotBlocking;

    /// <summary>Drawn at each attack, and held against the odds until the next.</summary>
    public int GeneratedBlockOdds { get; set; }

    public bool isUp => CurrentBlockingState == BlockingState.Blocking;

    private bool standsReady =>
        ai.inCombat && !ai.DeathDelayActive && !ai.IsMoving && !ai.backup.BackingUp && ai.locomotion.hasArrived
        && ai.CurrentAnimationClip == ai.animations.CombatIdle.AnimationClip;

    /// <summary>
    /// Keeps the guard from going up during the wind-up: with AttackSpeed 2 and a wind-up of, say,
    /// 0.5, that is from 1.5 on.
    /// </summary>
    private bool isAboutToAttack =>
        ai.AIAnimator.ReadFlag(Cue.Attack) || ai.attack.AttackTimer >= ai.AttackSpeed - Attack.k_WindUp;

    public void BlockState()
    {
        if (!isUp && standsReady && !isAboutToAttack && GeneratedBlockOdds <= ai.BlockOdds)
        {
            CurrentBlockingState = BlockingState.Blocking;
            ai.AIAnimator.Set(Cue.Blocking, true);
        }

        // Counts only while the guard is up and is zeroed only here, so a guard lowered early
        // leaves its time on the count.
        if (isUp && (BlockTimer += Clock.frameTime) >= k_LongestGuard)
        {
            BlockTimer = 0f;
            Lower();
            ai.AIAnimator.Set(Cue.BlockCooldownActive, true);
            ai.CallAfter(k_Cooldown, EndCooldown);
        }
    }

    public void Lower()
    {
        CurrentBlockingState = BlockingState.NotBlocking;
        ai.AIAnimator.Set(Cue.Blocking, false);
    }

    private void EndCooldown() => ai.AIAnimator.Set(Cue.BlockCooldownActive, false);
}
