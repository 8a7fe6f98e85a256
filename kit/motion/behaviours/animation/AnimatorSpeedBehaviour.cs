namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Tells an animator the character's speed in every step.</summary>
[MotionGraphElement("Animation/AnimatorSpeed", "AnimatorSpeedBehaviour")]
public sealed class AnimatorSpeedBehaviour : AnimatorBehaviour
{
    /// <summary>The float parameter that takes the metres per second.</summary>
    [Designer] internal string m_SpeedParamName = "speed";

    private AnimationName m_Speed;

    public override void Update() => animator?.Set(m_Speed, characterController.velocity.Length());

    protected override bool HashNames()
    {
        m_Speed = m_SpeedParamName;
        return true;
    }
}
