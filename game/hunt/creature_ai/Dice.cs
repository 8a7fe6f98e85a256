namespace ZelvikAI;

/// <summary>The draws that a creature's settings are written for.</summary>
internal static class Dice
{
    /// <summary>A whole number, with both ends included.</summary>
    public static int Between(int least, int most) => Rng.Range(least, most + 1);

    /// <summary>From 1 to 100, to be held against odds.</summary>
    public static int Percent() => Between(1, 100);

    public static bool IsCritical(float odds) => MathF.Round(Rng.Value() * 100f) <= odds;

    /// <summary>A value rounded to one decimal.</summary>
    public static float Tenths(float least, float most) => MathF.Round(Rng.Range(least, most) * 10f) / 10f;
}
