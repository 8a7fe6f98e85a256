/*
 * Checks how animals are pointed out to the player: by markers on a round minimap, and by boxes,
 * arrows and distances laid over the view. Each test builds a small world of its own, places a
 * marker or a target, and steps the world before it reads positions, colours and texts. Camera and
 * player stay at the origin, so a target's coordinates are also its offset from them.
 */
using Highseat.Content;

namespace Highseat.Tests;

public sealed class TargetFindingTests
{
    private const float k_MapRadius = 100f;

    /// <summary>
    /// The map reaches 20 m and the marker is 10 across, so its centre stops at 100 - 5 = 95 from
    /// the middle. At 5 m it is expected at 0.5 * 95 = 47.5, at 15 m and 19 m it waits at 95 while
    /// it fades, and at 21 m it is hidden.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, 1f)]
    [InlineData(15f, 1f, 0.5f)]
    [InlineData(19f, 1f, 0.3f)]
    [InlineData(21f, 0f, 0f)]
    public void AMarkerIsHeldOnTheRimAndFadesBeforeItGoes(float metres, float shareOfRadius, float opacity)
    {
        using var world = new TestWorld();
        UiRect markers = SpawnMap(world);
        // The height of 30 must not count: with it, the nearest marker would be about 30.4 m away,
        // out of the map's range.
        MapMarker marker = SpawnMarker(new Vector3(metres, 30f, 0f));

        world.Step(2);

        UiImage image = markers.GetInChildren<UiImage>(includeInactive: true)!;
        Assert.Equal(opacity > 0f, marker.isVisible());
        Assert.Equal(shareOfRadius * (k_MapRadius - 5f), image.transform.localPosition.X, 0.01f);
        Assert.Equal(opacity, marker.isVisible() ? image.colour.a : 0f, 0.001f);
    }

    [Fact]
    public void WithoutAMinimapTheAnimalLivesOn()
    {
        using var world = new TestWorld();
        MapMarker marker = SpawnMarker(Vector3.Zero);

        world.Step(3);

        Assert.True(marker.sceneObject.Exists());
        // One error for three steps: the missing map is reported once, not on each step.
        Assert.Single(world.TakeErrors());
    }

