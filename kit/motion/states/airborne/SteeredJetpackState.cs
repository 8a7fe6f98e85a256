using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// Falling, with a push upwards on top. It goes on pushing without fuel: that is for the graph to end.
/// </summary>
public abstract class SteeredJetpackState : FallingState
{
    private static readonly VeskSerializationKey k_JetpackVelocityKey = new("jetpackV");

    /// <summary>Metres per second squared upwards, whatever the character's mass.</summary>
    [Designer] internal FloatDataReference m_JetpackForce = 15f;

    private Vector3 m_JetpackVelocity;

    public override Vector3 moveVector => (fallVelocity + m_JetpackVelocity) * Clock.frameTime;

    public override void Update()
    {
        base.Update();
        m_JetpackVelocity = Burn(characterController.up * m_JetpackForce.value) * Clock.frameTime;
    }

    public override void OnExit()
    {
        base.OnExit();
        m_JetpackVelocity = Vector3.Zero;
    }

    /// <summary>Runs the jetpack for a step, and gives its acceleration.</summary>
    protected abstract Vector3 Burn(Vector3 fullThrust);

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_JetpackVelocityKey, ref m_JetpackVelocity);
    }
}
