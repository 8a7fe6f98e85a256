/*
 * Lays the ground of a sample scene to fit its exhibits. Build takes the size from their lots,
 * covers the avenue and the free land with Slab, and then puts walls and hills round the whole
 * area. Two exhibits on one lot stop it with an exception.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>The avenue, the paved plots, and the meadow and hills round a sample scene.</summary>
internal static class SampleGrounds
{
    private const float k_Margin = 12f;
    private const float k_SlabThickness = 1f;
    private const float k_TileSide = 2f;

    public static void Build(SceneObject scene, Exhibit[] exhibits)
    {
        var grounds = scene.AddChild("Grounds");
        // The appended 1 keeps Max from failing on an empty list and gives a scene without
        // exhibits one row.
        int rows = exhibits.Select(exhibit => exhibit.lot.row + exhibit.lot.rows).Append(1).Max();
        // With a deepest lot of 16 the meadow reaches 16 + 4 + 12 = 32 m to each side, so grass
        // remains behind every lot.
        float reach = exhibits.Select(exhibit => exhibit.lot.depth).Append(0f).Max() + Lot.k_AvenueHalfWidth + k_Margin;
        float length = rows * Lot.k_RowWidth;

        Slab(grounds, "Avenue", new(-Lot.k_AvenueHalfWidth, 0f), new(Lot.k_AvenueHalfWidth, length), Finish.Gravel);
        Slab(grounds, "Meadow", new(-reach, -k_Margin), new(reach, 0f), Finish.Grass);
        Slab(grounds, "Meadow", new(-reach, length), new(reach, length + k_Margin), Finish.Grass);
        foreach (int side in (int[])[-1, 1])
        {
            for (int row = 0; row < rows; row++)
            {
                var tenants = Array.FindAll(exhibits, exhibit => exhibit.lot.Covers(side, row));
                if (tenants.Length > 1)
                    throw new ContentException($"{tenants[0].title} and {tenants[1].title} stand on the same lot.");

                // Grass starts behind the tenant's lot, at 20 for a depth of 16, or at the
                // avenue's edge when the lot is empty.
                float taken = Lot.k_AvenueHalfWidth + (tenants.FirstOrDefault()?.lot.depth ?? 0f);
                float z = row * Lot.k_RowWidth;
                Slab(grounds, "Meadow", new(side * taken, z), new(side * reach, z + Lot.k_RowWidth), Finish.Grass);
            }
        }

        var area = new Bounds(new Vector3(-reach, -30f, -k_Margin), new Vector3(reach, 30f, length + k_Margin));
        Enclose(grounds, area);
        grounds.Model("Hills", area.centre, Hills(area.size / 2f)).Get<MeshVisual>()!.shadows = ShadowCasting.None;
        grounds.Add<Atmosphere>(air => (air.shadowArea, air.sun) = (area, new Sun { elevation = 42f, bearing = 205f }));
    }

    /// <summary>
    /// Level ground at height 0 between two corners (x, z), chequered so that speed and distance show.
    /// </summary>
    public static void Slab(SceneObject parent, string name, Vector2 corner, Vector2 opposite, Finish finish)
    {
        Vector2 least = Vector2.Min(corner, opposite), size = Vector2.Abs(opposite - corner);
        float side = finish == Finish.Grass ? 4f * k_TileSide : k_TileSide;
        // Rounding up and then dividing the size evenly makes whole tiles fit: 12 m of grass takes
        // two tiles of 6 m rather than 8.
        int columns = Maths.CeilToInt(size.X / side), rows = Maths.CeilToInt(size.Y / side);
        Vector3 At(int column, int row) => new(size.X * column / columns, 0f, size.Y * row / rows);

        var tiles = new MeshBuilder();
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                float shade = 0.05f * ((x + z) % 2) + 0.03f * Noise.Hash(x, z);
                var colour = Colour.Lerp(finish.colour, Theme.Night, shade);
                tiles.AddFace(colour, At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z));
            }
        }

        var slab = parent.Model(name, new Vector3(least.X, 0f, least.Y), tiles).Sounding(finish);
        slab.Get<MeshVisual>()!.shadows = ShadowCasting.None;
        var box = new Vector3(size.X, k_SlabThickness, size.Y);
        // The mesh starts at its corner, so the collider's centre is half the size along x and z,
        // and half the thickness down to keep its top at height 0.
        slab.Add<BoxCollider>(collider => (collider.size, collider.centre) = (box, box with { Y = -box.Y } / 2f));
    }

    private static void Enclose(SceneObject grounds, Bounds area)
    {
        foreach (var outward in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Back, Vector3.Forward])
        {
            // Moving a box of the area's own size by that whole size puts its inner face on the
            // border: for a reach of 32, the right wall spans 32 to 96.
            var wall = grounds.Place("Boundary", area.centre + outward * area.size);
            wall.layer = PhysicsFilter.LayerIndex.IgnoreRaycast;
            wall.Add<BoxCollider>(box => box.size = area.size with { Y = 600f });
        }
    }

    /// <summary>Rings that start as the meadow's rectangle and rise outwards into ridges.</summary>
    private static MeshBuilder Hills(Vector3 halfSize)
    {
        const int pointsToASide = 20;
        (float distance, float height)[] rings =
            [(0f, 0f), (6f, 1.5f), (20f, 4f), (50f, 7f), (110f, 18f), (190f, 42f), (290f, 70f)];
        var hills = Shapes.Loft([.. rings.Select(Ring)], capped: false);
        // The loft's winding may leave the faces looking down, so the first one is tested and all
        // are turned if needed.
        if (hills.AreaNormal(0).Y < 0f)
            hills.TurnInsideOut();

        return hills.PaintFaces(face => Colour.Lerp(
            Colour.Lerp(Finish.Grass.colour, Colour.Hex(0x3F6238), face.position.Y / 12f),
            Finish.Stone.colour,
            Maths.InverseLerp(25f, 70f, face.position.Y)));

        Vector3[] Ring((float distance, float height) ring) =>
        [
            .. Enumerable.Range(0, 4 * pointsToASide).Select(index =>
            {
                // The whole-number division picks one of four sides, and the remainder steps from
                // -1 to 0.9 along it. The corner at 1 is left to the next side's first point, so
                // none is doubled.
                var onSquare = Quaternion.FromEuler(0f, index / pointsToASide * 90f, 0f)
                    * new Vector3(index % pointsToASide * 2f / pointsToASide - 1f, 0f, 1f);
                var point = onSquare * halfSize + Vector3.Normalize(onSquare) * ring.distance;
                // Height multiplies the noise, so the first ring stays at 0 and meets the meadow's
                // edge without a gap.
                return point with { Y = ring.height * (0.2f + 1.2f * Noise.Ridged(point.X / 160f, point.Z / 160f)) };
            }),
        ];
    }
}
