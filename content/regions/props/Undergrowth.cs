/*
 * Builds low plants and leaves from small triangles, mostly with coarser models for greater
 * distances. Grass and reeds are made by Tufts, ferns by Frond and blooms from open cones; all of
 * these pass through Soft, which overrides their normals and makes the prop. Litter makes its own.
 * The random sequences have fixed seeds, so a plant comes out alike at each build, and adding or
 * reordering a draw reshapes whatever is drawn after it.
 */
namespace Highseat.Content;

/// <summary>
/// Grass, reeds, ferns, flowers and fallen leaves. They are lit as the ground is, so that they melt into it from afar.
/// </summary>
internal static class Undergrowth
{
    /// <summary>The brightness of a blade's foot. A planting's tint, divided by it, is the colour there.</summary>
    public const float k_RootShade = 0.7f;

    private static readonly Colour s_Tips = Colour.Hex(0xFFF5D6);
    private static readonly Colour s_Bulrush = Colour.Hex(0x5C3D28);

    /// <summary>A patch of tufts about a metre across, to be tinted.</summary>
    /// <param name="distance">Metres up to which it is drawn.</param>
    public static Prop Grass(string name, float height, float distance) => Soft(
        name,
        (Tufts(tufts: 6, blades: 6, height, width: 0.027f), distance * 0.26f),
        (Tufts(tufts: 3, blades: 3, height, width: 0.055f), distance * 0.55f),
        (Tufts(tufts: 2, blades: 2, height, width: 0.1f), distance));

    public static Prop Reeds(Colour stalk)
    {
        var random = new Pcg(2);
        // Multiplying by the stalk's colour keeps the shading from root to tip that Tufts has
        // painted; setting the colour outright would flatten it.
        MeshBuilder Bed(int blades, float width) =>
            Tufts(3, blades, 1.35f, width, lean: 0.2f).Paint(vertex => vertex.colour * stalk);

        var reeds = Bed(6, 0.025f);
        // The bulrushes join the near bed only, so beyond 36 m the reeds are plain blades.
        for (int i = 0; i < 4; i++)
        {
            Vector3 foot = Level(random.InUnitCircle() * 0.5f);
            Vector3 top = foot + Level(random.InUnitCircle() * 0.15f) + Vector3.Up * random.Range(1.2f, 1.5f);
            // The stalk runs 0.3 m past the middle of the head. As the head reaches 0.14 m up, a
            // spike of 0.16 m shows above it.
            reeds.Add(Blade(foot, top + Vector3.Up * 0.3f, 0.014f, random).Paint(stalk))
                .Add(Shapes.Lathe([new(0f, -0.14f), new(0.035f, 0f), new(0f, 0.14f)], 3).Paint(s_Bulrush).Move(top));
        }

        return Soft("Reeds", (reeds, 36f), (Bed(3, 0.06f), 130f));
    }

    /// <summary>A rosette of arching fronds.</summary>
    public static Prop Fern(Colour colour)
    {
        MeshBuilder Rosette(int fronds, int leaflets)
        {
            var random = new Pcg(4);
            var fern = new MeshBuilder();
            for (int i = 0; i < fronds; i++)
            {
                // Painting comes first because it reads z as the way along the frond, which holds
                // only until the frond is turned. The foot gets a shade of about 0.7 and the tip,
                // near z = 0.86, about 1.09.
                fern.Add(Frond(leaflets).Paint(vertex => colour.Shaded(0.7f + 0.45f * vertex.position.Z))
                    .Scale(random.Range(0.7f, 1f))
                    .Rotate(random.Range(-22f, 8f), (i + random.Value() * 0.5f) * 360f / fronds, 0f));
            }

            return fern;
        }

        return Soft("Fern", (Rosette(7, 6), 24f), (Rosette(6, 2), 70f));
    }

    /// <summary>A few blooms on stalks.</summary>
    public static Prop Flowers(string name, Colour petals, Colour stalk)
    {
        MeshBuilder Bunch(int blooms, bool isNear)
        {
            // Both levels restart this sequence and take the same draws for a bloom, so the four
            // far blooms stand where the first four near ones do.
            var random = new Pcg(6);
            var bunch = new MeshBuilder();
            for (int i = 0; i < blooms; i++)
            {
                Vector3 foot = Level(random.InUnitCircle() * 0.55f);
                Vector3 top = foot + Vector3.Up * random.Range(0.2f, 0.32f);
                float radius = isNear ? 0.042f : 0.06f;
                // A cone open at the top, its point darker than its rim. The paint tells them
                // apart by the sign of y, so it must come before the move up the stalk.
                bunch.Add(Shapes.Lathe([new(0f, -radius * 0.7f), new(radius, 0f)], isNear ? 5 : 3, capped: false)
                    .Paint(vertex => petals.Shaded(vertex.position.Y < 0f ? 0.8f : 1f)).Rotate(25f, i * 80f, 0f)
                    .Move(top));
                // The stalk has a sequence of its own. Drawing from the bunch's would shift the
                // later near blooms away from their far counterparts, which have no stalks.
                if (isNear)
                    bunch.Add(Blade(foot, top, 0.008f, new Pcg(i)).Paint(stalk));
            }

            return bunch;
        }

        return Soft(name, isOrnament: true, (Bunch(7, isNear: true), 20f), (Bunch(4, isNear: false), 52f));
    }

