/*
 * Declares the signatures of the events in IHealthManager; the source of a health change may be
 * null.
 */
namespace VeskFPS;

public static class HealthDelegates
{
    public delegate void OnIsAliveChanged(bool alive);

    public delegate void OnHealthChanged(float from, float to, bool critical, IDamageSource? source);

    public delegate void OnHealthMaxChanged(float from, float to);
}
