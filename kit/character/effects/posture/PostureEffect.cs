using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>An effect that the character means, such as a lean. The handler's multipliers never weaken it.</summary>
public abstract class PostureEffect() : SavedAdditiveEffect(bypassPosition: true, bypassRotation: true)
{
    protected MotionController? motionController { get; private set; }

    /// <summary>The smoothing time that goes with a designer's speed of 0..1.</summary>
    protected static float SmoothTimeAt(float speed) => Maths.Lerp(0.25f, 0.01f, speed);

    /// <summary>One update's move of an amount of -1..1 at a designer's speed of 0..1.</summary>
    protected static float Approach(float current, float target, ref float velocity, float speed) => Maths.SmoothDamp(
        current, target, ref velocity, SmoothTimeAt(speed), Clock.frameTime, Maths.Lerp(2.5f, 50f, speed * speed));

    protected override void OnCreate()
    {
        base.OnCreate();
        motionController = GetInParents<MotionController>();
    }

    protected SwitchParameter? FindSwitch(string key) => motionController?.motionGraph.GetSwitchProperty(key);

    protected bool IsFasterThan(float speed) =>
        motionController is not null && motionController.characterController.velocity.LengthSquared() > speed * speed;
}
