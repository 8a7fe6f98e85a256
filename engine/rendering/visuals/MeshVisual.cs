/*
 * Adds one draw call for the mesh, placed by the transform's current matrix, or none when the mesh
 * is null or destroyed.
 */
namespace Highseat.Engine;

/// <summary>Draws a mesh where its transform is.</summary>
public class MeshVisual : Visual
{
    /// <summary>What it draws.</summary>
    [Designer] public Mesh? mesh;

    /// <summary>
    /// Only null falls back to the default box, since a destroyed mesh still has readable fields.
    /// </summary>
    public override Bounds bounds => (mesh?.bounds ?? default).Transformed(transform.localToWorld);

    internal override bool hasContent => mesh.Exists();

    internal override void Collect(DrawList list, in Viewpoint viewpoint)
    {
        if (!mesh.Exists())
            return;

        var placement = Placement.From(transform.localToWorld, Colour.White);
        list.Add(this, mesh.geometry, mesh, [placement], viewpoint.DistanceTo(bounds));
    }
}
