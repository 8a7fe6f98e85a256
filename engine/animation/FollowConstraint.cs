namespace Highseat.Engine;

/// <summary>
/// While enabled, carries its object with another transform as a parent would, but without the parent's scale and
/// without dying with it. It acts after animation, so it keeps up with a bone.
/// </summary>
public sealed class FollowConstraint : Component
{
    /// <summary>What is followed. Without it the object stays where it is.</summary>
    [Designer] public Transform? source;

    /// <summary>Metres from the source, in its axes.</summary>
    [Designer] public Vector3 positionOffset;

    /// <summary>The turn from the source's rotation.</summary>
    [Designer] public Quaternion rotationOffset = Quaternion.Identity;

    /// <summary>Follows the transform from now on, keeping the object's present pose relative to it.</summary>
    public void Follow(Transform leader)
    {
        Quaternion toLeader = leader.rotation.inverse;
        source = leader;
        positionOffset = toLeader * (transform.position - leader.position);
        rotationOffset = toLeader * transform.rotation;
    }

    internal void Apply()
    {
        if (source.Exists())
            transform.SetPose(source.position + source.rotation * positionOffset, source.rotation * rotationOffset);
    }

    protected override void OnEnable() => Animations.Add(this);

    protected override void OnDisable() => Animations.Remove(this);
}
