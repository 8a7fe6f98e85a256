namespace ZelvikAI;

public enum CombatState { NotActive, Active }

public enum CombatType { Offensive, Defensive }

public enum WeaponType { Melee, Ranged, Both }

public enum StartingWeaponType { Melee, Ranged }

public enum CurrentMeleeAttackTypes { StationaryAttack, RunAttack }

public enum BlockingState { Blocking, NotBlocking }

/// <summary>Whether it backs away from a target that is too close: never, always or by chance.</summary>
public enum BackupType { Off, Instant, Odds }

/// <summary>Whom it turns on after too many hits from others than its target.</summary>
public enum AggroAction { LastAttacker, RandomAttacker, ClosestAttacker }

public enum TargetObstructedAction { StayStationary, MoveCloserImmediately, MoveCloserAfterSetSeconds }

public enum DeathType { Animation, Ragdoll }

public enum RefillHealth { Disable, Instantly, OverTime }

public enum BloodEffectPositionType { BaseTransform, HitTransform }

// The combat manager reads these five as one: keep their values in step.
public enum MeleeAttackPickTypeEnum { Odds, Order, Random }

public enum MeleeRunAttackPickTypeEnum { Odds, Order, Random }

public enum OffensiveAbilityPickTypeEnum { Odds, Order, Random }

public enum SupportAbilityPickTypeEnum { Odds, Order, Random }

public enum SummoningAbilityPickTypeEnum { Odds, Order, Random }