    /// <summary>Fallen leaves, over a couple of metres.</summary>
    public static Prop Litter(Colour pale, Colour dark)
    {
        var random = new Pcg(9);
        var litter = new MeshBuilder();
        for (int i = 0; i < 16; i++)
        {
            Colour colour = Colour.Lerp(pale, dark, random.Value());
            litter.Add(new MeshBuilder()
                .AddFace(colour, new(-0.06f, 0f, -0.04f), new(0f, 0.02f, 0.11f), new(0.06f, 0f, -0.02f))
                .Rotate(0f, random.Range(0f, 360f), 0f).Move(Level(random.InUnitCircle()) + Vector3.Up * 0.04f));
        }

        // Made without Soft, so the leaves keep the normals of their faces and a matt finish.
        return new Prop("Fallen Leaves", Finishes.Matt, (litter, 26f))
        {
            hugsGround = true,
            isUndergrowth = true,
            isOrnament = true,
        };
    }

    private static Prop Soft(string name, params (MeshBuilder, float)[] levels) =>
        Soft(name, isOrnament: false, levels);

    private static Prop Soft(string name, bool isOrnament, params (MeshBuilder model, float distance)[] levels)
    {
        // This has to precede the constructor, which welds the models and turns them into meshes.
        // The builders passed in are themselves altered.
        foreach (var (model, _) in levels)
            model.Change(vertex => vertex with { normal = Vector3.Up });
        return new Prop(name, Finishes.Blades, levels)
        {
            hugsGround = true,
            isUndergrowth = true,
            isOrnament = isOrnament,
        };
    }

    private static Vector3 Level(Vector2 place) => new(place.X, 0f, place.Y);

    private static MeshBuilder Tufts(int tufts, int blades, float height, float width, float lean = 0.55f)
    {
        var patch = new MeshBuilder();
        for (int tuft = 0; tuft < tufts; tuft++)
        {
            // A sequence for each tuft, so that a coarser patch keeps its tufts where the finer one has them.
            var random = new Pcg(tuft + 20);
            // Steps of 137 degrees spread the tufts whatever their number: 0, 137, 274, then 51,
            // 188 and 325. Place and height are drawn before the blades, so the number of blades
            // doesn't affect them.
            Vector3 middle = Quaternion.FromEuler(0f, tuft * 137f, 0f) * Vector3.Forward * random.Range(0.25f, 0.7f);
            float tallest = height * random.Range(0.7f, 1f);
            for (int blade = 0; blade < blades; blade++)
            {
                // One offset both sets the foot apart and leans the blade, so a tuft fans out from
                // its middle.
                Vector3 outward = Level(random.InUnitCircle());
                Vector3 foot = middle + outward * 0.09f + Vector3.Down * 0.02f;
                patch.Add(Blade(
                    foot, foot + (outward * lean + Vector3.Up * random.Range(0.6f, 1f)) * tallest, width, random));
            }
        }

        // The blend goes by height in the patch, not along the blade. In reeds 1.35 m high, a tip
        // at 0.54 m gets only 0.4 of the way to the tip colour.
        return patch.Paint(vertex => Colour.Lerp(Colour.White.Shaded(k_RootShade), s_Tips, vertex.position.Y / height));
    }

    private static MeshBuilder Blade(Vector3 foot, Vector3 tip, float halfWidth, Pcg random)
    {
        // The base is twice halfWidth wide and faces a random way, so that a patch doesn't vanish
        // edge-on from one side. White is a placeholder for the caller's paint.
        Vector3 across = Level(random.OnUnitCircle()) * halfWidth;
        return new MeshBuilder().AddFace(Colour.White, foot - across, tip, foot + across);
    }

    /// <summary>Arrowheads along an arch that runs out along z.</summary>
    private static MeshBuilder Frond(int leaflets)
    {
        // Rises to 0.43 m at t = 0.69, then droops to 0.35 m at t = 1, which is 0.85 m out.
        static Vector3 Arch(float t) => new(0f, t * (1.25f - 0.9f * t), t * 0.85f);

        var frond = new MeshBuilder();
        for (int i = 0; i < leaflets; i++)
        {
            // Leaflets start one step apart but are one and a half long, so each overlaps the
            // next. With six, t runs from 0.06 to 0.79 and the last point ends at 1.01, just past
            // the arch.
            float t = (i + 0.4f) / (leaflets + 0.8f);
            Vector3 across = Vector3.Right * 0.19f * (1.05f - t);
            frond.AddFace(Colour.White, Arch(t) - across, Arch(t + 1.5f / (leaflets + 0.8f)), Arch(t) + across);
        }

        return frond;
    }
}
