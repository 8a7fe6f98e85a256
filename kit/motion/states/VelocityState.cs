using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A state that works out a velocity, and moves by that in each step.</summary>
public abstract class VelocityState : MotionGraphState
{
    /// <summary>Inputs, rates and speeds below this count as none.</summary>
    protected const float k_TinyValue = 0.001f;

    protected static readonly VeskSerializationKey k_VelocityKey = new("velocity");

    /// <summary>In the world; zero once the state is left.</summary>
    protected Vector3 m_OutVelocity;

    public override Vector3 moveVector => m_OutVelocity * Clock.frameTime;

    public override void OnExit()
    {
        base.OnExit();
        m_OutVelocity = Vector3.Zero;
    }
}
