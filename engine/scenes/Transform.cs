using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// An object's pose and its place in the hierarchy. World values are worked out when they are read. A value that is not
/// finite is logged and refused.
/// </summary>
public sealed class Transform : Component
{
    [Designer] private Vector3 m_LocalPosition;
    [Designer] private Quaternion m_LocalRotation = Quaternion.Identity;
    [Designer] private Vector3 m_LocalScale = Vector3.One;

    private List<Transform>? m_Children;
    private List<ITransformWatcher>? m_Watchers;
    private Matrix4x4 m_LocalToWorld;
    private Quaternion m_Rotation;
    private Vector3 m_Scale;

    // When a transform is stale, so is everything below it.
    private bool m_IsStale = true;

    internal Transform()
    {
    }

    public Transform? parent { get; private set; }

    public Transform root => parent?.root ?? this;

    /// <summary>Do not re-parent or add children while reading it: take <c>ToArray()</c> for that.</summary>
    public ReadOnlySpan<Transform> children => CollectionsMarshal.AsSpan(m_Children);

    public int childCount => m_Children?.Count ?? 0;

    /// <summary>Its place among its parent's children, or among its scene's roots.</summary>
    public int siblingIndex
    {
        get => siblings?.IndexOf(this) ?? 0;
        set
        {
            if (siblings is not { } list || !list.Remove(this))
                return;

            list.Insert(Maths.Clamp(value, 0, list.Count), this);
            sceneObject.MoveTo(sceneObject.scene);
        }
    }

    public Vector3 localPosition
    {
        get => m_LocalPosition;
        set => SetLocalPose(value, m_LocalRotation);
    }

