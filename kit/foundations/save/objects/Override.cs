namespace VeskSaveGames.Serialization;

/// <summary>Changes to what is saved of an object, for one save mode.</summary>
public sealed class Override
{
    /// <summary>The <see cref="SaveMode"/> that this applies to.</summary>
    [Designer] internal int m_SaveMode = SaveMode.Persistence;

    /// <summary>How the position is saved.</summary>
    [Designer] internal Space m_Position;

    /// <summary>How the rotation is saved.</summary>
    [Designer] internal Space m_Rotation;

    /// <summary>Whether the local scale is saved.</summary>
    [Designer] internal Flag m_LocalScale;

    /// <summary>What <see cref="m_ChildObjects"/> means.</summary>
    [Designer] internal Filter m_FilterChildObjects;

    /// <summary>The child objects that the filter names.</summary>
    [Designer] internal List<VeskSerializedSceneObject> m_ChildObjects = [];

    /// <summary>What <see cref="m_VeskComponents"/> means.</summary>
    [Designer] internal Filter m_FilterVeskComponents;

    /// <summary>The saveable components that the filter names.</summary>
    [Designer] internal List<Component> m_VeskComponents = [];

    /// <summary>Whether <see cref="m_OtherComponents"/> replaces the object's own list.</summary>
    [Designer] internal bool m_OverrideOtherComponents;

    /// <summary>Engine components to save through formatters.</summary>
    [Designer] internal List<Component> m_OtherComponents = [];

    public enum Space
    {
        UseDefault,
        LocalSpace,
        WorldSpace,
        Ignore,
    }

    public enum Flag
    {
        UseDefault,
        True,
        False,
    }

    public enum Filter
    {
        UseDefault,
        Exclude,
        Include,
    }

    internal ObjectSaveSettings ApplyTo(ObjectSaveSettings own) => new(
        Choose(m_Position, own.position),
        Choose(m_Rotation, own.rotation),
        m_LocalScale == Flag.UseDefault ? own.localScale : m_LocalScale == Flag.True,
        Choose(m_FilterChildObjects, m_ChildObjects, own.childObjects),
        Choose(m_FilterVeskComponents, m_VeskComponents, own.veskComponents),
        m_OverrideOtherComponents ? m_OtherComponents : own.otherComponents);

    internal void Restrict(IVeskSerializedSceneObjectLimiter limiter)
    {
        if (limiter.restrictChildObjects)
        {
            m_FilterChildObjects = Filter.Include;
            m_ChildObjects.Clear();
        }
        if (limiter.restrictVeskComponents)
        {
            m_FilterVeskComponents = Filter.Include;
            m_VeskComponents.Clear();
        }
        if (limiter.restrictOtherComponents)
            m_OtherComponents.Clear();
    }

    private static TransformSerialization Choose(Space space, TransformSerialization own) => space switch
    {
        Space.LocalSpace => TransformSerialization.LocalSpace,
        Space.WorldSpace => TransformSerialization.WorldSpace,
        Space.Ignore => TransformSerialization.Ignore,
        _ => own,
    };

    private static SaveSelection<T> Choose<T>(Filter filter, List<T> listed, SaveSelection<T> own) => filter switch
    {
        Filter.Exclude => new(VeskSerializationFilter.Exclude, listed),
        Filter.Include => new(VeskSerializationFilter.Include, listed),
        _ => own,
    };
}
