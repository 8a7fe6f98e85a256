using System.Runtime.InteropServices;

namespace ZelvikAI;

/// <summary>
/// A creature's clips, by what they mean. The controller plays them; the creature learns from the playing clip what it
/// is doing. A list stands for numbered slots, which the animator's index parameters count from 1.
/// </summary>
public sealed class CreatureAnimations
{
    /// <summary>Whether it flinches. One that does not cannot block either.</summary>
    [Designer] public YesOrNo UseHitAnimations = YesOrNo.Yes;

    /// <summary>Whether a cautious creature warns before it attacks.</summary>
    [Designer] public YesOrNo UseWarningAnimationRef;

    /// <summary>Whether it draws its weapon for a fight, and puts it away after.</summary>
    [Designer] public YesOrNo UseEquipAnimation;

    /// <summary>Its pastimes, and its flinches at ease: up to six of each.</summary>
    [Designer] public List<AnimationClass> IdleAnimationList = [], HitAnimationList = [];

    /// <summary>What events can make it do: up to ten.</summary>
    [Designer] public List<EmoteAnimationClass> EmoteAnimationList = [];

    /// <summary>Standing at ease.</summary>
    [Designer] public AnimationClass NonCombatIdle = new(), NonCombatTurnLeft = new(), NonCombatTurnRight = new();

    /// <summary>Moving at ease.</summary>
    [Designer] public GaitClips NonCombatWalk = new(), NonCombatRun = new();

    /// <summary>Standing in a melee.</summary>
    [Designer]
    public AnimationClass IdleWarning = new(), CombatIdle = new(), CombatTurnLeft = new(),
        CombatTurnRight = new();

    /// <summary>Moving in a melee.</summary>
    [Designer] public GaitClips CombatWalk = new(), CombatRun = new();

    /// <summary>Defending itself.</summary>
    [Designer] public AnimationClass CombatWalkBack = new(), BlockIdle = new(), BlockHit = new();

    /// <summary>Changing the melee weapon.</summary>
    [Designer] public AnimationClass PullOutWeapon = new(), PutAwayWeapon = new();

    /// <summary>Up to six blows, and three on the run. Each must end, and have an attack event.</summary>
    [Designer] public List<AnimationClass> AttackAnimationList = [], RunAttackAnimationList = [];

    /// <summary>Up to six flinches in a melee, and six deaths.</summary>
    [Designer] public List<AnimationClass> CombatHitAnimationList = [], DeathAnimationList = [];

    /// <summary>Standing, with the ranged weapon.</summary>
    [Designer]
    public AnimationClass RangedIdleWarning = new(), RangedCombatIdle = new(), RangedCombatTurnLeft = new(),
        RangedCombatTurnRight = new();

    /// <summary>Moving with it.</summary>
    [Designer] public GaitClips RangedCombatWalk = new(), RangedCombatRun = new();

    /// <summary>Backing away with it, and changing it.</summary>
    [Designer]
    public AnimationClass RangedCombatWalkBack = new(), RangedPullOutWeapon = new(),
        RangedPutAwayWeapon = new();

    /// <summary>Attacking with it.</summary>
    [Designer] public List<AnimationClass> RangedAttackAnimationList = [], RangedRunAttackAnimationList = [];

    /// <summary>Flinching and dying with it.</summary>
    [Designer] public List<AnimationClass> RangedCombatHitAnimationList = [], RangedDeathAnimationList = [];

    /// <summary>Whether backing away is a forward walk played in reverse.</summary>
    [Designer] public bool ReverseWalkAnimation, ReverseRangedWalkAnimation;

    public int TotalIdleAnimations => Total(IdleAnimationList);

    public int TotalHitAnimations => Total(HitAnimationList);

    public int TotalCombatHitAnimations => Total(CombatHitAnimationList);

    public int TotalRangedCombatHitAnimations => Total(RangedCombatHitAnimationList);

    public int TotalEmoteAnimations => Total(EmoteAnimationList);

    public int TotalAttackAnimations => Total(AttackAnimationList);

    public int TotalRangedAttackAnimations => Total(RangedAttackAnimationList);

    public int TotalRunAttackAnimations => Total(RunAttackAnimationList);

    public int TotalRangedRunAttackAnimations => Total(RangedRunAttackAnimationList);

    public int TotalDeathAnimations => Total(DeathAnimationList);

    public int TotalRangedDeathAnimations => Total(RangedDeathAnimationList);

    internal static bool Holds(List<AnimationClass> slots, AnimationClip? clip)
    {
        foreach (var slot in CollectionsMarshal.AsSpan(slots))
        {
            if (clip is not null && slot.AnimationClip == clip)
                return true;
        }

        return false;
    }

    internal bool IsEmote(AnimationClip? clip)
    {
        foreach (var emote in CollectionsMarshal.AsSpan(EmoteAnimationList))
        {
            if (clip is not null && emote.EmoteAnimationClip == clip)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether it is one of the clips of guarding and of changing weapons, in which the feet stand still.
    /// </summary>
    internal bool IsPlanted(AnimationClip? clip) => clip is not null
        && (clip == BlockIdle.AnimationClip || clip == PullOutWeapon.AnimationClip
            || clip == PutAwayWeapon.AnimationClip || clip == RangedPullOutWeapon.AnimationClip
            || clip == RangedPutAwayWeapon.AnimationClip);

    private static int Total<T>(List<T> slots) => Math.Max(slots.Count, 1);
}

/// <summary>One pace, straight on and bearing to either side.</summary>
public sealed class GaitClips
{
    [Designer] public AnimationClass Straight = new(), Left = new(), Right = new();
}

public sealed class EmoteAnimationClass
{
    [Designer] public int AnimationID;
    [Designer] public AnimationClip? EmoteAnimationClip;
}
