/*
 * Checks what a camera's view holds once the world has stepped: which visuals are drawn, in what
 * order and level of detail, with which shadows, and when geometry or a shadow pass is renewed.
 * The Studio is both scene and painter, so a test adds visuals, steps, and reads the studio's
 * view, which each painting replaces. Tests about renewal keep a pass or geometry across steps and
 * compare its version number.
 */
namespace Highseat.Tests;

public sealed class ViewTests
{
    [Theory]
    [InlineData(0f, 50f, 0, true)]
    [InlineData(0f, -5f, 0, false)]
    [InlineData(8.6f, 10f, 0, true)]
    [InlineData(9f, 10f, 0, false)]
    [InlineData(0f, 2001f, 0, false)]
    [InlineData(0f, 19f, 1, true)]
    [InlineData(0f, 21f, 1, false)]
    [InlineData(0f, 5f, 2, false)]
    public void CullsByViewLayerAndDistance(float x, float z, int layer, bool isDrawn)
    {
        using var studio = new Studio();
        studio.camera.layers = LayerMask.Of(0, 1);
        // Indexed by layer. Zero sets no limit, as layer 0 is still drawn at 50 m, while layer 1
        // ends between 19 and 21 m. Layer 2 is missing from the camera's layers, so its square is
        // left out however near.
        studio.camera.cullDistances = [0f, 20f];
        MeshVisual square = studio.AddSquare(new Vector3(x, 0f, z), layer);

        studio.world.Step();

        Assert.Equal(isDrawn ? 1 : 0, studio.view.items.solid.Length);
        Assert.Equal(isDrawn, square.isVisible);
    }

    [Theory]
    [InlineData(Blending.Opaque, new[] { 7f, 5f, 10f, 20f })]
    [InlineData(Blending.Transparent, new[] { 20f, 10f, 5f, 7f })]
    public void SolidsDrawNearFirstTheRestFarFirstAndHeldThingsCountAsNearest(Blending blending, float[] order)
    {
        using var studio = new Studio();
        studio.camera.firstPersonLayers = LayerMask.Of(1);
        foreach (float z in (float[])[10f, 5f, 7f, 20f])
            studio.AddSquare(new Vector3(0f, 0f, z), layer: z == 7f ? 1 : 0, blending);

        studio.world.Step();

        // The squares of a row share one blending, so joining the two lists gives the drawing
        // order whichever list they went to. The square at 7 m is on the first-person layer and so
        // comes before the one at 5 m among solids, and after it among the rest.
        DrawItem[] items = [.. studio.view.items.solid, .. studio.view.items.seeThrough];
        Assert.Equal(order, items.Select(item => item.bounds.centre.Z));
    }

    [Theory]
    [InlineData(2, 50f, 2, 3)]
    [InlineData(0, 50f, 1, 1)]
    [InlineData(2, 12f, 7, 2)]
    [InlineData(2, 12f, 3, 6, 6)]
    public void InstancesTakeTheirLevelFromDistanceQualityZoomAndAllowance(
        int quality, float fieldOfView, int fine, int coarse, int allowance = int.MaxValue)
    {
        using var studio = new Studio();
        (Quality.level, studio.camera.fieldOfView) = (quality, fieldOfView);
        studio.Add<InstancedVisual>(default, visual =>
        {
            (visual.material, visual.triangleAllowance) = (new Material(), allowance);
            // The numbers are the distances at which each level ends. Of the nine instances ahead,
            // at 10 to 90 m, the first row draws those at 10 and 20 m fine and those at 30, 40 and
            // 50 m coarse. Quality 0 shortens the distances and a narrow view lengthens them. A
            // square has two triangles, so an allowance of 6 keeps three instances fine, and the
            // others turn coarse rather than vanish.
            visual.levels = [new(Studio.Square(), 25f), new(Studio.Square(), 55f)];
            visual.instances =
                [.. Enumerable.Range(-9, 19).Where(i => i != 0).Select(i => new MeshInstance(new(0f, 0f, i * 10f)))];
        });

        studio.world.Step();

        Assert.Equal([fine, coarse], studio.view.items.solid.ToArray().Select(item => item.placementCount));
    }

