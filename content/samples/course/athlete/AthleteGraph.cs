using VeskFPS.CharacterMotion;

namespace Highseat.Content;

/// <summary>How the runner of the movement course moves: in every way that the kit has.</summary>
public static class AthleteGraph
{
    public static MotionGraphContainer Graph => Baked.Once("samples/athlete graph", () =>
    {
        var athlete = new Athlete();

        // Where two moves could begin in the same step, the one that is added first wins.
        LadderMoves.AddTo(athlete);
        PadMoves.AddTo(athlete);
        WallMoves.AddTo(athlete);
        WaterMoves.AddTo(athlete);
        FlightMoves.AddTo(athlete);
        DashMoves.AddTo(athlete);
        SlideMoves.AddTo(athlete);
        Puppet.TieTo(athlete);
        return athlete.Build();
    });
}
