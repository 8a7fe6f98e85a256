/*
 * Publishes the camp's pieces under string keys and sets out the loaders that fetch them.
 * PublishPieces pairs each key with the method that builds its template, and Build names the same
 * keys on two loader components: one for the cabin, stream and mill, the other for the decoys. The
 * pieces must be published before the loaders ask for them. Stream and mill carry their offsets
 * within the plot in their own templates, while the cabin and the decoys are built at their origin
 * and placed by markers.
 */
namespace Highseat.Content;

/// <summary>Nothing of the camp is in the scene's own description: it arrives by key, piece after piece.</summary>
internal sealed class CampExhibit : Exhibit<LodgeScene>
{
    private const string k_Cabin = "camp/cabin", k_Stream = "camp/stream", k_Mill = "camp/mill", k_Decoy = "camp/decoy";
    private const float k_StreamLength = 14f, k_Ripples = 7f;

    public override string title => "Camp";

    public override string hint =>
        "The cabin, the stream and the mill are loaded one by one, and then the decoys, which watch you.";

    public override Lot lot => Lot.Left(0);

    public static void PublishPieces(Publisher publisher, string bundle)
    {
        publisher.Add(k_Cabin, BuildCabin, bundle);
        publisher.Add(k_Stream, BuildStream, bundle);
        publisher.Add(k_Mill, BuildMill, bundle);
        publisher.Add(k_Decoy, BuildDecoy, bundle);
    }

    public override void Build(SceneObject plot)
    {
        var pond = plot.AddChild("Decoys");
        // Moorings lie at 0.1, the height of the water, and both rows keep within the stream,
        // which runs from 6 to 8 in z.
        Transform[] Row(float z, params float[] xs) =>
            [.. xs.Select(x => pond.Place("Mooring", new Vector3(x, 0.1f, z)).transform)];
        // Created first because the camp's loader below needs a reference to it, to bring in the
        // decoys after the other pieces.
        var decoys = pond.Add<LoadAssetAtPosition>(group =>
        {
            group.asset = k_Decoy;
            group.typeAndItsPositions =
            [
                new() { assetPositions = Row(6.6f, -3f, -0.5f, 2f) },
                new() { assetPositions = Row(7.4f, -1.8f, 0.8f) },
            ];
        });

        plot.AddChild("Pieces").Add<LoadEnvAssetRef>(camp =>
        {
            camp.startObject = k_Cabin;
            camp.startPos = plot.Place("Cabin Site", new Vector3(-2f, 0f, 15f), 180f).transform;
            (camp.enviorenmnet, camp.loadAssetAtPositions) = ([k_Stream, k_Mill], [decoys]);
        });
    }

    private static SceneObject BuildCabin()
    {
        var cabin = Template.Create("Cabin");
        Prop model = Cabin.Roofed(Theme.Moss);
        // The most detailed level serves for both drawing and collision, so that what is seen and
        // what is struck agree.
        Mesh mesh = model.levels[0].mesh;
        cabin.Add<MeshVisual>(visual =>
            (visual.mesh, visual.material, visual.shadows) = (mesh, model.material, ShadowCasting.Moving));
        cabin.Add<MeshCollider>(collider => collider.mesh = mesh);
        return cabin.Sounding(Finish.Timber);
    }

    private static SceneObject BuildStream()
    {
        var stream = Template.Create("Stream");
        // Texture coordinates are set while the face is still a unit square, so u runs from 0 to 7
        // and v from 0 to 1. Over 14 by 2 metres that gives square tiles of 2 metres; set after
        // the scaling, they would repeat far too often.
        var surface = new MeshBuilder()
            .AddFace(Colour.White, Vector3.Zero, Vector3.Forward, new Vector3(1f, 0f, 1f), Vector3.Right)
            .Change(corner => corner with { uv = new Vector2(corner.position.X * k_Ripples, corner.position.Z) })
            .Move(-0.5f, 0f, -0.5f).Scale(k_StreamLength, 1f, 2f);
        var rippled = new Material { texture = Ripples(), gloss = 0.6f };
        var water = stream.Model("Water", new Vector3(0f, 0.1f, 7f), surface, rippled);
        water.Get<MeshVisual>()!.shadows = ShadowCasting.None;
        water.Add<ExampleClass>(flow => flow.scrollSpeed = 0.25f);

        // The banks' inner edges reach 0.025 over the water's sides, and the culverts hide its two
        // ends, where the scrolling ripples would seem to start and stop.
        foreach (float side in (float[])[-1f, 1f])
        {
            stream.Block("Bank", new(0f, 0.08f, 7f + side * 1.1f), new(k_StreamLength, 0.16f, 0.25f), Finish.Stone);
            stream.Block("Culvert", new(side * k_StreamLength / 2f, 0.2f, 7f), new(0.6f, 0.4f, 2.5f), Finish.Stone);
        }

        return stream.Moving();
    }

