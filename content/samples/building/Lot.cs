namespace Highseat.Content;

/// <summary>A place beside the avenue, which runs along z from the origin. Rows count from its start.</summary>
/// <param name="side">-1 on the left, 1 on the right.</param>
/// <param name="depth">Metres that it reaches away from the avenue.</param>
/// <param name="rows">How many rows it spans.</param>
public readonly record struct Lot(int side, int row, float depth, int rows)
{
    public const float k_RowWidth = 16f;
    public const float k_AvenueHalfWidth = 4f;

    public float width => rows * k_RowWidth;

    public Vector3 entrance => new(side * k_AvenueHalfWidth, 0f, (row + rows / 2f) * k_RowWidth);

    public float yaw => side * 90f;

    public static Lot Left(int row, float depth = 20f, int rows = 1) => new(-1, row, depth, rows);

    public static Lot Right(int row, float depth = 20f, int rows = 1) => new(1, row, depth, rows);

    public bool Covers(int atSide, int atRow) => atSide == side && atRow >= row && atRow < row + rows;
}
