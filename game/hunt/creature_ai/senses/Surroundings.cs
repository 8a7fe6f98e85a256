namespace ZelvikAI.Utility;

internal static class Surroundings
{
    private static Collider[] s_Found = new Collider[64];

    /// <summary>Fills a list with every collider within a radius, however many, and returns it.</summary>
    public static List<Collider> Find(Vector3 centre, float radius, LayerMask layers, List<Collider> results)
    {
        int count;
        while ((count = Physics.Overlap(Convex.Sphere(centre, radius), s_Found, layers)) == s_Found.Length)
            s_Found = new Collider[2 * count];

        results.Clear();
        results.AddRange(s_Found.AsSpan(0, count));

        // Or the buffer would keep the scene in memory after its end.
        Array.Clear(s_Found, 0, count);
        return results;
    }
}
