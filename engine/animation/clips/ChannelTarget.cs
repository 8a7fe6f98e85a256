/*
 * Ties one path and property to the component that holds it, looked up once in the constructor, so
 * later changes to the tree are not noticed. Pose then reads its base values through Read and puts
 * mixed results back through Write, all as Vector4.
 */
namespace Highseat.Engine;

/// <summary>Where one channel of a pose is written. One whose object is missing or destroyed takes nothing.</summary>
internal readonly struct ChannelTarget
{
    private readonly Component? m_Component;

    public ChannelTarget(Transform root, PoseLayout.Channel channel)
    {
        property = channel.property;
        Transform? owner = root.Find(channel.path);
        // Relies on the enum's order: Position, Rotation and Scale keep the transform itself,
        // which the casts in Read and Write need. A null owner stays null.
        m_Component = owner is null || property <= AnimatedProperty.Scale ? owner : FindAnimatable(owner, property);
    }

    public AnimatedProperty property { get; }

    public Vector4 Read()
    {
        // This zero enters the pose as a base value but goes nowhere, since Write skips the same
        // component.
        if (!m_Component.Exists())
            return Vector4.Zero;

        return property switch
        {
            AnimatedProperty.Position => new Vector4(((Transform)m_Component).localPosition, 0f),
            AnimatedProperty.Rotation => ((Transform)m_Component).localRotation.AsVector4(),
            AnimatedProperty.Scale => new Vector4(((Transform)m_Component).localScale, 0f),
            _ => ((IAnimatable)m_Component).ReadAnimated(property).GetValueOrDefault(),
        };
    }

    public void Write(Vector4 value)
    {
        // The pattern fails for null as well as for a destroyed component.
        if (m_Component is not { isDestroyed: false })
            return;

        switch (property)
        {
            case AnimatedProperty.Position:
                ((Transform)m_Component).localPosition = value.AsVector3();
                break;
            case AnimatedProperty.Rotation:
                ((Transform)m_Component).localRotation = value.AsQuaternion();
                break;
            case AnimatedProperty.Scale:
                ((Transform)m_Component).localScale = value.AsVector3();
                break;
            default:
                ((IAnimatable)m_Component).WriteAnimated(property, value);
                break;
        }
    }

    private static Component? FindAnimatable(Transform owner, AnimatedProperty property)
    {
        foreach (Component component in owner.sceneObject.components)
        {
            // Offering is judged by a non-null value at binding time, so component order decides
            // between several.
            if (component is IAnimatable animatable && animatable.ReadAnimated(property).HasValue)
                return component;
        }

        return null;
    }
}
