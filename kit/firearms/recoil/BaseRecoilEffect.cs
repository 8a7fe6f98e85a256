/*
 * Kick hands both channels an angle and a curve and restarts one shared progress, which
 * UpdateTransform advances to 1 while Follow turns the channels' angles into the rotation.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>An additive effect that plays kicks of pitch and yaw. Aiming does not soften it.</summary>
public abstract class BaseRecoilEffect() : AdditiveEffect(bypassPosition: true, bypassRotation: true)
{
    private RecoilChannel m_Pitch;
    private RecoilChannel m_Yaw;
    private float m_InverseDuration = 1f;
    /// <summary>
    /// Progress from 0 to 1; starting at 1 keeps the effect idle until the first kick.
    /// </summary>
    private float m_Lerp = 1f;

    /// <summary>Degrees of pitch (x) and yaw (y).</summary>
    public Vector2 currentRecoilAngle
    {
        get => new(m_Pitch.current, m_Yaw.current);
        set => (m_Pitch.current, m_Yaw.current) = (value.X, value.Y);
    }

    public override void UpdateTransform()
    {
        if (m_Lerp >= 1f)
            return;

        m_Lerp = MathF.Min(m_Lerp + Clock.frameTime * m_InverseDuration, 1f);
        Follow(m_Lerp);
    }

    protected virtual void Follow(float progress)
    {
        m_Pitch.Follow(progress);
        m_Yaw.Follow(progress);
        rotation = Quaternion.FromEuler(m_Pitch.current, m_Yaw.current, 0f);
    }

    protected void Kick(float horizontal, float vertical, float duration, Curve curve)
    {
        // Builds on the angle reached so far: at a pitch of -2, a vertical kick of 3 passes -5.
        m_Pitch.Kick(m_Pitch.current - vertical, curve);
        m_Yaw.Kick(m_Yaw.current + horizontal, curve);
        // The floor avoids dividing by zero; a duration of 0.5 gives 2, so progress takes half a
        // second.
        m_InverseDuration = 1f / MathF.Max(duration, 0.001f);
        m_Lerp = 0f;
    }
}
