using VeskCC;

namespace VeskFPS.ModularFirearms;

/// <summary>Throws a pooled shell out of the port.</summary>
public sealed class StandardShellEject : BaseTimedEjector
{
    /// <summary>The port: shells fly along its up direction, and face along its forward one.</summary>
    [Designer] internal Transform? m_ShellEjectProxy;

    /// <summary>A template with an <see cref="IBulletCasing"/>.</summary>
    [Designer] internal PooledObject? m_ShellTemplate;

    /// <summary>Metres a second out of the port.</summary>
    [Designer] internal float m_OutSpeed = 5f;

    /// <summary>Metres a second backwards.</summary>
    [Designer] internal float m_BackSpeed = 1f;

    /// <summary>The share of the wielder's velocity that shells take with them.</summary>
    [Designer] internal float m_InheritVelocity = 0.25f;

    /// <summary>One bound of the spin, in degrees a second about each axis.</summary>
    [Designer] internal Vector3 m_AngularVelocityA;

    /// <summary>The other bound.</summary>
    [Designer] internal Vector3 m_AngularVelocityB;

    public override bool isModuleValid => m_ShellEjectProxy.Exists() && m_ShellTemplate.Exists();

    protected override PooledObject? shellTemplate => m_ShellTemplate;

    protected override void OnEject()
    {
        if (m_ShellEjectProxy.OrNone() is not { } port)
            return;

        Vector3 carried = firearm.wielder.OrNone()?.Get<IVeskCharacterController>()?.velocity ?? Vector3.Zero;
        Vector3 velocity = port.up * m_OutSpeed
            - port.forward * MathF.Max(m_BackSpeed, 0f)
            + carried * MathF.Max(m_InheritVelocity, 0f);
        var spin =
            Vector3.Lerp(m_AngularVelocityA, m_AngularVelocityB, new Vector3(Rng.Value(), Rng.Value(), Rng.Value()));
        Throw(m_ShellTemplate, port, port.position + velocity * Clock.fixedStep, velocity, spin);
    }
}
