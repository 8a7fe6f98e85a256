/*
 * Turns a Mesh into a binary glTF file that GlbReader can read back. Write builds a model in
 * memory, with a node for the mesh and, if it has bones, a tree of joint nodes under a separate
 * root, and then writes it to the stream. The vertex accessors are made once and given to each
 * primitive, which is how the reader knows that the slots share their vertices. Values pass
 * through GlbSpace into the file's handedness and linear colours, and the mesh itself is left
 * unchanged.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Highseat.Engine;

/// <summary>Writes a mesh as a .glb: one primitive for each material slot, all sharing their vertices.</summary>
internal static class GlbWriter
{
    public static void Write(Mesh mesh, Stream stream)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene(0);
        // A mesh without indices gives a file with an empty scene, even if it has vertices; the
        // reader then finds no mesh and adds nothing.
        if (mesh.indices.Length > 0)
        {
            Node node = scene.CreateNode(mesh.name);
            node.Mesh = CreateMesh(model, mesh);
            if (mesh.skeleton.Length > 0)
                node.Skin = CreateSkin(model, scene.CreateNode("Skeleton"), mesh);
        }

        model.WriteGLB(stream, new WriteSettings { Validation = ValidationMode.Skip });
    }

    private static SharpGLTF.Schema2.Mesh CreateMesh(ModelRoot model, Mesh mesh)
    {
        var attributes = new Dictionary<string, Accessor>();
        void Add<T>(string name, T[] values, DimensionType size, EncodingType encoding = EncodingType.FLOAT)
            where T : unmanaged
        {
            // An empty array is left out of the file altogether, and so is empty again when read.
            if (values.Length == 0)
                return;

            attributes[name] = model.CreateAccessor();
            BufferView view = CreateView(model, values, BufferMode.ARRAY_BUFFER);
            attributes[name].SetVertexData(view, 0, values.Length, new AttributeFormat(size, encoding, false));
        }

        Add("POSITION", Array.ConvertAll(mesh.positions, GlbSpace.Mirror), DimensionType.VEC3);
        Add("NORMAL", Array.ConvertAll(mesh.normals, GlbSpace.Mirror), DimensionType.VEC3);
        Add("COLOR_0", Array.ConvertAll(mesh.colours, GlbSpace.ToLinear), DimensionType.VEC4);
        Add("TEXCOORD_0", mesh.uvs, DimensionType.VEC2);
        Add(GlbSpace.k_SwayAttribute, mesh.sway, DimensionType.SCALAR);
        Add("JOINTS_0", Array.ConvertAll(mesh.boneWeights, PackBones), DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
        Add("WEIGHTS_0", Array.ConvertAll(mesh.boneWeights, skin => skin.weights), DimensionType.VEC4);

        var result = model.CreateMesh(mesh.name);
        // The count is at least 1, so a mesh without parts still gets a primitive, and comes back
        // with one part that spans its indices.
        for (int slot = 0; slot < mesh.slotCount; slot++)
        {
            MeshPrimitive primitive = result.CreatePrimitive();
            foreach ((string name, Accessor accessor) in attributes)
                primitive.SetVertexAccessor(name, accessor);
            primitive.SetIndexAccessor(CreateIndices(model, mesh, mesh.GetPart(slot)));
        }

        return result;
    }

    private static Accessor CreateIndices(ModelRoot model, Mesh mesh, MeshPart part)
    {
        // The format has no empty primitive, so an unused slot holds one triangle without area.
        int[] indices = part.count > 0 ? mesh.indices[part.start..(part.start + part.count)] : [0, 0, 0];
        // Taking a range of an array copies it, so this swaps corners in the copy and not in the
        // mesh's own indices.
        GlbSpace.MirrorWinding(indices);

        Accessor accessor = model.CreateAccessor();
        BufferView view = CreateView(model, indices, BufferMode.ELEMENT_ARRAY_BUFFER);
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        return accessor;
    }

    private static Skin CreateSkin(ModelRoot model, Node root, Mesh mesh)
    {
        var nodes = new Node?[mesh.skeleton.Length];
        // Makes a bone's node after its parent's, since a node is created from its parent, and
        // remembers it so that each bone gets just one. Parents may come later in the skeleton: if
        // bone 0 hangs from bone 1, asking for 0 makes 1 first. The recursion relies on each chain
        // of parents ending at a root.
        Node NodeOf(int index)
        {
            if (nodes[index] is { } known)
                return known;

            Bone bone = mesh.skeleton[index];
            Node node = (bone.parent < 0 ? root : NodeOf(bone.parent)).CreateNode(bone.name);
            node.LocalTransform = new(Vector3.One, GlbSpace.Mirror(bone.rotation), GlbSpace.Mirror(bone.position));
            return nodes[index] = node;
        }

        // The format wants an exact last column, which inverting a matrix does not give.
        Matrix4x4 BindPoseOf(int index) =>
            GlbSpace.Mirror(mesh.bindPoses[index]) with { M14 = 0f, M24 = 0f, M34 = 0f, M44 = 1f };

        Skin skin = model.CreateSkin();
        // The joints keep the skeleton's order, because the vertices name their bones by index.
        // Each bone needs a bind pose at its own index.
        skin.BindJoints(Enumerable.Range(0, nodes.Length).Select(i => (NodeOf(i), BindPoseOf(i))).ToArray());
        return skin;
    }

    /// <summary>
    /// Puts the first bone in the lowest byte, which a little-endian machine stores first, so one
    /// int is a vertex's four joint bytes. Bones 1, 2, 0, 0 give 513, stored as 1, 2, 0, 0.
    /// </summary>
    private static int PackBones(BoneWeights skin) =>
        skin.bone0 | (skin.bone1 << 8) | (skin.bone2 << 16) | (skin.bone3 << 24);

    /// <summary>
    /// Copies the values' memory as it lies, so the layout of the element type must match the
    /// format that the caller gives the accessor, such as three floats for VEC3.
    /// </summary>
    private static BufferView CreateView<T>(ModelRoot model, T[] values, BufferMode mode)
        where T : unmanaged =>
        model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
}
