namespace VeskFPS.ModularFirearms;

/// <summary>A bullet that the air slows down.</summary>
public sealed class BallisticProjectileWithSimpleDrag : BallisticProjectile
{
    /// <summary>How strongly; at 1 it loses over nine tenths of its speed in a second.</summary>
    [Designer] internal float m_DragEffect = 0.25f;

    /// <summary>Whether it falls as if there were no air.</summary>
    [Designer] internal bool m_DragIgnoresGravity = true;

    private const float k_DragRate = 2.5f;

    protected override Vector3 ApplyForces(Vector3 velocity)
    {
        var kept = new Vector3(1f - MathF.Max(m_DragEffect, 0f) * Maths.Clamp01(k_DragRate * Clock.fixedStep));
        if (m_DragIgnoresGravity && velocity.Y < 0f)
            kept.Y = 1f;
        return base.ApplyForces(velocity * kept);
    }
}
