namespace Highseat.Content;

/// <summary>Stone and dead wood.</summary>
internal static class Rocks
{
    /// <summary>A boulder some 2 m across, with moss, snow or dust on what faces up.</summary>
    /// <param name="height">Metres to its top.</param>
    /// <param name="cover">From 0 to 1: how far down its sides the cap reaches.</param>
    public static Prop Boulder(
        string name, Colour stone, Colour cap, float height, int seed, float cover = 0.28f) => new(
        name, Finishes.Matt,
        (Hewn(1, seed, height).PaintFaces(face => Weathered(face, stone, cap, height, cover)), 110f),
        (Hewn(0, seed, height).PaintFaces(face => Weathered(face, stone, cap, height, cover)), 900f))
        {
            footprint = 1.15f,
            hugsGround = true,
        };

    /// <summary>A few stones, small enough to walk over.</summary>
    public static Prop Pebbles(Colour stone)
    {
        var random = new Pcg(5);
        var stones = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            Vector2 place = random.OnUnitCircle() * 0.3f * i;
            stones.Add(Hewn(0, i, 0.75f).Scale(0.26f / (1f + i * 0.7f)).Move(place.X, 0f, place.Y));
        }

        return new Prop(
            "Pebbles", Finishes.Matt, (stones.DropHidden(point => point.Y < 0.02f).Facet().Paint(stone), 45f))
        {
            hugsGround = true,
            isUndergrowth = true,
            isOrnament = true,
        };
    }

    /// <summary>A fallen trunk with the stubs of its branches.</summary>
    public static Prop Log(Colour bark, Colour cap)
    {
        const float radius = 0.27f;
        Vector3 from = new(0f, 0.14f, -2f), to = new(0f, 0.1f, 2f);
        var log = Shapes.Tube([from, new(0.1f, 0.16f, 0f), to], radius * 1.1f, radius * 0.8f, 7).PaintFaces(face =>
            MathF.Abs(face.normal.Z) > 0.9f ? Colour.Hex(0xC9A873) : face.normal.Y > 0.8f ? cap : bark);
        for (int i = 0; i < 3; i++)
            log.Add(Shapes.Cone(0.08f, 0.75f, 4, 0.03f).Facet().Paint(bark).Rotate(20f, 0f, i * 55f - 50f)
                .Move(0f, 0.15f, i * 0.9f - 0.6f));
        return new Prop("Log", Finishes.Matt, (log, 130f))
        {
            footprint = 2.2f,
            trunk = (from, to, radius),
            hugsGround = true,
        };
    }

    /// <summary>A termites' tower of baked earth.</summary>
    public static Prop TermiteMound(Colour earth)
    {
        static MeshBuilder Spire(float height) =>
            Shapes.Lathe([new(0.42f, -0.15f), new(0.24f, 0.2f), new(0.15f, 0.6f), new(0.08f, 0.92f), new(0f, 1f)], 6)
                .Scale(height);

        var mound = Spire(2.3f).Add(Spire(1.4f).Move(0.45f, 0f, 0.1f)).Add(Spire(1f).Move(-0.3f, 0f, 0.4f))
            .Warp(point => point + Vector3.One * 0.1f * Noise.Smooth(point * 2.1f))
            .PaintFaces(face => earth.Shaded(0.85f + 0.1f * face.position.Y));
        return new Prop("Termite Mound", Finishes.Matt, (mound, 260f)) { footprint = 1f };
    }

    /// <summary>
    /// A ball with slices struck off it. It is widest at the ground, so that nothing is caught beneath.
    /// </summary>
    private static MeshBuilder Hewn(int subdivisions, int seed, float height)
    {
        var random = new Pcg(seed);
        var rock = Shapes.GeodesicSphere(subdivisions > 0 ? 1.25f : 1.2f, subdivisions).Rotate(random.Rotation());
        for (int cut = 0; cut < 7; cut++)
        {
            // One across the top and the rest round the sides, which leaves a block rather than a heap.
            var tilt = Quaternion.FromEuler(
                cut == 0 ? 9f : random.Range(58f, 86f), cut * 60f + random.Range(-20f, 20f), 0f);
            Vector3 normal = tilt * Vector3.Up;
            float depth = (cut == 0 ? 0.74f : random.Range(0.68f, 0.92f)) + (subdivisions > 0 ? 0f : 0.08f);
            rock.Warp(point => point - normal * MathF.Max(Vector3.Dot(point, normal) - depth, 0f));
        }

        return rock.DropHidden(point => point.Y < -0.35f).Scale(1f, height * 1.15f, 0.85f);
    }

    private static Colour Weathered(ModelVertex face, Colour stone, Colour cap, float height, float cover) =>
        face.normal.Y + 0.25f * Noise.Smooth(face.position * 1.3f) > 1f - cover
            ? cap
            : stone.Shaded(
                0.84f + 0.2f * Maths.Clamp01(face.position.Y / height) + 0.06f * Noise.Smooth(face.position * 3f));
}
