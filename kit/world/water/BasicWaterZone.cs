using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>
/// A box of water with a level surface and an even flow. It needs a <see cref="BoxCollider"/> on its object, which must
/// be neither scaled nor tilted.
/// </summary>
public sealed class BasicWaterZone : Component, IWaterZone
{
    /// <summary>The parameter of a character's graph that holds it while the character is inside.</summary>
    [Designer, MotionGraphParameterKey(MotionGraphParameterType.Transform)]
    internal string m_ParameterKey =
        "waterZone";

    /// <summary>The water's velocity, in the zone's own frame.</summary>
    [Designer] internal Vector3 m_Flow;

    private readonly List<Collider> m_Swimmers = [];
    private BoxCollider m_Box = null!;

    public Vector3 FlowAtPosition(Vector3 position) => transform.DirectionToWorld(m_Flow);

    public WaterSurfaceInfo SurfaceInfoAtPosition(Vector3 position) =>
        new(Vector3.Up, transform.position.Y + m_Box.centre.Y + m_Box.size.Y / 2f);

    protected override void OnCreate()
    {
        m_Box = sceneObject.GetOrAdd<BoxCollider>();
        m_Box.isTrigger = true;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        bool isCharacter = other.sceneObject.layer == PhysicsFilter.LayerIndex.CharacterControllers;
        if (!isCharacter || FindParameter(other) is not { } zone)
            return;

        m_Swimmers.Add(other);
        zone.value = transform;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        // A character that has swum on into other water keeps that.
        if (m_Swimmers.Remove(other) && FindParameter(other) is { } zone && zone.value == transform)
            zone.value = null;
    }

    private TransformParameter? FindParameter(Collider swimmer) =>
        swimmer.Get<MotionController>()?.motionGraph.GetTransformProperty(m_ParameterKey);
}
