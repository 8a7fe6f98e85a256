namespace Highseat.Engine;

/// <summary>The game's one random source; each member is its namesake of <see cref="Pcg"/>. Main thread only.</summary>
public static class Rng
{
    private static Pcg s_Source = new(0);

    public static void Seed(int seed) => s_Source = new Pcg(seed);

    public static float Value() => s_Source.Value();

    public static float Range(float min, float max) => s_Source.Range(min, max);

    public static int Range(int min, int max) => s_Source.Range(min, max);

    public static T? Pick<T>(IReadOnlyList<T> items) => s_Source.Pick(items);

    public static Vector2 InUnitCircle() => s_Source.InUnitCircle();

    public static Vector3 InUnitSphere() => s_Source.InUnitSphere();

    public static Vector3 OnUnitSphere() => s_Source.OnUnitSphere();

    public static Quaternion Rotation() => s_Source.Rotation();
}
