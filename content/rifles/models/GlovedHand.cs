/*
 * Models both hands from one right hand: Grasp shapes it round an upright bar, and WithSleeve
 * poses it and adds a wrist, cuff and sleeve that run to the elbow. Right only tilts that hand
 * with the grip. Left's matrix lays the bar along z and, having a determinant of -1, also mirrors
 * the hand. RifleModel then moves each result to its holding point on the rifle.
 */
namespace Highseat.Content;

/// <summary>The hunter's hands and sleeves, in centimetres about the middle of what they hold.</summary>
public static class GlovedHand
{
    private static readonly Colour s_Leather = Colour.Hex(0x575547), s_Patch = Colour.Hex(0x2F2A24),
        s_Cloth = Colour.Hex(0x56613C), s_Cuff = Colour.Hex(0x3A432B);

    /// <param name="rake">Degrees by which the top of the grip leans forward.</param>
    public static MeshBuilder Right(float rake) => WithSleeve(
        Matrix4x4.CreateRotationX(float.DegreesToRadians(rake * 0.85f)),
        radius: 1.9f,
        curl: 1f,
        elbow: new Vector3(19f, -21f, -32f));

    /// <summary>Under a fore-end: thumb on the left, fingers on the right, the wrist trailing back.</summary>
    public static MeshBuilder Left() => WithSleeve(
        new Matrix4x4(0f, -1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, 0.6f, 0f, 0f, 0f, 0f, 1f)
            * Matrix4x4.CreateRotationZ(float.DegreesToRadians(24f)),
        radius: 2.1f,
        curl: 0.68f,
        elbow: new Vector3(-22f, -30f, -34f));

    /// <summary>
    /// The elbow is given in the final directions and is not posed, whereas heel and joint belong
    /// to the unposed hand. It must lie more than 16 cm from the wrist, or the sleeve's path
    /// doubles back.
    /// </summary>
    private static MeshBuilder WithSleeve(Matrix4x4 pose, float radius, float curl, Vector3 elbow)
    {
        Vector3 heel = new(radius + 0.9f, -0.2f, -3.4f), joint = new(radius + 1.8f, -1.6f, -7f);
        var wrist = Vector3.Transform(joint, pose);
        var arm = Vector3.Normalize(elbow - wrist);
        Vector3[] forearm = [wrist + arm * 2.5f, wrist + arm * 5f, wrist + arm * 5.2f, wrist + arm * 16f, elbow];

        return Grasp(radius, curl).Transform(pose)
            .Add(Shapes.Tube([Vector3.Transform(heel, pose), wrist, wrist + arm * 3f], 2.5f, 2.8f, 10).Paint(s_Leather))
            .Add(Shapes.Tube(forearm[..2], 3.2f, 3.4f, 10).Paint(s_Cuff))
            .Add(Shapes.Tube(Spline.Through(forearm[2..], 9), t => 3.7f + 1.7f * t + 0.25f * MathF.Sin(t * 22f), 9)
                .Warp(point => point + Vector3.One * 0.35f * Noise.Smooth(point / 3f))
                .PaintFaces(face => Colour.Lerp(s_Cloth, s_Cuff, 0.3f + 0.6f * Noise.Smooth(face.position / 5f))));
    }

    /// <summary>A right hand round an upright bar: it comes from behind, with its palm on the bar's right.</summary>
    private static MeshBuilder Grasp(float radius, float curl)
    {
        float side = radius + 1f;
        var hand = Shapes.Sweep(
            Spline.Through([new(side + 0.5f, -1f, -6.5f), new(side + 0.3f, 0f, -2.5f), new(side, 0f, 1.2f)], 6),
            t => Outline.Ellipse(Spline.Value(t, 1.9f, 1.7f, 1.15f), Spline.Value(t, 2.7f, 4.1f, 4f), 12))
                .Paint(s_Leather);

        // Each pair is a finger's height on the bar and the degrees that it wraps. With a curl of
        // 1 the longest goes 168 degrees round; with the left hand's 0.68 it stops at about 114.
        foreach (var (up, reach) in ((float, float)[])[(3f, 150f), (1f, 168f), (-1f, 160f), (-2.9f, 135f)])
        {
            // The stretch comes after the turn, so the finger follows an oval 1.2 times as long in
            // z.
            Vector3 Round(float share) =>
                Quaternion.FromEuler(0f, -reach * curl * share, 0f) * new Vector3(side, up, 0f)
                * new Vector3(1f, 1f, 1.2f);
            hand.Add(Digit([Round(0f), Round(0.33f), Round(0.66f), Round(1f)], 1.05f));
        }

        Vector3[] thumb =
        [
            new(side, 0.2f, -4.4f), new(1.2f, 2.4f, -side - 0.7f), new(-0.9f, 4.4f, -side + 0.1f),
            new(-1.8f, 6.6f, -side + 0.7f),
        ];
        return hand.Add(Digit(thumb, 1.9f))
            .Add(Shapes.Sphere(1f, 10, 6).Scale(0.9f, 3.5f, 2f).Move(side + 1f, 0f, -1f).Paint(s_Patch));
    }

    /// <summary>
    /// The ball at the last joint closes the tip: its radius of 0.89 just covers the tube's final
    /// 0.88.
    /// </summary>
    private static MeshBuilder Digit(Vector3[] joints, float radius) => Shapes
        .Tube(Spline.Through(joints, 8), t => Spline.Value(t, radius, 0.4f * radius + 0.65f, 1.05f, 0.88f))
        .Paint(s_Leather)
        .Add(Shapes.Sphere(0.89f, 8, 4).Move(joints[^1]).Paint(Colour.Lerp(s_Leather, s_Patch, 0.6f)));
}
