/*
 * Two-way settings kept as enums; most list No first and so default to it, but UseBloodEffect,
 * UseRunAttacks and EnableDisable default to on, so compare by name, not number.
 */
namespace ZelvikAI;

public enum YesOrNo { No, Yes }

public enum CreateHealthBars { No, Yes }

public enum RandomizeDamage { No, Yes }

public enum CustomizeHealthBar { No, Yes }

public enum UseCustomFont { No, Yes }

public enum DisplayAIName { No, Yes }

public enum DisplayAITitle { No, Yes }

public enum DisplayAILevel { No, Yes }

public enum AlignAIWithGround { No, Yes }

public enum UseNonAITag { No, Yes }

public enum UseMagicEffectsPack { No, Yes }

public enum UseBloodEffect { Yes, No }

public enum UseRunAttacks { Yes, No }

public enum EnableDisable { Enabled, Disabled }
