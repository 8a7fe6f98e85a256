namespace Highseat.Engine;

/// <summary>Builds bands that face the eye. Their u runs along them and their v across.</summary>
internal static class Ribbon
{
    /// <summary>
    /// Adds the two vertices to either side of a point; <see cref="Geometry.JoinLastPairs"/> joins them on.
    /// </summary>
    public static void AddPair(
        Geometry geometry, Vector3 eye, Vector3 point, Vector3 along, float width, PackedColour colour, float u)
    {
        Vector3 toEye = (eye - point).normalised;
        Vector3 side = Vector3.Cross(toEye, along.normalised).normalised * (width * 0.5f);
        geometry.AddVertex(new Vertex(point - side, toEye, colour, new Vector2(u, 0f)));
        geometry.AddVertex(new Vertex(point + side, toEye, colour, new Vector2(u, 1f)));
    }
}
