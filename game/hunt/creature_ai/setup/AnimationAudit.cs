/*
 * Compares a creature's animation settings with the clips assigned to it and logs the gaps,
 * changing nothing. Run checks the clips used outside combat, then branches by weapon type into
 * CheckMelee and CheckRanged, which hand their slots and a label prefix to shared helpers. These
 * end in CheckSlot, CheckList or CheckEvent, which log through Complaint. A missing clip is an
 * error, while a clip without its expected event is only information.
 */
namespace ZelvikAI;

/// <summary>
/// Tells a designer which of the clips and clip events that a creature's settings call for are missing.
/// </summary>
internal sealed class AnimationAudit(ZelvikAISystem ai)
{
    /// <summary>
    /// Taken from the methods, so renaming one also changes the event name that the clips are
    /// searched for.
    /// </summary>
    private const string k_AttackEvent = nameof(ZelvikAISystem.ZelvikAttackEvent);
    private const string k_MeleeEvent = nameof(ZelvikAISystem.SendZelvikDamage);
    private const string k_RangedEvent = nameof(ZelvikAISystem.CreateZelvikProjectile);

    private readonly CreatureAnimations m_Clips = ai.animations;

    /// <summary>
    /// Either setting is enough, and Run then makes both the melee and the ranged checks.
    /// </summary>
    private bool hasBoth => ai.EnableBothWeaponTypes == YesOrNo.Yes || ai.WeaponTypeRef == WeaponType.Both;

    /// <summary>
    /// False only for a pet that is also a coward; a braver pet, or a coward of another behavior,
    /// still needs its combat clips.
    /// </summary>
    private bool fights => ai is not { BehaviorRef: CurrentBehavior.Pet, isCoward: true };

    private bool equips => m_Clips.UseEquipAnimation == YesOrNo.Yes;

    private bool warns => m_Clips.UseWarningAnimationRef == YesOrNo.Yes;

    public void Run()
    {
        CheckList("Idle", m_Clips.IdleAnimationList);
        if (m_Clips.UseHitAnimations == YesOrNo.Yes)
            CheckList("Hit", m_Clips.HitAnimationList);

        CheckSlot("Idle Non-Combat", m_Clips.NonCombatIdle);
        CheckGait("Walk", m_Clips.NonCombatWalk);
        CheckGait("Run", m_Clips.NonCombatRun);
        CheckSlot("Non-Combat Turn Left", m_Clips.NonCombatTurnLeft);
        CheckSlot("Non-Combat Turn Right", m_Clips.NonCombatTurnRight);
        if (hasBoth || !ai.isRanged)
            CheckMelee();
        if (hasBoth || ai.isRanged)
            CheckRanged();
        // A run attack may strike or shoot, so the event of either weapon satisfies the check.
        if (ai.UseRunAttacksRef == UseRunAttacks.Yes)
            CheckAttackEvents("Run Attack", m_Clips.RunAttackAnimationList, k_MeleeEvent, k_RangedEvent);
    }

    private void CheckMelee()
    {
        CheckList("Death", m_Clips.DeathAnimationList);
        CheckList("Attack", m_Clips.AttackAnimationList);
        CheckList("Run Attack", m_Clips.RunAttackAnimationList);
        CheckList("Combat Hit", m_Clips.CombatHitAnimationList);
        CheckAttackEvents("Attack", m_Clips.AttackAnimationList, k_MeleeEvent);
        CheckFootwork("", m_Clips.CombatIdle, m_Clips.CombatWalk, m_Clips.CombatRun, m_Clips.CombatTurnLeft,
            m_Clips.CombatTurnRight);
        CheckHandling("", m_Clips.PullOutWeapon, m_Clips.PutAwayWeapon, m_Clips.IdleWarning);
    }

