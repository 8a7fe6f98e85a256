namespace VeskFPS.CharacterMotion;

/// <summary>A leaf of a motion graph: one way of moving. The current one decides each fixed step's move.</summary>
public abstract class MotionGraphState : MotionGraphConnectable
{
    /// <summary>Whether the character controller adds gravity to <see cref="moveVector"/>.</summary>
    public virtual bool applyGravity => true;

    /// <summary>Whether the character is pulled down to stay on the ground.</summary>
    public virtual bool applyGroundingForce => true;

    /// <summary>Whether the state would rather not be carried by platforms. The controller does not ask.</summary>
    public virtual bool ignorePlatformMove => false;

    /// <summary>Whether the state would rather not be pushed. The controller does not ask.</summary>
    public virtual bool ignoreExternalForces => false;

    /// <summary>This step's displacement in the world; read right after the update.</summary>
    public virtual Vector3 moveVector => Vector3.Zero;

    /// <summary>Whether the state has done what it was entered for.</summary>
    public virtual bool completed => false;

    /// <summary>Shifts the world positions that the state has stored.</summary>
    public virtual void ChangeFrameOfReference(Vector3 deltaPos, Quaternion deltaRot)
    {
    }
}
