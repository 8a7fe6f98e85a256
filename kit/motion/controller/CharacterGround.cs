using static VeskCC.VeskCharacterController;

namespace VeskCC;

/// <summary>
/// What a character stands on: finds it, keeps the character down on it, and lets it carry the character.
/// </summary>
internal sealed class CharacterGround(VeskCharacterController controller, CharacterCapsule capsule)
{
    private const float k_GroundingCheckDistance = 0.05f;

    /// <summary>A move that heads downhill by at least this cosine may be leaving a ledge.</summary>
    private const float k_DownhillHeading = 0.25f;

    private Vector3 m_PlatformVelocity;
    private bool m_HadPlatform;

    public bool isGrounded { get; set; }

    public float airTime { get; set; }

    public Vector3 normal { get; set; }

    public Vector3 surfaceNormal { get; set; }

    public IMovingPlatform? platform
    {
        get => field.OrNone();
        private set;
    }

    private IMovingPlatform? carrier => controller.ignorePlatforms ? null : platform;

    /// <summary>How far the platform has turned in this step, if the character turns with it.</summary>
    private Quaternion platformTurn => controller.inheritPlatformYaw && carrier is { } under
        ? under.fixedRotation * under.previousRotation.inverse
        : Quaternion.Identity;

    /// <summary>Forgets the platform, which would otherwise swing the character about from afar.</summary>
    public void LeavePlatform() => (platform, m_HadPlatform) = (null, false);

    public void TurnWithPlatform()
    {
        var turn = platformTurn;
        if (turn.IsIdentity)
            return;

        var heading = capsule.Flatten(turn * controller.forward).normalised;
        if (heading != Vector3.Zero)
            capsule.rotation *= Quaternion.FromTo(controller.forward, heading);
    }

    public void QueuePlatformMove(MoveQueue queue, float step)
    {
        if (carrier is not { } under)
            return;

        var onPlatform = under.fixedRotation.inverse * (capsule.bottom - under.fixedPosition);
        var before = under.previousPosition + under.previousRotation * onPlatform;
        var carry = platformTurn * (capsule.bottom - before);
        m_PlatformVelocity = carry / step;

        queue.AddLast(carry, slide: true, controller.inheritPlatformVelocity switch
        {
            VeskCharacterVelocityInheritance.Full => VelocityCorrection.None,
            VeskCharacterVelocityInheritance.HorizontalOnly => VelocityCorrection.Vertical,
            VeskCharacterVelocityInheritance.VerticalOnly => VelocityCorrection.Horizontal,
            _ => VelocityCorrection.Full,
        });
    }

    /// <summary>The change of velocity for getting on or off a platform, on which velocity is relative to it.</summary>
    public Vector3 HandOverPlatform(float step)
    {
        bool hadPlatform = m_HadPlatform;
        m_HadPlatform = platform is not null;
        if (controller.ignorePlatforms || hadPlatform == m_HadPlatform)
            return Vector3.Zero;

        return platform is { } boarded ? (boarded.previousPosition - boarded.fixedPosition) / step : m_PlatformVelocity;
    }

    /// <summary>
    /// Pulls a character that was grounded down onto ground that has fallen away. False when it does not.
    /// </summary>
    public bool Snap()
    {
        float reach = controller.groundSnapHeight;
        if (!controller.collisionsEnabled || !isGrounded
            || !capsule.CastSphere(capsule.bottom, -capsule.up, capsule.skin + reach, out var hit))
        {
            return false;
        }

        var heading = (capsule.position - capsule.startPosition).normalised;
        bool headsDownhill = Vector3.Dot(heading, capsule.Flatten(hit.normal).normalised) >= k_DownhillHeading;
        if (headsDownhill && !capsule.IsOnEdge(hit, out _)
            && !capsule.CastRay(capsule.bottom, -capsule.up, reach + capsule.radius, out _))
        {
            return false;
        }

        capsule.Move(capsule.up * (capsule.skin - hit.distance), VelocityCorrection.Full);
        return true;
    }

    public void Check(float step)
    {
        isGrounded = FindGround(out var hit) && (capsule.rotation.inverse * hit.normal).Y >= capsule.wallSine;
        if (!isGrounded)
        {
            (platform, normal, surfaceNormal) = (null, Vector3.Zero, Vector3.Zero);
            airTime += step;
            return;
        }

        capsule.IsOnEdge(hit, out var beyond);
        (platform, normal, surfaceNormal) = (hit.body?.Get<IMovingPlatform>(), hit.normal, beyond);
        airTime = 0f;
    }

    /// <summary>The sphere misses ground that it has sunk into, which the ray then finds.</summary>
    private bool FindGround(out Hit hit)
    {
        hit = default;
        var foot = Convex.Sphere(capsule.bottom, capsule.radius - capsule.skin);
        var down = new Ray(capsule.bottom, -capsule.up);
        return controller.collisionsEnabled
            && (Physics.Cast(
                    foot, down.direction, out hit,
                    capsule.skin + k_GroundingCheckDistance, controller.collisionMask, TriggerQuery.Ignore)
                || Physics.Cast(
                    down, out hit,
                    capsule.radius + k_GroundingCheckDistance, controller.collisionMask, TriggerQuery.Ignore));
    }
}
