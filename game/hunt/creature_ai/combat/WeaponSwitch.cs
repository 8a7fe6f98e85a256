/*
 * Compares the target's level distance with a threshold and changes weapon in two steps, spread
 * over two calls of UpdateWeaponTypeState. SwitchFor changes the type, the animator and the attack
 * state; the next call reaches FinishSwitch, which takes up the new distances and starts the
 * cooldown. isSwitching carries the state from one call to the next. SetUp must come first,
 * because it records the melee distances that later switches restore.
 */
namespace ZelvikAI;

/// <summary>Changes a creature between its melee and its ranged weapon as its target comes and goes.</summary>
internal sealed class WeaponSwitch(ZelvikAISystem ai)
{
    private float StartingAttackDistance, StartingTooCloseDistance;
    private float m_Cooldown;

    public bool isSwitching { get; private set; }

    public void SetUp()
    {
        (StartingAttackDistance, StartingTooCloseDistance) = (ai.AttackDistance, ai.TooCloseDistance);
        // Needs the distances recorded above: without them TakeDistances would write zeros to the
        // creature.
        TakeUpFirstWeapon();
    }

    public void TakeUpFirstWeapon()
    {
        if (ai.EnableBothWeaponTypes != YesOrNo.Yes)
            return;

        ai.WeaponTypeRef = WeaponType.Melee;
        TakeDistances();
    }

    /// <summary>Tells the animator which weapon is in use, and how it is handled.</summary>
    public void ShowWeapon()
    {
        var clips = ai.animations;
        var (pullOut, putAway, walksInReverse) = ai.isRanged
            ? (clips.RangedPullOutWeapon, clips.RangedPutAwayWeapon, clips.ReverseRangedWalkAnimation)
            : (clips.PullOutWeapon, clips.PutAwayWeapon, clips.ReverseWalkAnimation);
        // One clip alone is not enough, as a switch puts one weapon away and pulls the other out.
        bool hasClips = pullOut.AnimationClip is not null && putAway.AnimationClip is not null;
        ai.AIAnimator.Set(Cue.WeaponTypeState, ai.isRanged);
        ai.AIAnimator.Set(Cue.AnimateWeaponState, clips.UseEquipAnimation == YesOrNo.Yes && hasClips);
        ai.AIAnimator.Set(Cue.BackupSpeed, walksInReverse ? -1f : 1f);
    }

    public void UpdateWeaponTypeState()
    {
        // Starts at 0, so the first switch need not wait.
        m_Cooldown -= Clock.frameTime;
        if (isSwitching)
            FinishSwitch();
        else if (ai.EnableBothWeaponTypes == YesOrNo.Yes && m_Cooldown <= 0f && ai.CurrentTarget is { } target)
            SwitchFor(ai.LevelWayTo(target.position).Length());
    }

    private void SwitchFor(float distance)
    {
        // The threshold itself counts as melee: with a threshold of 5, a distance of 5 wants melee
        // and 5.1 wants ranged.
        bool wantsRanged = distance > ai.SwitchWeaponTypesDistance;
        if (wantsRanged == ai.isRanged)
            return;

        isSwitching = true;
        ai.WeaponTypeRef = wantsRanged ? WeaponType.Ranged : WeaponType.Melee;
        ShowWeapon();
        ai.AIAnimator.ClearTrigger(Cue.Attack);
        ai.block.Lower();
        ai.attack.AttackTimer = 0f;
    }

    private void FinishSwitch()
    {
        isSwitching = false;
        m_Cooldown = ai.SwitchWeaponTypesCooldown;
        TakeDistances();
        ai.AIAnimator.ClearTrigger(Cue.Attack);
        // Must follow TakeDistances, which has just changed AttackDistance.
        ai.m_NavMeshAgent.stoppingDistance = ai.AttackDistance;
    }

    private void TakeDistances() => (ai.AttackDistance, ai.TooCloseDistance) = ai.isRanged
        ? (ai.RangedAttackDistance, ai.RangedTooCloseDistance)
        : (StartingAttackDistance, StartingTooCloseDistance);
}
