namespace Highseat.Engine;

/// <summary>
/// A skinned mesh bent into the world. The processor does it, once for the shadow and every view of a frame: without a
/// graphics card that is several times faster than a shader that looks up bones.
/// </summary>
internal sealed class SkinnedPose
{
    private readonly Geometry m_Geometry = new();
    private readonly Matrix4x4[] m_Matrices;

    /// <summary>For each bone, the box in its own space round the vertices that it moves.</summary>
    private readonly Extent[] m_Reaches;

    public SkinnedPose(Mesh mesh)
    {
        this.mesh = mesh;
        m_Matrices = new Matrix4x4[mesh.bindPoses.Length];
        m_Reaches = new Extent[mesh.bindPoses.Length];
        Array.Fill(m_Reaches, Extent.Empty);
        for (int i = 0; i < mesh.boneWeights.Length; i++)
        {
            BoneWeights skin = mesh.boneWeights[i];
            for (int k = 0; k < 4; k++)
            {
                int bone = skin.GetBone(k);
                if (skin.weights[k] > 0f)
                    m_Reaches[bone].Add(Vector3.Transform(mesh.positions[i], mesh.bindPoses[bone]));
            }
        }
    }

    public Mesh mesh { get; }

    public Bounds Measure(Transform[] bones)
    {
        var extent = Extent.Empty;
        for (int i = 0; i < m_Reaches.Length; i++)
        {
            if (!m_Reaches[i].isEmpty)
                extent.Add(m_Reaches[i].bounds.Transformed(bones[i].localToWorld));
        }

        return extent.bounds;
    }

    public Geometry Bend(Transform[] bones)
    {
        if (!TakePose(bones))
            return m_Geometry;

        ReadOnlySpan<Vertex> rest = mesh.geometry.vertices;
        m_Geometry.Clear();
        m_Geometry.AddIndices(mesh.indices);
        for (int i = 0; i < rest.Length; i++)
        {
            Matrix4x4 matrix = Blend(mesh.boneWeights[i]);
            m_Geometry.AddVertex(rest[i] with
            {
                position = Vector3.Transform(rest[i].position, matrix),
                normal = Vector3.TransformNormal(rest[i].normal, matrix),
            });
        }

        return m_Geometry;
    }

    /// <summary>Reads the bones, and says whether any has moved since they were last read.</summary>
    private bool TakePose(Transform[] bones)
    {
        bool hasMoved = false;
        for (int i = 0; i < m_Matrices.Length; i++)
        {
            Matrix4x4 matrix = mesh.bindPoses[i] * bones[i].localToWorld;
            hasMoved |= matrix != m_Matrices[i];
            m_Matrices[i] = matrix;
        }

        return hasMoved;
    }

    private Matrix4x4 Blend(in BoneWeights skin)
    {
        Matrix4x4 matrix = m_Matrices[skin.bone0] * skin.weights.X + m_Matrices[skin.bone1] * skin.weights.Y;
        if (skin.weights.Z + skin.weights.W > 0f)
            matrix += m_Matrices[skin.bone2] * skin.weights.Z + m_Matrices[skin.bone3] * skin.weights.W;
        return matrix;
    }
}
