using VeskCC;

namespace Highseat.Tests;

/// <summary>
/// A character controller 2 m tall and 1 m wide under the simplest motion source: it walks as told, and falls.
/// </summary>
internal sealed class Walker
{
    public Walker(Vector3 feet = default, Action<VeskCharacterController>? configure = null)
    {
        var character = new SceneObject("Walker");
        character.transform.position = feet;
        character.Add<RigidBody>(body => body.mass = 80f);
        character.Add<CapsuleCollider>(capsule => capsule.centre = Vector3.Up);
        controller = character.Add(configure);
        controller.SetMoveCallback(GetMove, () => onMoved?.Invoke());
    }

    public VeskCharacterController controller { get; }

    /// <summary>Metres per second over the ground.</summary>
    public Vector3 pace { get; set; }

    /// <summary>The speed of a jump to make in the next step.</summary>
    public float jump { get; set; }

    public Action? onMoved { get; set; }

    public Vector3 position => controller.capsule.position;

    /// <summary>A world in which every frame is one fixed step.</summary>
    public static TestWorld World(float step = 0.02f)
    {
        var world = new TestWorld { frameTime = step };
        Clock.fixedStep = step;
        return world;
    }

    private void GetMove(out Vector3 move, out bool applyGravity, out bool stickToGround)
    {
        stickToGround = jump == 0f && controller.isGrounded && controller.velocity.Y < pace.Length() + 0.1f;
        float rise = jump > 0f ? jump : stickToGround ? 0f : controller.velocity.Y;
        move = (pace + Vector3.Up * rise) * Clock.fixedStep;
        (applyGravity, jump) = (true, 0f);
    }
}
