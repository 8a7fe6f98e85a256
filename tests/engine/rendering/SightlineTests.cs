namespace Highseat.Tests;

public sealed class SightlineTests
{
    public enum InTheWay
    {
        Nothing,
        Square,
        SquareSeenThrough,
        SquareBehind,
        Held,
        HeldElsewhere,
        Instance,
        InstanceBeside,
    }

    // The camera stands at the origin and looks along z, 50 degrees from the bottom of its picture to the top.
    [Theory]
    [InlineData(0f, 0.5f, 10f, InTheWay.Nothing, 0f, true)]
    [InlineData(0f, 0.5f, 10f, InTheWay.Square, 0f, false)]
    [InlineData(0f, 0.5f, 10f, InTheWay.SquareSeenThrough, 0f, true)]
    [InlineData(0f, 0.5f, 10f, InTheWay.SquareBehind, 0f, true)]
    [InlineData(0f, 0.5f, 10f, InTheWay.Held, 0f, false)]
    [InlineData(0f, 0.5f, 10f, InTheWay.HeldElsewhere, 0f, true)]
    [InlineData(0f, 0.5f, 10f, InTheWay.Instance, 0f, false)]
    [InlineData(0f, 0.5f, 10f, InTheWay.InstanceBeside, 0f, true)]
    [InlineData(0f, 0.5f, -10f, InTheWay.Nothing, 0f, false)]
    [InlineData(0f, 0.05f, 0.08f, InTheWay.Nothing, 0f, false)]
    [InlineData(30f, 0.5f, 10f, InTheWay.Nothing, 0f, false)]
    [InlineData(0f, -4.5f, 10f, InTheWay.Nothing, 0f, true)]
    [InlineData(0f, -4.5f, 10f, InTheWay.Nothing, 0.1f, false)]
    public void ShowsAPointInThePictureThatNothingDrawnHides(
        float x, float y, float z, InTheWay inTheWay, float margin, bool shows)
    {
        using var studio = new Studio(hasPainter: false);
        studio.camera.firstPersonLayers = LayerMask.Of(1);
        studio.camera.firstPersonFieldOfView = 40f;
        MeshVisual? seenThrough = inTheWay switch
        {
            InTheWay.Square or InTheWay.SquareSeenThrough => studio.AddSquare(new Vector3(0f, 0f, 5f)),
            InTheWay.SquareBehind => studio.AddSquare(new Vector3(0f, 0f, 10.01f)),
            InTheWay.Held => studio.AddSquare(new Vector3(0f, 0f, 0.5f), layer: 1),
            InTheWay.HeldElsewhere => studio.AddSquare(new Vector3(0f, -1.2f, 0.5f), layer: 1),
            _ => null,
        };
        if (inTheWay is InTheWay.Instance or InTheWay.InstanceBeside)
            AddInstance(studio, new Vector3(inTheWay == InTheWay.Instance ? 0f : 2.5f, 0.25f, 4f));
        studio.world.Step();

        bool isSeenThrough(Visual visual) => inTheWay == InTheWay.SquareSeenThrough && visual == seenThrough;
        Assert.Equal(shows, new Sightline().Shows(studio.camera, new Vector3(x, y, z), isSeenThrough, margin));
    }

    // Laid flat away from the camera and twice the size, a square that only a placement applied the right way round
    // puts across the line of sight, which passes a quarter of a metre up at 5 m.
    private static void AddInstance(Studio studio, Vector3 position) =>
        studio.Add<InstancedVisual>(default, visual =>
        {
            visual.material = new Material();
            visual.levels = [new(Studio.Square(), 100f)];
            visual.instances =
                [new MeshInstance(position, Quaternion.FromEuler(90f, 0f, 0f), new Vector3(2f), Colour.White)];
        });
}