    private void CheckRanged()
    {
        CheckList("Ranged Hit", m_Clips.RangedCombatHitAnimationList);
        CheckList("Ranged Attack", m_Clips.RangedAttackAnimationList);
        CheckList("Ranged Run Attack", m_Clips.RangedRunAttackAnimationList);
        CheckList("Ranged Death", m_Clips.RangedDeathAnimationList);
        CheckAttackEvents("Attack", m_Clips.RangedAttackAnimationList, k_RangedEvent);
        CheckFootwork(
            "Ranged ", m_Clips.RangedCombatIdle, m_Clips.RangedCombatWalk, m_Clips.RangedCombatRun,
            m_Clips.RangedCombatTurnLeft, m_Clips.RangedCombatTurnRight);
        CheckHandling("Ranged ", m_Clips.RangedPullOutWeapon, m_Clips.RangedPutAwayWeapon, m_Clips.RangedIdleWarning);
    }

    private void CheckFootwork(
        string weapon, AnimationClass idle, GaitClips walk, GaitClips run, AnimationClass left, AnimationClass right)
    {
        // Combat idles, gaits and turns are not asked of a creature that does not fight, though
        // its callers still check the attack, hit and death lists.
        if (!fights)
            return;

        CheckSlot($"{weapon}Idle Combat", idle);
        CheckGait($"{weapon}Combat Walk", walk);
        CheckGait($"{weapon}Combat Run", run);
        CheckSlot($"{weapon}Combat Turn Left", left);
        CheckSlot($"{weapon}Combat Turn Right", right);
    }

    private void CheckHandling(string weapon, AnimationClass pullOut, AnimationClass putAway, AnimationClass warning)
    {
        // The warning clip hangs on its own setting, so it is checked before the return for
        // creatures without equip clips.
        if (warns)
            CheckSlot($"{weapon}Warning", warning);
        if (!equips)
            return;

        CheckSlot($"{weapon}Equip", pullOut);
        CheckSlot($"{weapon}Unequip", putAway);
        CheckEvent("Equip Animation", pullOut, "an", nameof(CreaturePerformer.EnableWeapon));
        CheckEvent("Unequip Animation", putAway, "a", nameof(CreaturePerformer.DisableWeapon));
    }

    private void CheckAttackEvents(string label, List<AnimationClass> slots, params string[] alternatives)
    {
        // Slots are numbered from 1 in the log: with the label Attack, the entry at index 1 is
        // reported as Attack 2.
        foreach (var (index, slot) in slots.Index())
            CheckEvent($"{label} {index + 1}", slot, "a", [k_AttackEvent, .. alternatives]);
    }

    /// <summary>Any of the events will do; the first is the one to ask for.</summary>
    private void CheckEvent(string label, AnimationClass slot, string article, params string[] events)
    {
        // An empty slot passes silently here, since there is no clip to search. One matching event
        // is enough; if none is found, the log names events[0].
        if (fights && slot.AnimationClip is { } clip && !events.Any(clip.HasEvent))
        {
            Log.Info(Complaint($"{label} is missing {article} {events[0]} Animation Event. "
                + "Please add one or see Zelvik AI's Documentation for a guide on how to do so."), ai);
        }
    }

    private void CheckList(string label, List<AnimationClass> slots)
    {
        // Looks for entries without a clip, so an empty list raises nothing. Of three Idle entries
        // with the middle one unassigned, only Idle Animation 2 is logged.
        foreach (var (index, _) in slots.Index().Where(slot => slot.Item.AnimationClip is null))
        {
            Log.Error(Complaint($"{label} Animation {index + 1} is missing. "
                + "Please assign an animation to this slot or remove it to avoid errors."), ai);
        }
    }

    private void CheckGait(string label, GaitClips gait)
    {
        CheckSlot($"{label} Straight", gait.Straight);
        CheckSlot($"{label} Left", gait.Left);
        CheckSlot($"{label} Right", gait.Right);
    }

    private void CheckSlot(string label, AnimationClass slot)
    {
        if (slot.AnimationClip is null)
            Log.Error(Complaint(
                $"{label} Animation is missing. Please assign an animation to this slot to avoid errors."), ai);
    }

    private string Complaint(string text) => $"<b><color=red>{ai.name}'s {text}</color></b>";
}
