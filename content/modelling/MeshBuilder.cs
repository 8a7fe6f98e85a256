namespace Highseat.Content;

/// <summary>
/// A model under construction: coloured triangles. Start from <see cref="Shapes"/>, chain changes (each works in
/// place and returns this builder), and <see cref="Add"/> the parts together. A triangle a, b, c faces along
/// Cross(b - a, c - a).
/// </summary>
/// <example><c>tree.Add(Shapes.Cylinder(0.2f, 3f).Facet().Paint(bark).Rotate(0f, 0f, 4f).Move(foot));</c></example>
public sealed class MeshBuilder
{
    public List<ModelVertex> vertices { get; private set; } = [];

    public List<int> indices { get; private set; } = [];

    public int triangleCount => indices.Count / 3;

    public Bounds bounds => Bounds.Of([.. vertices.Select(vertex => vertex.position)]);

    /// <summary>A builder that starts as a copy of a finished mesh.</summary>
    public static MeshBuilder From(Mesh mesh)
    {
        var model = new MeshBuilder { indices = [.. mesh.indices] };
        model.vertices.AddRange(mesh.positions.Select((position, i) => new ModelVertex(
            position, mesh.normals.ElementAtOrDefault(i), mesh.colours.Length > 0 ? mesh.colours[i] : Colour.White,
            mesh.uvs.ElementAtOrDefault(i), mesh.boneWeights.ElementAtOrDefault(i))));
        return mesh.normals.Length > 0 ? model : model.Smooth();
    }

    /// <summary>The finished mesh. Bone weights are kept when it is given a skeleton.</summary>
    public Mesh ToMesh(string name, Bone[]? skeleton = null) => new()
    {
        name = name,
        positions = [.. vertices.Select(vertex => vertex.position)],
        normals = [.. vertices.Select(vertex => vertex.normal)],
        colours = [.. vertices.Select(vertex => (PackedColour)vertex.colour)],
        uvs = vertices.Exists(vertex => vertex.uv != default) ? [.. vertices.Select(vertex => vertex.uv)] : [],
        indices = [.. indices],
        boneWeights = skeleton is null ? [] : [.. vertices.Select(vertex => vertex.skin)],
        skeleton = skeleton ?? [],
    };

    public MeshBuilder Copy() => new MeshBuilder().Add(this);

    /// <summary>Appends a copy of another model, which stays as it is.</summary>
    public MeshBuilder Add(MeshBuilder part)
    {
        int first = vertices.Count;
        vertices.AddRange(part.vertices);
        indices.AddRange(part.indices.ConvertAll(index => first + index));
        return this;
    }

    /// <summary>Appends a flat convex face with corners of its own.</summary>
    public MeshBuilder AddFace(Colour colour, params ReadOnlySpan<Vector3> corners)
    {
        Vector3 area = default;
        for (int i = 2; i < corners.Length; i++)
        {
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
            AddTriangle(vertices.Count, vertices.Count + i - 1, vertices.Count + i);
        }

        foreach (var corner in corners)
            vertices.Add(new ModelVertex(corner) { normal = Direction(area), colour = colour });
        return this;
    }