    [Fact]
    public void StaticShadowsAreDrawnAgainOnlyForOtherCasters()
    {
        using var studio = new Studio();
        MeshVisual ahead = studio.AddSquare(new Vector3(0f, 0f, 5f), shadows: ShadowCasting.Static);
        // Out of the camera's sight, yet still a caster: static shadows are gathered regardless of
        // the view, which is why moving the camera leaves the version alone.
        MeshVisual behind = studio.AddSquare(new Vector3(0f, 0f, -5f), shadows: ShadowCasting.Static);
        studio.world.Step();
        ShadowPass pass = studio.view.shadows.staticPass;
        int version = pass.version;

        studio.camera.transform.position = Vector3.One;
        studio.AddSquare(default).enabled = false;
        studio.world.Step();
        Assert.Equal((version, 2), (pass.version, pass.casters.solid.Length));

        behind.enabled = false;
        studio.world.Step();
        Assert.Equal((version + 1, 1), (pass.version, pass.casters.solid.Length));

        // With no caster left the view has no static shadows, but the pass keeps its last drawing.
        // When the same caster returns, that drawing still fits, so the version does not rise
        // either time.
        foreach (bool isShown in (bool[])[false, true])
        {
            ahead.enabled = isShown;
            studio.world.Step();
            Assert.Equal((version + 1, isShown), (pass.version, studio.view.shadows.hasStatic));
        }
    }

    [Fact]
    public void AMovingShadowFallsIntoViewFromOutsideItAndOnlyOnWhatLiesInItsWay()
    {
        using var studio = new Studio();
        studio.Add<Atmosphere>(default, atmosphere => atmosphere.sun = new Sun { bearing = 90f, elevation = 15f });
        // Stands outside the picture, broadside to a sun on the side of positive x. At 15 degrees,
        // a height of 1 m throws a shadow of about 3.7 m, enough to reach the square 2 m away but
        // not the one 10 m deeper.
        studio.AddSquare(new Vector3(10f, 0f, 10f), shadows: ShadowCasting.Moving).transform.Rotate(0f, 90f, 0f);
        studio.AddSquare(new Vector3(8f, 0f, 10f));
        studio.AddSquare(new Vector3(8f, 0f, 20f));

        studio.world.Step();

        Assert.Equal([true, false], studio.view.items.solid.ToArray().Select(item => item.takesMovingShadows));
    }

    [Fact]
    public void ASkinAndItsBoundsFollowTheBones()
    {
        using var studio = new Studio();
        Mesh mesh = Studio.Square();
        mesh.skeleton =
            [new("Hips", -1, Vector3.Zero, Quaternion.Identity), new("Head", 0, Vector3.Up, Quaternion.Identity)];
        // Raising the head from 1 to 3 m moves the second vertex the full 2 m, from 1 to 3, and
        // the third, which is shared equally by both bones, half of that, from 1 to 2. The others
        // hang on the hips and stay at 0.
        mesh.boneWeights = [new(0), new(1), new(0, 1, 0.5f), new(0)];
        SkinnedVisual skin = studio.Add<SkinnedVisual>(new Vector3(0f, 0f, 10f), visual =>
        {
            (visual.mesh, visual.material) = (mesh, new Material());
            visual.BuildSkeleton(visual.sceneObject);
        });
        studio.world.Step();

        skin.transform.Find("Hips/Head")!.localPosition = new Vector3(0f, 3f, 0f);
        studio.world.Step();

        Vertex[] vertices = [.. studio.view.items.solid[0].geometry.vertices];
        Assert.Equal([0f, 3f, 2f, 0f], vertices.Select(vertex => vertex.position.Y));
        Assert.All(vertices, vertex => Assert.True(skin.bounds.Contains(vertex.position)));
    }

    [Fact]
    public void AMeshChangedOnShowIsHandedOverAnew()
    {
        using var studio = new Studio();
        Mesh mesh = studio.AddSquare(new Vector3(0f, 0f, 5f)).mesh!;
        studio.world.Step();
        // The same geometry object serves the mesh from step to step, so its version alone tells
        // the painter whether the contents changed.
        Geometry geometry = studio.view.items.solid[0].geometry;
        int version = geometry.version;

        studio.world.Step();
        Assert.Equal(version, geometry.version);

        mesh.colours = [Colour.Red, Colour.Red, Colour.Red, Colour.Red];
        studio.world.Step();
        Assert.NotEqual(version, geometry.version);
        Assert.Equal(Colour.Red, (Colour)geometry.vertices[3].colour);
    }
}