    /// <summary>
    /// East is to the right on a map that stays still, so arrow and mark both point to (1, 0). When
    /// the map turns with the player his heading is up, and both point to (0, 1).
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, 1f, 0f)]
    [InlineData(true, 0f, 1f, 0f, 1f)]
    public void TheMapOrItsArrowTurnsWithThePlayer(bool rotateMap, float arrowX, float arrowY, float markX, float markY)
    {
        using var world = new TestWorld();
        UiRect markers = SpawnMap(world, rotateMap);
        SpawnMarker(new Vector3(5f, 0f, 0f));
        MapCanvasController map = MapCanvasController.Instance!;
        map.playerTransform!.rotation = Quaternion.FromEuler(0f, 90f, 0f);

        world.Step(2);

        // The player faces east, and the animal stands east of them.
        Transform mark = markers.GetInChildren<UiImage>()!.transform;
        Vector3 arrow = map.GetInChildren<MapArrow>()!.transform.rotation * Vector3.Up;
        Assert.InRange(Vector2.Distance(new Vector2(arrowX, arrowY), arrow.xy), 0f, 0.001f);
        Vector2 towardsMark = (mark.position - map.transform.position).xy.normalised;
        Assert.InRange(Vector2.Distance(new Vector2(markX, markY), towardsMark), 0f, 0.001f);
        // The mark's picture stays upright even when the map under it turns.
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, mark.rotation), 0f, 0.01f);
    }

    /// <summary>
    /// Distances are cut off, not rounded: 12.7 reads 12 m, and so does (12, 0, 4), which is about
    /// 12.65 m away. The last target is behind the camera, where a plain projection would swap left
    /// and right; its arrow must still point left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 12.7f, IndicatorType.BOX_BODY, 0f, 0f)]
    [InlineData(12f, 0f, 4f, IndicatorType.ARROW, 1f, 0f)]
    [InlineData(0f, 12f, 4f, IndicatorType.ARROW, 0f, 1f)]
    [InlineData(-2f, 0f, -12f, IndicatorType.ARROW, -1f, 0f)]
    public void ATargetHasABoxInViewAndAnArrowTowardsItOutOfView(
        float x, float y, float z, IndicatorType type, float across, float up)
    {
        using var world = new TestWorld();
        new SceneObject("Camera") { tag = Camera.k_MainTag }.Add<Camera>();
        var screen = Template.Create("Screen");
        TargetMarks.AddTo(screen.Canvas("Canvas")).Get<OffScreenIndicator>()!.screenBoundOffset = 0.5f;
        world.Spawn(screen);
        Target target = new SceneObject("Animal").Add<Target>();
        world.Step();

        target.transform.position = new Vector3(x, y, z);
        world.Step();

        Indicator mark = Assert.Single(Scenes.FindAll<Indicator>());
        // An offset of 0.5 puts an arrow halfway from the middle to the screen's edge, a quarter
        // of the full size: across = 1 gives 0.75 of the width.
        var expected =
            new Vector2(Display.width, Display.height) * (new Vector2(across, up) * 0.25f + new Vector2(0.5f));
        Assert.Equal(type, mark.indicatorType);
        Assert.InRange(Vector2.Distance(expected, mark.transform.position.xy), 0f, 0.5f);
        Assert.Equal(["12 m"], UiSight.Texts());

        // The mark must go as soon as its target is disabled, since no step follows.
        target.enabled = false;
        Assert.Empty(Scenes.FindAll<Indicator>());
    }

    [Theory]
    [InlineData(0.1f, new[] { "12 m" })]
    [InlineData(3f, new[] { "12 m", "13 m" })]
    public void OfTwoDistancesThatWouldRunTogetherTheNearerIsRead(float apart, string[] shown)
    {
        using var world = new TestWorld();
        new SceneObject("Camera") { tag = Camera.k_MainTag }.Add<Camera>();
        var screen = Template.Create("Screen");
        TargetMarks.AddTo(screen.Canvas("Canvas"));
        world.Spawn(screen);
        // The far target is added first, so a rule that favours the first comer would fail here.
        Target far = new SceneObject("Far").Add<Target>(), near = new SceneObject("Near").Add<Target>();
        world.Step();

        far.transform.position = new Vector3(apart, 0f, 13.5f);
        near.transform.position = new Vector3(0f, 0f, 12.5f);
        world.Step();

        Assert.Equal(shown, UiSight.Texts().Order());

        near.enabled = false;
        world.Step();
        Assert.Equal(["13 m"], UiSight.Texts());
    }

    /// <summary>
    /// A box frames its target as it looks, a zoom included, with room round the aim point and its distance below;
    /// one whose edge would run across the aim point, or that would fill the view, is not drawn.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.02f, 12f, true)]
    [InlineData(15f, 0.02f, 12f, true)]
    [InlineData(60f, 0.6f, 12f, false)]
    [InlineData(60f, 0f, 0.8f, false)]
    public void ABoxFramesItsTargetAsItLooksAndKeepsClearOfTheAimPoint(
        float fieldOfView, float aside, float metres, bool isSeen)
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera") { tag = Camera.k_MainTag }.Add<Camera>();
        camera.fieldOfView = fieldOfView;
        var screen = Template.Create("Screen");
        var layer = TargetMarks.AddTo(screen.Canvas("Canvas")).Get<OffScreenIndicator>()!;
        world.Spawn(screen);
        Target target = new SceneObject("Animal").Add<Target>(target => target.span = 0.5f);
        world.Step();

        // With a span of 0.5 m, a target 0.6 m aside has its edge only 0.1 m from the aim point.
        // At 0.8 m ahead the span takes 0.5 / 0.8 = 0.625, more than the tan 30° = 0.58 that half
        // a 60 degree view holds.
        target.transform.position = new Vector3(aside, 0f, metres);
        world.Step(2);

        Indicator mark = Assert.Single(Scenes.FindAll<Indicator>());
        // A mark that is not drawn still exists, and its distance is hidden along with the box.
        Assert.Equal(isSeen, mark.isSeen);
        Assert.Equal(isSeen ? ["12 m"] : [], UiSight.Texts());
        if (!isSeen)
            return;

        Vector2 at = camera.WorldToScreen(target.transform.position).xy;
        float half = Vector2.Distance(at, camera.WorldToScreen(target.transform.position + Vector3.Up * 0.5f).xy);
        float clearance = layer.aimClearance * mark.pixelsPerUnit;
        Vector2 middle = new Vector2(Display.width, Display.height) / 2f;
        Rect frame = mark.pictureArea, label = mark.distanceArea;
        Assert.InRange(frame.width, 2f * half - 0.5f, float.MaxValue);
        Assert.True(frame.min.X <= middle.X - clearance && frame.max.X >= middle.X + clearance, $"{frame} across");
        Assert.True(frame.min.Y <= middle.Y - clearance && frame.max.Y >= middle.Y + clearance, $"{frame} up");
        Assert.True(label.max.Y <= frame.min.Y, $"{label} under {frame}");
    }

    /// <summary>
    /// The player can be set only after the spawn, because the map's static instance is needed for
    /// it.
    /// </summary>
    private static UiRect SpawnMap(TestWorld world, bool rotateMap = false)
    {
        var screen = Template.Create("Screen");
        var map = screen.Canvas("Canvas").Piece<MapCanvasController>(
            "Map", map => (map.maxRadarDistance, map.hideOutOfRadius, map.rotateMap) = (20f, false, rotateMap));
        map.Piece<InnerMap>("Disc").Sized(2f * k_MapRadius).Piece<MarkerGroup>("Markers");
        map.Piece<MapArrow>("Arrow");
        world.Spawn(screen);
        MapCanvasController.Instance!.playerTransform = new SceneObject("Player").transform;
        return MapCanvasController.Instance.markerGroup!.rect;
    }

    private static MapMarker SpawnMarker(Vector3 position)
    {
        var animal = new SceneObject("Animal");
        animal.transform.position = position;
        return animal.Add<MapMarker>(marker => (marker.markerSprite, marker.markerSize) = (Icons.Paw, 10f));
    }
}