    /// <summary>Appends a white vertex and returns its index.</summary>
    public int AddVertex(Vector3 position)
    {
        vertices.Add(new ModelVertex(position));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange([a, b, c]);

    public (ModelVertex a, ModelVertex b, ModelVertex c) Triangle(int index) =>
        (vertices[indices[index * 3]], vertices[indices[index * 3 + 1]], vertices[indices[index * 3 + 2]]);

    public SurfacePoint PointOn(int triangle, Vector3 shares)
    {
        var (a, b, c) = Triangle(triangle);
        return new SurfacePoint(a, b, c, shares);
    }

    /// <summary>The direction that a triangle faces, twice as long as its area.</summary>
    public Vector3 AreaNormal(int triangle)
    {
        var (a, b, c) = Triangle(triangle);
        return Vector3.Cross(b.position - a.position, c.position - a.position);
    }

    /// <summary>Replaces every vertex.</summary>
    public MeshBuilder Change(Func<ModelVertex, ModelVertex> change)
    {
        vertices = vertices.ConvertAll(vertex => change(vertex));
        return this;
    }

    public MeshBuilder Paint(Colour colour) => Change(vertex => vertex with { colour = colour });

    public MeshBuilder Paint(Func<ModelVertex, Colour> colour) =>
        Change(vertex => vertex with { colour = colour(vertex) });

    /// <summary>Facets the model and gives each triangle one colour, from a vertex at its middle.</summary>
    public MeshBuilder PaintFaces(Func<ModelVertex, Colour> colour)
    {
        Facet();
        for (int triangle = 0; triangle < triangleCount; triangle++)
        {
            var (a, b, c) = Triangle(triangle);
            var paint = colour(a with { position = (a.position + b.position + c.position) / 3f });
            for (int corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                vertices[corner] = vertices[corner] with { colour = paint };
        }

        return this;
    }

    /// <summary>Binds the whole model to one bone.</summary>
    public MeshBuilder Skin(int bone) => Skin(_ => new BoneWeights(bone));

    public MeshBuilder Skin(Func<Vector3, BoneWeights> skin) =>
        Change(vertex => vertex with { skin = skin(vertex.position) });

    /// <summary>Bends a skinned model by matrices that take each bone from its rest pose to a new one.</summary>
    public MeshBuilder Pose(Matrix4x4[] bones) => Change(vertex =>
    {
        var blend = vertex.skin.Blend(bones);
        return vertex with
        {
            position = Vector3.Transform(vertex.position, blend),
            normal = Direction(Vector3.TransformNormal(vertex.normal, blend)),
        };
    });

    /// <summary>Moves each vertex anywhere. Follow it with <see cref="Facet"/> or <see cref="Smooth"/>.</summary>
    public MeshBuilder Warp(Func<Vector3, Vector3> warp) =>
        Change(vertex => vertex with { position = warp(vertex.position) });

    public MeshBuilder Move(Vector3 offset) => Warp(position => position + offset);

    public MeshBuilder Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public MeshBuilder Rotate(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Turns the model about the origin by Euler angles in degrees.</summary>
    public MeshBuilder Rotate(float pitch, float yaw, float roll) => Rotate(Quaternion.FromEuler(pitch, yaw, roll));

    public MeshBuilder Scale(float factor) => Scale(factor, factor, factor);

    public MeshBuilder Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Applies any invertible matrix. A reflection keeps the faces looking outward.</summary>
    public MeshBuilder Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        if (matrix.GetDeterminant() < 0f)
            ReverseWinding();
        return Change(vertex => vertex with
        {
            position = Vector3.Transform(vertex.position, matrix),
            normal = Direction(Vector3.TransformNormal(vertex.normal, normals)),
        });
    }

    /// <summary>Adds the model's reflection across x = 0, bound to each bone's twin where twins are given.</summary>
    public MeshBuilder Mirror(Func<int, int>? twinBone = null)
    {
        var reflection = Copy().Scale(-1f, 1f, 1f);
        if (twinBone != null)
            reflection.Change(vertex => vertex with { skin = vertex.skin.Rebound(twinBone) });
        return Add(reflection);
    }

    /// <summary>Drops the triangles whose corners all lie where they cannot be seen.</summary>
    public MeshBuilder DropHidden(Func<Vector3, bool> isHidden)
    {
        indices = [.. indices.Chunk(3).Where(face => !face.All(i => isHidden(vertices[i].position)))
            .SelectMany(face => face)];
        return this;
    }

    public MeshBuilder TurnInsideOut()
    {
        ReverseWinding();
        return Change(vertex => vertex with { normal = -vertex.normal });
    }

    /// <summary>Adds a back to every face, for leaves and blades of grass.</summary>
    public MeshBuilder AddBackFaces() => Add(Copy().TurnInsideOut());

    /// <summary>Gives every triangle its own three corners and a flat normal.</summary>
    public MeshBuilder Facet()
    {
        vertices = [.. indices.Select((index, at) => vertices[index] with { normal = Direction(AreaNormal(at / 3)) })];
        indices = [.. Enumerable.Range(0, vertices.Count)];
        return this;
    }

    /// <summary>Rounds the shading over every edge that bends less than the given degrees.</summary>
    public MeshBuilder Smooth(float creaseAngle = 180f)
    {
        var faces = Enumerable.Range(0, triangleCount).Select(AreaNormal).ToArray();
        var cornersAt = Enumerable.Range(0, indices.Count).ToLookup(Place);
        float limit = MathF.Cos(float.DegreesToRadians(creaseAngle)) - 1e-4f;
        var corners = new List<ModelVertex>(indices.Count);
        for (int corner = 0; corner < indices.Count; corner++)
        {
            Vector3 own = Direction(faces[corner / 3]), sum = default;
            foreach (int other in cornersAt[Place(corner)])
            {
                if (Vector3.Dot(own, Direction(faces[other / 3])) >= limit)
                    sum += faces[other / 3];
            }

            corners.Add(vertices[indices[corner]] with { normal = Direction(sum) });
        }

        vertices = corners;
        indices = [.. Enumerable.Range(0, corners.Count)];
        return Weld();

        Vector3 Place(int corner) => Vector3.Round(vertices[indices[corner]].position * 20000f) + Vector3.Zero;
    }

    /// <summary>Merges vertices that agree in everything, and drops those that no triangle uses.</summary>
    public MeshBuilder Weld()
    {
        var kept = new List<ModelVertex>();
        var indexOf = new Dictionary<ModelVertex, int>();
        for (int corner = 0; corner < indices.Count; corner++)
        {
            var vertex = vertices[indices[corner]];
            if (indexOf.TryAdd(vertex, kept.Count))
                kept.Add(vertex);
            indices[corner] = indexOf[vertex];
        }

        vertices = kept;
        return this;
    }

    /// <summary>Normalises however short a vector: the faces of a trigger guard have next to no area.</summary>
    internal static Vector3 Direction(Vector3 vector) =>
        vector.LengthSquared() > 1e-30f ? Vector3.Normalize(vector) : Vector3.UnitY;

    private void ReverseWinding()
    {
        for (int i = 0; i < indices.Count; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }
}
