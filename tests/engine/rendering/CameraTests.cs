/*
 * Checks how cameras map points to the screen, in which order they draw, how rehearsals work,
 * which one is the main camera and what visibility listeners hear. Each test opens a Studio, which
 * supplies a world, a camera and records of what was painted. Stepping the studio's world draws
 * the frames, so the recorded lists are read only after a step.
 */
namespace Highseat.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(10f, 0f, 0f, 640f, 360f, 10f)]
    [InlineData(10f, 10f, 0f, 640f, 720f, 10f)]
    [InlineData(10f, 0f, -10f, 1000f, 360f, 10f)]
    [InlineData(-10f, 0f, -10f, 280f, 360f, -10f)]
    public void ScreenPointsCountFromTheBottomLeftWithSignedDepth(
        float x, float y, float z, float across, float up, float depth)
    {
        using var studio = new Studio();
        studio.camera.fieldOfView = 90f;
        // The camera now looks along +X, with -Z to its right. The screen is 1280 by 720 and a
        // vertical view of 90 degrees makes 10 units at depth 10 span 360 pixels, so z = -10 lands
        // at 640 + 360 = 1000. Behind the camera the division by a negative depth mirrors that to
        // 280.
        studio.camera.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var point = new Vector3(x, y, z);

        Vector3 screen = studio.camera.WorldToScreen(point);
        // The view's matrix belongs to a drawn frame, so a step has to come before it is read.
        studio.world.Step();
        Vector4 clip = Vector4.Transform(point, studio.view.worldToClip);

        Assert.True(Vector3.Distance(new Vector3(across, up, depth), screen) < 0.01f, $"{screen}");
        Assert.Equal(across, (clip.X / clip.W + 1f) * 640f, 0.01f);
        Assert.Equal(up, (clip.Y / clip.W + 1f) * 360f, 0.01f);
        Vector3 direction = studio.camera.ScreenToRay(new Vector2(across, up)).direction;
        // A point behind the camera lies exactly opposite to the ray through its screen position,
        // hence a dot product of -1.
        Assert.Equal(MathF.Sign(depth), Vector3.Dot(direction, point.normalised), 1e-4f);
    }

    [Fact]
    public void TargetsDrawFirstAndAListenerCanHideSomethingFromTheNextCamera()
    {
        using var studio = new Studio();
        Camera late = studio.Add<Camera>(
            default, camera => (camera.depth, camera.background) = (1f, CameraBackground.DepthOnly));
        Camera scope =
            studio.Add<Camera>(default, camera => (camera.depth, camera.target) = (5f, Texture.Target(8, 8)));
        MeshVisual reticle = studio.AddSquare(new Vector3(0f, 0f, 5f));
        var drawn = new List<(Camera, int)>();
        Drawing.onCameraDrawn += camera =>
        {
            drawn.Add((camera, studio.view.items.solid.Length));
            // Runs after the first camera has drawn. The later ones must gather their items afresh
            // to see the change, hence the counts 1, 0 and 0.
            reticle.enabled = false;
        };

        studio.world.Step();

        // The camera with a target goes first despite having the greatest depth; the other two
        // follow in order of depth.
        Assert.Equal([(scope, 1), (studio.camera, 0), (late, 0)], drawn);
    }

    [Fact]
    public void ARehearsalIsPaintedOnceUnheardEvenWhenOffWithWhatWasPreparedTillItIsDestroyed()
    {
        using var studio = new Studio();
        Camera scope = studio.Add<Camera>(default, camera => camera.target = Texture.Target(8, 8));
        scope.sceneObject.active = false;
        MeshVisual spark = studio.AddSquare(new Vector3(0f, 0f, -50f));
        // Inactive and behind the camera, so only Prepare can bring its material into a rehearsal.
        spark.sceneObject.active = false;
        Drawing.Prepare(spark.sceneObject);
        var heard = new List<Camera>();
        Drawing.onCameraDrawn += heard.Add;

        scope.Rehearse();
        // Asking twice before the next frame must lead to one painting.
        scope.Rehearse();
        studio.camera.Rehearse();
        studio.world.Step(2);
        spark.sceneObject.Destroy();
        studio.world.Step();
        studio.camera.Rehearse();
        studio.world.Step();

        // Removing works although this creates a new delegate, because delegates with the same
        // target and method are equal.
        Drawing.onCameraDrawn -= heard.Add;
        // The studio camera's six are two rehearsals and four ordinary frames, and only the
        // ordinary ones are heard. The material appears twice, for the rehearsals before the spark
        // was destroyed, and not in the last one.
        Assert.Equal([scope, .. Enumerable.Repeat(studio.camera, 6)], studio.painted);
        Assert.Equal(Enumerable.Repeat(studio.camera, 4), heard);
        Assert.Equal([spark.material!, spark.material!], studio.rehearsed);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledOneSoTagged()
    {
        using var studio = new Studio();
        // The studio's own camera is enabled but lacks the tag, so it doesn't count.
        Assert.Null(Camera.main);
        Camera first = studio.Add<Camera>(default, camera => camera.sceneObject.tag = Camera.k_MainTag);
        Camera second = studio.Add<Camera>(default, camera => camera.sceneObject.tag = Camera.k_MainTag);

        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
    }

    [Fact]
    public void VisibilityAndDrawnCamerasAreReportedWithoutAWindow()
    {
        using var studio = new Studio(hasPainter: false);
        MeshVisual square = studio.AddSquare(new Vector3(0f, 0f, 5f));
        var listener = new Listener();
        square.Watch(listener);
        Drawing.onCameraDrawn += _ => listener.heard.Add("drawn");

        studio.world.Step(2);
        studio.camera.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        studio.world.Step(2);

        // Visibility is reported one frame late: the first frame only draws, and the second opens
        // with the news from it. After the turn, the third frame still reports the sight from the
        // second, and the fourth reports the loss.
        Assert.Equal(["drawn", "True", "seen", "drawn", "seen", "drawn", "False", "drawn"], listener.heard);
        Assert.False(square.isVisible);
        Assert.Null(Drawing.Capture());
    }

    private sealed class Listener : IVisibilityListener
    {
        public List<string> heard { get; } = [];

        public void OnVisibilityChanged(bool isVisible) => heard.Add($"{isVisible}");

        public void OnSeen() => heard.Add("seen");
    }
}
