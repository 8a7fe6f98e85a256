using VeskCC;
using VeskFPS;
using VeskFPS.CharacterMotion;

namespace Highseat.Tests;

/// <summary>A character 2 m tall and 1 m wide that a motion graph moves, with its eyes 0.2 m under its top.</summary>
internal class Mover
{
    /// <param name="equip">Adds further components before it comes to life.</param>
    public Mover(MotionGraphContainer graph, Vector3 feet = default, Action<SceneObject>? equip = null)
    {
        var character =
            new SceneObject("Mover") { active = false, layer = PhysicsFilter.LayerIndex.CharacterControllers };
        character.transform.position = feet;
        character.Add<RigidBody>(body => body.mass = 80f);
        character.Add<CapsuleCollider>(capsule => capsule.centre = Vector3.Up);
        controller = character.Add<VeskCharacterController>();
        var yaw = character.AddChild("Yaw");
        eyes = yaw.AddChild("Eyes").transform;
        eyes.localPosition = Vector3.Up * 1.8f;
        aim = character.Add<AimController>(
            added => (added.m_YawTransform, added.m_PitchTransform) = (yaw.transform, eyes));
        motion = character.Add<MotionController>(added => (added.m_MotionGraph, added.m_UpperBodyRoot) = (graph, eyes));
        equip?.Invoke(character);
        character.active = true;
    }

    public VeskCharacterController controller { get; }

    public MotionController motion { get; }

    public AimController aim { get; }

    public Transform eyes { get; }

    public MotionGraphContainer graph => motion.motionGraph;

    public string? state => motion.currentState?.name;

    public Vector3 position => controller.capsule.position;

    public Vector3 velocity => controller.velocity;

    /// <summary>Pushes the stick: x to the right, y forward.</summary>
    public void Push(float x, float y)
    {
        var stick = new Vector2(x, y);
        (motion.inputMoveDirection, motion.inputMoveScale) = (stick.normalised, MathF.Min(stick.Length(), 1f));
    }
}
