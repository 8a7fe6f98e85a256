/*
 * Names kinds of damage as bits, so one byte holds several.
 */
namespace VeskFPS;

[Flags]
public enum DamageType : byte
{
    None = 0,
    Default = 1,
    Fall = 2,
    Explosion = 4,
    Drowning = 8,
    All = 255,
}
