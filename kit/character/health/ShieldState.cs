/*
 * Names the shield's states, which ShieldManager saves by number, so their order matters.
 */
namespace VeskFPS;

public enum ShieldState
{
    Stable,
    Empty,
    Recharging,
    Interrupted,
}
