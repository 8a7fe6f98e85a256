namespace Highseat.Engine;

/// <summary>Draws a mesh bent by the transforms that stand for its bones.</summary>
public sealed class SkinnedVisual : MeshVisual
{
    /// <summary>One for each bone of the mesh's skeleton, in its order.</summary>
    [Designer] public Transform[] bones = [];

    /// <summary>A coarser mesh on the same skeleton, for when it is small in the picture; may be absent.</summary>
    [Designer] public Mesh? farMesh;

    /// <summary>Metres from which the coarser mesh is drawn; farther when zoomed in.</summary>
    [Designer] public float farDistance = 30f;

    private SkinnedPose? m_Pose;
    private SkinnedPose? m_FarPose;

    public SkinnedVisual() => shadows = ShadowCasting.Moving;

    public override Bounds bounds =>
        mesh.Exists() && Fits(mesh) ? PoseOf(mesh, ref m_Pose).Measure(bones) : base.bounds;

    /// <summary>
    /// Makes an object for each bone of the mesh, at rest below <paramref name="root"/>, and binds to them.
    /// </summary>
    public void BuildSkeleton(SceneObject root)
    {
        Bone[] skeleton = mesh?.skeleton ?? [];
        bones = new Transform[skeleton.Length];
        Transform Build(int index)
        {
            if (bones[index] is { } known)
                return known;

            Bone bone = skeleton[index];
            Transform joint = (bone.parent < 0 ? root : Build(bone.parent).sceneObject).AddChild(bone.name).transform;
            joint.localPosition = bone.position;
            joint.localRotation = bone.rotation;
            return bones[index] = joint;
        }

        for (int i = 0; i < skeleton.Length; i++)
            Build(i);
    }

    internal override void Collect(DrawList list, in Viewpoint viewpoint)
    {
        if (!mesh.Exists() || !Fits(mesh))
        {
            base.Collect(list, viewpoint);
            return;
        }

        float distance = viewpoint.DistanceTo(bounds);
        SkinnedPose pose = farMesh.Exists() && Fits(farMesh) && distance * viewpoint.detailScale > farDistance
            ? PoseOf(farMesh, ref m_FarPose)
            : PoseOf(mesh, ref m_Pose);
        list.Add(this, pose.Bend(bones), pose.mesh, [Placement.World], distance);
    }

    private static SkinnedPose PoseOf(Mesh source, ref SkinnedPose? pose) =>
        pose?.mesh == source ? pose : pose = new SkinnedPose(source);

    private bool Fits(Mesh source) => source.boneWeights.Length > 0 && source.bindPoses.Length <= bones.Length;
}
