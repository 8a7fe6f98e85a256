/*
 * Gives the creature's code one shared set of keys for its Animator, so that a flag is set and a
 * trigger cleared under the same name everywhere. Each string becomes an AnimationName once, and
 * has to match a parameter of the controller, so a rename must be made in both. The groups follow
 * the parameter's kind, which decides the call: a flag keeps its value until it is set again,
 * while a trigger can be withdrawn before it is used.
 */
namespace ZelvikAI;

/// <summary>The parameters through which a creature drives its animation controller.</summary>
internal static class Cue
{
    // Flags.
    public static readonly AnimationName IdleActive = "Idle Active";
    /// <summary>
    /// Raised by TakeUpArms and lowered by DefaultState, in step with CombatStateRef.
    /// </summary>
    public static readonly AnimationName CombatStateActive = "Combat State Active";
    public static readonly AnimationName Blocking = "Blocking";
    public static readonly AnimationName BlockCooldownActive = "Block Cooldown Active";
    public static readonly AnimationName WalkBackwards = "Walk Backwards";
    public static readonly AnimationName TurnLeft = "Turn Left";
    public static readonly AnimationName TurnRight = "Turn Right";
    public static readonly AnimationName UseHit = "Use Hit";
    public static readonly AnimationName EmoteLoop = "Emote Loop";

    // Triggers.
    public static readonly AnimationName Attack = "Attack";
    public static readonly AnimationName RunAttack = "Run Attack";
    /// <summary>
    /// Cleared on entering and leaving combat, and when an attack or hit clip ends a melee block,
    /// so that a pending hit does not play late.
    /// </summary>
    public static readonly AnimationName Hit = "Hit";
    public static readonly AnimationName Dead = "Dead";
    public static readonly AnimationName Warning = "Warning";
    public static readonly AnimationName EmoteTrigger = "Emote Trigger";

    // Integers. Indexes count from 1.
    public static readonly AnimationName AttackIndex = "Attack Index";
    public static readonly AnimationName RunAttackIndex = "Run Attack Index";
    public static readonly AnimationName HitIndex = "Hit Index";
    public static readonly AnimationName DeathIndex = "Death Index";
    public static readonly AnimationName IdleIndex = "Idle Index";
    public static readonly AnimationName EmoteIndex = "Emote Index";
    public static readonly AnimationName WeaponTypeState = "Weapon Type State";
    public static readonly AnimationName AnimateWeaponState = "Animate Weapon State";

    // Floats.
    public static readonly AnimationName Speed = "Speed";
    public static readonly AnimationName Direction = "Direction";
    public static readonly AnimationName BackupSpeed = "Backup Speed";
}