    private static Texture Ripples()
    {
        const int k_Side = 64;
        var image = new PixelImage(k_Side, k_Side);
        for (int x = 0; x < k_Side; x++)
        {
            for (int y = 0; y < k_Side; y++)
            {
                // Whole numbers of waves, 2 across and 3 down, make opposite edges meet, which a
                // repeating and scrolling texture needs.
                float wave = MathF.Sin(MathF.Tau * 2f * x / k_Side + 1.5f * MathF.Sin(MathF.Tau * 3f * y / k_Side));
                // The fifth power keeps most of the water dark with narrow bright crests: a wave
                // of 1 blends by 0.6, a wave of 0 by about 0.02.
                var colour = Colour.Lerp(Colour.Hex(0x3C7C96), Theme.Sky, 0.6f * MathF.Pow(0.5f + 0.5f * wave, 5f));
                image[x, y] = new Vector4(colour.r, colour.g, colour.b, 1f);
            }
        }

        return image.ToTexture("Ripples");
    }

    private static SceneObject BuildMill()
    {
        const int k_Vanes = 8;
        var mill = Template.Create("Mill");
        var post = Shapes.Cone(0.35f, 5f, 4, topRadius: 0.1f).Facet();
        var mast = mill.Solid("Mast", new(5f, 0f, 11f), post, Finish.Timber);
        var vanes = Shapes.Sphere(0.16f).Paint(Finish.Steel.colour);
        for (int vane = 0; vane < k_Vanes; vane++)
        {
            // Each vane is moved out from the hub before it is turned about it, 45 degrees after
            // the last; turned first, they would all be shifted the same way. It starts 0.125 from
            // the centre, inside the hub's 0.16, so no gap shows. An even count keeps the two
            // colours alternating all round.
            vanes.Add(Shapes.Box(0.36f, 1.15f, 0.02f).Rotate(0f, 25f, 0f).Move(0f, 0.7f, 0f)
                .Rotate(0f, 0f, 360f * vane / k_Vanes).Paint(vane % 2 == 0 ? Theme.Cream : Theme.Ember));
        }

        // A model apart from the mast, so that it can spin alone, and set 0.3 in front to clear
        // the post.
        mast.Model("Vanes", new Vector3(0f, 4.9f, -0.3f), vanes)
            .Add<RotationTween>(spin => (spin.rotation, spin.local) = (new Vector3(0f, 0f, 50f), true));
        return mill.Moving();
    }

    private static SceneObject BuildDecoy()
    {
        // Head and bill lie towards positive Z and the tail towards negative, so that the drake's
        // forward is the way it looks.
        var drake = Shapes.Sphere(0.16f, 8, 5).Scale(1f, 0.75f, 1.6f).Move(0f, 0.05f, 0f).Paint(Colour.Hex(0x8A7A66))
            .Add(Shapes.Cone(0.09f, 0.2f, 5).Rotate(-60f, 0f, 0f).Move(0f, 0.08f, -0.18f).Paint(Theme.Night))
            .Add(Shapes.Cylinder(0.05f, 0.12f, 8).Move(0f, 0.1f, 0.15f).Paint(Theme.Cream))
            .Add(Shapes.Sphere(0.08f, 8, 5).Move(0f, 0.26f, 0.17f).Paint(Colour.Hex(0x1F6B48)))
            .Add(Shapes.Box(0.06f, 0.025f, 0.1f).Move(0f, 0.24f, 0.28f).Paint(Theme.Blaze));
        var decoy = Template.Create("Decoy");
        // The component sits on the model and not on the root, so the drake turns while the root
        // stays as it was placed.
        decoy.Model("Drake", Vector3.Zero, drake.Facet()).Add<LookAtCamera>();
        return decoy.Moving();
    }
}