    public Quaternion localRotation
    {
        get => m_LocalRotation;
        set => SetLocalPose(m_LocalPosition, value);
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set
        {
            if (value == m_LocalScale || !Accepts(value.isFinite))
                return;

            m_LocalScale = value;
            Invalidate();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localRotation.eulerAngles;
        set => localRotation = Quaternion.FromEuler(value);
    }

    public Vector3 position
    {
        get => localToWorld.Translation;
        set => localPosition = parent?.PointToLocal(value) ?? value;
    }

    public Quaternion rotation
    {
        get
        {
            Freshen();
            return m_Rotation;
        }
        set => localRotation = parent is null ? value : parent.rotation.inverse * value;
    }

    /// <summary>
    /// The product of the scales from the root down; exact unless a stretched parent has turned children.
    /// </summary>
    public Vector3 worldScale
    {
        get
        {
            Freshen();
            return m_Scale;
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.FromEuler(value);
    }

    public Vector3 forward => rotation * Vector3.Forward;

    public Vector3 right => rotation * Vector3.Right;

    public Vector3 up => rotation * Vector3.Up;

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes them.</summary>
    public ref readonly Matrix4x4 localToWorld
    {
        get
        {
            Freshen();
            return ref m_LocalToWorld;
        }
    }

    private List<Transform>? siblings => parent is null ? sceneObject.scene?.rootList : parent.m_Children;

    public void SetLocalPose(Vector3 newPosition, Quaternion newRotation)
    {
        bool turns = newRotation != m_LocalRotation;
        if ((!turns && newPosition == m_LocalPosition) || !Accepts(newPosition.isFinite && newRotation.isFinite))
            return;

        m_LocalPosition = newPosition;
        if (turns)
            m_LocalRotation =
                MathF.Abs(newRotation.LengthSquared() - 1f) < 1e-6f ? newRotation : newRotation.normalised;
        Invalidate();
    }

    public void SetPose(Vector3 newPosition, Quaternion newRotation)
    {
        position = newPosition;
        rotation = newRotation;
    }

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(float x, float y, float z) => localRotation *= Quaternion.FromEuler(x, y, z);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    /// <summary>Turns its forward to a point; stays as it is when it stands on that point.</summary>
    public void LookAt(Vector3 point, Vector3 worldUp)
    {
        if ((point - position).normalised != Vector3.Zero)
            rotation = Quaternion.LookAlong(point - position, worldUp);
    }

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, localToWorld);

    /// <summary>Along an axis that is scaled to nothing, the answer is 0.</summary>
    public Vector3 PointToLocal(Vector3 point) => VectorToLocal(point - position);

    /// <summary>Turns and scales.</summary>
    public Vector3 VectorToWorld(Vector3 vector) => Vector3.TransformNormal(vector, localToWorld);

    public Vector3 VectorToLocal(Vector3 vector) =>
        Divide(m_LocalRotation.inverse * (parent?.VectorToLocal(vector) ?? vector), m_LocalScale);

    /// <summary>Turns only.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => rotation.inverse * direction;

    public Transform GetChild(int index) => children[index];

    /// <summary>The descendant at a path of names such as "Spine/Neck/Head", active or not; itself for "".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Whether it is the given transform or lies anywhere below it.</summary>
    public bool IsWithin(Transform? ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Makes it the last child of another transform, or a root of its scene. Components that this activates or
    /// deactivates get their calls inside. Setting the present parent does nothing.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        newParent = newParent.OrNone();
        if (newParent == parent || isDestroyed || !CanLieBelow(newParent))
            return;

        var (oldPosition, oldRotation, oldScale) = (position, rotation, worldScale);
        var scene = (newParent ?? this).sceneObject.scene;
        Unlink();
        if (newParent is null)
            scene?.rootList.Add(this);
        else
            newParent.Link(this);

        if (keepWorldPose)
        {
            SetPose(oldPosition, oldRotation);
            localScale = Divide(oldScale, newParent?.worldScale ?? Vector3.One, fallback: m_LocalScale);
        }

        // Sent even when no flag changes: it may be leaving a tree that is still handing out its calls.
        sceneObject.MoveTo(scene);
        sceneObject.UpdateActivityFlags();
        sceneObject.SendActivityCalls();
    }

    /// <summary>Tells the watcher of every later change of world pose, scale or parents.</summary>
    public void Watch(ITransformWatcher watcher)
    {
        Freshen();
        (m_Watchers ??= []).Add(watcher);
    }

    public void StopWatching(ITransformWatcher watcher) => m_Watchers?.Remove(watcher);

    internal void Link(Transform child)
    {
        (m_Children ??= []).Add(child);
        child.parent = this;
        child.Invalidate();
    }

    internal void Unlink()
    {
        // From the end, where pools and short-lived objects are.
        if (siblings is { } list && list.LastIndexOf(this) is >= 0 and int index)
            list.RemoveAt(index);
        parent = null;
        Invalidate();
    }

    private static Vector3 Divide(Vector3 value, Vector3 divisor, Vector3 fallback = default) =>
        Vector3.ConditionalSelect(Vector3.GreaterThan(Vector3.Abs(divisor), new(1e-12f)), value / divisor, fallback);

    private bool CanLieBelow(Transform? newParent)
    {
        if (newParent is null)
            return true;

        if (newParent.IsWithin(this))
            Log.Error("An object cannot become a child of itself.", this);
        else if (newParent.sceneObject.isTemplate != sceneObject.isTemplate)
            Log.Error("Objects cannot move between a template and a scene.", this);
        else
            return true;
        return false;
    }

    private bool Accepts(bool isFinite)
    {
        if (!isFinite)
            Log.Error("A pose that is not finite was refused.", this);
        return isFinite;
    }

    private void Invalidate()
    {
        if (m_IsStale)
            return;

        m_IsStale = true;
        foreach (var watcher in CollectionsMarshal.AsSpan(m_Watchers))
            watcher.OnTransformChanged();
        foreach (var child in children)
            child.Invalidate();
    }

    private void Freshen()
    {
        if (!m_IsStale)
            return;

        var local = Matrix4x4.CreateFromQuaternion(m_LocalRotation);
        local.X *= m_LocalScale.X;
        local.Y *= m_LocalScale.Y;
        local.Z *= m_LocalScale.Z;
        local.Translation = m_LocalPosition;

        m_LocalToWorld = parent is null ? local : local * parent.localToWorld;
        m_Rotation = parent is null ? m_LocalRotation : parent.m_Rotation * m_LocalRotation;
        m_Scale = parent is null ? m_LocalScale : parent.m_Scale * m_LocalScale;
        m_IsStale = false;
    }
}
