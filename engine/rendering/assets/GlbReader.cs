/*
 * Fills a Mesh from the bytes of a binary glTF file. Read appends the vertices and indices of the
 * first mesh's primitives, then sets the bones and bind poses of the first skin, and last checks
 * that the arrays fit together. Vertices, indices and parts are added to what the mesh already
 * holds, so it should start empty. GlbSpace turns positions, rotations, winding and colours into
 * the engine's terms on the way.
 */
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Highseat.Engine;

/// <summary>Reads the first mesh of a .glb, with its skin; each primitive becomes a material slot.</summary>
internal static class GlbReader
{
    public static void Read(Mesh mesh, byte[] bytes)
    {
        var model = ModelRoot.ParseGLB(bytes, new ReadSettings { Validation = ValidationMode.Skip });
        if (model.LogicalMeshes.Count > 0)
            ReadPrimitives(mesh, model.LogicalMeshes[0].Primitives);
        if (model.LogicalSkins.Count > 0)
            ReadSkeleton(mesh, model.LogicalSkins[0]);

        // The library's validation is skipped above, so broken references are caught here. The
        // mesh is already filled by then and stays so when this throws.
        if (!IsConsistent(mesh))
            throw new InvalidDataException($"The model \"{mesh.name}\" refers to vertices or bones that it lacks.");
    }

    private static void ReadPrimitives(Mesh mesh, IEnumerable<MeshPrimitive> primitives)
    {
        var firstVertices = new Dictionary<Accessor, int>();
        foreach (MeshPrimitive primitive in primitives)
        {
            Accessor positions = primitive.GetVertexAccessor("POSITION");
            // Primitives with the same position accessor share one run of vertices, appended once.
            // The length is read before appending, so it is the run's first index: after a run of
            // 4 vertices, index 2 of the next becomes 6.
            if (firstVertices.TryAdd(positions, mesh.positions.Length))
                AppendVertices(mesh, primitive);

            int first = firstVertices[positions];
            int[] indices = [.. primitive.IndexAccessor.AsIndicesArray().Select(index => first + (int)index)];
            GlbSpace.MirrorWinding(indices);
            // The part starts where the indices end so far, so it must be made before they grow.
            mesh.parts = [.. mesh.parts, new MeshPart(mesh.indices.Length, indices.Length)];
            mesh.indices = [.. mesh.indices, .. indices];
        }
    }

    /// <summary>
    /// An attribute that only some primitives have ends up shorter than the positions, which
    /// IsConsistent refuses: 4 vertices with normals and 3 without give 4 normals for 7 positions.
    /// </summary>
    private static void AppendVertices(Mesh mesh, MeshPrimitive primitive)
    {
        var attributes = primitive.VertexAccessors;
        mesh.positions = [.. mesh.positions, .. attributes["POSITION"].AsVector3Array().Select(GlbSpace.Mirror)];
        if (attributes.TryGetValue("NORMAL", out Accessor? normals))
            mesh.normals = [.. mesh.normals, .. normals.AsVector3Array().Select(GlbSpace.Mirror)];
        if (attributes.TryGetValue("COLOR_0", out Accessor? colours))
            mesh.colours = [.. mesh.colours, .. colours.AsColorArray().Select(GlbSpace.FromLinear)];
        if (attributes.TryGetValue("TEXCOORD_0", out Accessor? uvs))
            mesh.uvs = [.. mesh.uvs, .. uvs.AsVector2Array()];
        if (attributes.TryGetValue(GlbSpace.k_SwayAttribute, out Accessor? sway))
            mesh.sway = [.. mesh.sway, .. sway.AsScalarArray()];
        if (attributes.TryGetValue("JOINTS_0", out Accessor? joints))
        {
            var skins = joints.AsVector4Array().Zip(attributes["WEIGHTS_0"].AsVector4Array(), ToBoneWeights);
            mesh.boneWeights = [.. mesh.boneWeights, .. skins];
        }
    }

    private static BoneWeights ToBoneWeights(Vector4 bones, Vector4 weights) =>
        new((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, weights);

    private static void ReadSkeleton(Mesh mesh, Skin skin)
    {
        Node[] joints = [.. skin.Joints];
        Bone ToBone(Node joint)
        {
            var pose = joint.LocalTransform.GetDecomposed();
            // Gives -1, a root, when the parent node is not itself a joint of the skin.
            int parent = Array.IndexOf(joints, joint.VisualParent);
            return new Bone(
                joint.Name ?? "", parent, GlbSpace.Mirror(pose.Translation), GlbSpace.Mirror(pose.Rotation));
        }

        Bone[] bones = Array.ConvertAll(joints, ToBone);
        // Must precede setting the skeleton, whose setter follows parents up to a root and would
        // never finish in a ring.
        if (bones.Any(bone => IsOwnAncestor(bones, bone)))
            throw new InvalidDataException("Its bones form a ring.");

        mesh.skeleton = bones;
        // Replaces the bind poses that setting the skeleton has just worked out, so it must come
        // second.
        mesh.bindPoses = [.. skin.InverseBindMatrices.Select(GlbSpace.Mirror)];
    }

    private static bool IsOwnAncestor(Bone[] bones, Bone bone)
    {
        // Without a ring, a root is met in fewer steps than there are bones. With parents 1 and 0,
        // two steps from bone 0 lead back to it and a parent remains. Bones that merely lead into
        // a ring count too.
        for (int depth = 0; depth < bones.Length && bone.parent >= 0; depth++)
            bone = bones[bone.parent];
        return bone.parent >= 0;
    }

    private static bool IsConsistent(Mesh mesh)
    {
        int count = mesh.positions.Length;
        int boneCount = mesh.bindPoses.Length;
        Array[] attributes = [mesh.normals, mesh.colours, mesh.uvs, mesh.sway, mesh.boneWeights];
        // An empty array means an absent attribute. Bones are counted by bind poses, so vertices
        // with bone weights fail when there is no skin.
        return attributes.All(values => values.Length == 0 || values.Length == count)
            && mesh.indices.All(index => index >= 0 && index < count)
            && mesh.boneWeights.All(skin =>
                Math.Max(Math.Max(skin.bone0, skin.bone1), Math.Max(skin.bone2, skin.bone3)) < boneCount);
    }
}
