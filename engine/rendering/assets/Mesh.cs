namespace Highseat.Engine;

/// <summary>
/// Indexed triangles. A triangle a, b, c faces along Cross(b - a, c - a). Every vertex array but the positions may be
/// empty. After writing into an array of a mesh that is on show, assign the array again.
/// </summary>
public sealed class Mesh : DataAsset, IFileBacked
{
    private static readonly AssetCensus s_Census = new();

    private Bounds? m_Bounds;
    private Geometry? m_Geometry;
    private bool m_IsGeometryStale = true;

    public Mesh() => s_Census.Add(this);

    /// <summary>The meshes that nothing has let go of; exact just after a full collection.</summary>
    public static int liveCount => s_Census.count;

    public Vector3[] positions { get; set => field = Change(value); } = [];

    /// <summary>Unit length. When empty, each vertex takes the mean of the faces that share it.</summary>
    public Vector3[] normals { get; set => field = Change(value); } = [];

    /// <summary>As seen on screen (sRGB); they multiply the material's colour. White when empty.</summary>
    public PackedColour[] colours { get; set => field = Change(value); } = [];

    /// <summary>(0, 0) is a texture's top left.</summary>
    public Vector2[] uvs { get; set => field = Change(value); } = [];

    /// <summary>
    /// How freely each vertex moves in the wind, 0 to 1. When empty, it grows with the height above 0.
    /// </summary>
    public float[] sway { get; set => field = Change(value); } = [];

    public int[] indices { get; set => field = Change(value); } = [];

    /// <summary>One for each material slot. When empty, all triangles are slot 0.</summary>
    public MeshPart[] parts { get; set; } = [];

    public BoneWeights[] boneWeights { get; set; } = [];

    /// <summary>
    /// The bones in the pose that the vertices were modelled in. Setting it works out the bind poses.
    /// </summary>
    public Bone[] skeleton
    {
        get;
        set
        {
            field = value;
            bindPoses = [.. Enumerable.Range(0, value.Length).Select(InverseRestPose)];
        }
    } = [];

    /// <summary>For each bone, the matrix from the mesh's space into that bone's.</summary>
    public Matrix4x4[] bindPoses { get; set; } = [];

    public int slotCount => Math.Max(parts.Length, 1);

    public int triangleCount => indices.Length / 3;

    public Bounds bounds => m_Bounds ??= Bounds.Of(positions);

    /// <summary>The vertices as they are drawn.</summary>
    internal Geometry geometry
    {
        get
        {
            m_Geometry ??= new Geometry();
            if (m_IsGeometryStale)
                Pack(m_Geometry);
            m_IsGeometryStale = false;
            return m_Geometry;
        }
    }

    string IFileBacked.fileExtension => ".glb";

    public MeshPart GetPart(int slot) => parts.Length == 0 ? new MeshPart(0, indices.Length) : parts[slot];

    void IFileBacked.WriteFile(Stream stream) => GlbWriter.Write(this, stream);

    void IFileBacked.ReadFile(byte[] bytes) => GlbReader.Read(this, bytes);

    private T Change<T>(T value)
    {
        m_Bounds = null;
        m_IsGeometryStale = true;
        return value;
    }

    private Matrix4x4 InverseRestPose(int index)
    {
        var pose = Matrix4x4.Identity;
        for (; index >= 0; index = skeleton[index].parent)
        {
            Bone bone = skeleton[index];
            pose *= Matrix4x4.CreateFromQuaternion(bone.rotation) * Matrix4x4.CreateTranslation(bone.position);
        }

        Matrix4x4.Invert(pose, out Matrix4x4 inverse);
        return inverse;
    }

    private void Pack(Geometry target)
    {
        Vector3[] vertexNormals = normals.Length > 0 ? normals : SmoothNormals();
        float top = MathF.Max(bounds.max.Y, 1e-3f);

        target.Clear();
        target.Reserve(positions.Length, indices.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            float height = MathF.Max(positions[i].Y, 0f) / top;
            target.AddVertex(new Vertex(
                positions[i],
                vertexNormals[i],
                colours.Length > 0 ? colours[i] : Colour.White,
                uvs.Length > 0 ? uvs[i] : Vector2.Zero,
                sway.Length > 0 ? sway[i] : height * height));
        }

        target.AddIndices(indices);
    }

    private Vector3[] SmoothNormals()
    {
        var sums = new Vector3[positions.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 corner = positions[indices[i]];
            Vector3 face = Vector3.Cross(positions[indices[i + 1]] - corner, positions[indices[i + 2]] - corner);
            for (int k = 0; k < 3; k++)
                sums[indices[i + k]] += face;
        }

        // The sums are areas, far below what counts as a zero vector elsewhere when the faces are small.
        foreach (ref Vector3 sum in sums.AsSpan())
            sum = sum.LengthSquared() > 0f ? Vector3.Normalize(sum) : Vector3.UnitY;
        return sums;
    }
}
