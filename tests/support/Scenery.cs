namespace Highseat.Testing;

/// <summary>Puts plain solid things into the active scene.</summary>
public static class Scenery
{
    /// <summary>A wide slab whose top is at height 0.</summary>
    public static BoxCollider Floor() => Block(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    public static BoxCollider Block(Vector3 centre, Vector3 size, Vector3 eulerAngles = default)
    {
        var block = new SceneObject("Block");
        block.transform.SetPose(centre, Quaternion.FromEuler(eulerAngles));
        return block.Add<BoxCollider>(box => box.size = size);
    }

    /// <summary>A dynamic cube.</summary>
    public static RigidBody Crate(Vector3 centre, float side = 1f, float mass = 10f) =>
        Block(centre, new Vector3(side)).sceneObject.Add<RigidBody>(body => body.mass = mass);

    /// <summary>Square ground about the origin, with a point every metre. The heights go by world x and z.</summary>
    public static TerrainCollider Terrain(int side, Func<float, float, float> heightAt)
    {
        float half = side / 2f;
        var ground = new SceneObject("Terrain");
        ground.transform.position = new Vector3(-half, 0f, -half);
        var grid = HeightGrid.Sample(side + 1, side + 1, 1f, (x, z) => heightAt(x - half, z - half));
        return ground.Add<TerrainCollider>(terrain => terrain.grid = grid);
    }

    /// <summary>Replaces a collider's object by a mesh of its triangles.</summary>
    public static MeshCollider Triangulated(Collider original)
    {
        List<Vector3> corners = [];
        original.AppendTriangles(corners);
        original.sceneObject.active = false;
        var mesh = new Mesh { positions = [.. corners], indices = [.. Enumerable.Range(0, corners.Count)] };
        return new SceneObject("Mesh").Add<MeshCollider>(collider => collider.mesh = mesh);
    }

    /// <summary>Rolling hills with bumps a few metres across.</summary>
    public static float Hills(float x, float z) =>
        3f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.13f) + 0.3f * MathF.Sin(x * 1.3f + z) * MathF.Sin(z * 1.7f);
}
