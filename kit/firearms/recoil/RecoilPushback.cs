using VeskCC;

namespace VeskFPS.ModularFirearms;

/// <summary>Pushes the wielder backwards with each shot. It sits on the firearm's object.</summary>
public sealed class RecoilPushback : Component
{
    /// <summary>The impulse of a shot, in newton seconds.</summary>
    [Designer] internal float m_Force = 20f;

    /// <summary>What aiming up or down does to the push.</summary>
    [Designer] internal PitchMode m_PitchMode = PitchMode.ScaleForce;

    /// <summary>Whether a wielder who stands on the ground is left alone.</summary>
    [Designer] internal bool m_AirborneOnly;

    private IModularFirearm? m_Firearm;
    private IShooter? m_Shooter;

    public enum PitchMode
    {
        /// <summary>The push is level, and always as strong.</summary>
        Ignore,

        /// <summary>The push is level, and weaker the steeper the aim.</summary>
        ScaleForce,

        /// <summary>The push is against the aim, and can lift the wielder.</summary>
        Full3D,
    }

    protected override void OnStart()
    {
        m_Firearm = Get<IModularFirearm>();
        if (m_Firearm is null)
        {
            Log.Error(
                "RecoilPushback component must be attached to an object "
                + "with a component that implements IModularFirearm",
                this);
            return;
        }

        m_Firearm.onShooterChange += OnShooterChange;
        OnShooterChange(m_Firearm, m_Firearm.shooter);
    }

    protected override void OnDestroy()
    {
        m_Firearm?.onShooterChange -= OnShooterChange;
        m_Shooter?.onShoot -= OnShoot;
    }

    private void OnShooterChange(IModularFirearm firearm, IShooter? shooter)
    {
        m_Shooter?.onShoot -= OnShoot;
        m_Shooter = shooter;
        m_Shooter?.onShoot += OnShoot;
    }

    private void OnShoot(IModularFirearm firearm)
    {
        if (firearm.wielder is not { } wielder)
            return;

        IVeskCharacterController body = wielder.motionController.characterController;
        if (m_AirborneOnly && body.isGrounded)
            return;

        IAimController aim = wielder.aimController;
        Vector3 direction = m_PitchMode switch
        {
            PitchMode.Ignore => aim.heading,
            PitchMode.ScaleForce => aim.heading * MathF.Cos(aim.pitch * Maths.k_DegreesToRadians),
            _ => aim.forward,
        };
        body.AddForce(direction * -m_Force, ForceKind.Impulse, m_PitchMode == PitchMode.Full3D);
    }
}
