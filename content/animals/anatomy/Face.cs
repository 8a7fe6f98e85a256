/*
 * Makes the small parts that the clay is too coarse to hold and colours them by vertex. The
 * constructor finds where the eye meets the skin, so the clay has to be finished before a Face is
 * made. Parts are shaped in head space, skinned to the head, jaw or ear bone, and brought into the
 * body's space together by BuildSide or BuildMiddle. BuildSide returns the right side only, for
 * the caller to mirror, while BuildMiddle returns whole parts that must not be mirrored. The coat
 * supplies the colours of ear and jaw.
 */
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>What is set into a sculpted head: eye, ear, nose, lower jaw and fangs.</summary>
internal sealed class Face
{
    private const int k_Mouth = 0x552428, k_Ivory = 0xF2E9D2, k_Pupil = 0x0B0908;

    /// <summary>
    /// Corners in eye sizes around the eye's middle, with x from the inner corner to the outer; the
    /// iris below uses the same measure and stays inside this rim.
    /// </summary>
    private static readonly Vector2[] s_Lids =
    [
        new(-1.5f, -0.35f), new(-0.3f, -0.78f), new(0.7f, -0.62f),
        new(1.6f, 0.2f), new(0.5f, 0.76f), new(-0.55f, 0.68f),
    ];

    private static readonly Vector2[] s_Iris =
    [
        new(-0.85f, -0.2f), new(-0.3f, -0.58f), new(0.5f, -0.48f),
        new(0.95f, 0.1f), new(0.45f, 0.44f), new(-0.5f, 0.38f),
    ];

    /// <summary>
    /// A cross-section of the ear, x across and y forward. The point at x = 0 is the crease of the
    /// hollow, and PaintEar knows the hollow by that exact zero, so it must not be shifted
    /// sideways.
    /// </summary>
    private static readonly Vector2[] s_EarSection =
    [
        new(0.55f, -0.5f), new(-0.55f, -0.5f), new(-1f, 0.3f), new(-0.76f, 0.3f),
        new(0f, -0.22f), new(0.76f, 0.3f), new(1f, 0.3f),
    ];

    private static readonly Vector2[] s_NoseFront =
    [
        new(0f, -1f), new(0.7f, -0.3f), new(1f, 0.45f), new(0.6f, 0.7f),
        new(-0.6f, 0.7f), new(-1f, 0.45f), new(-0.7f, -0.3f),
    ];

    private readonly Anatomy m_Anatomy;
    private readonly Sculpture m_Clay;
    private readonly HeadShape m_Head;
    private readonly Coat m_Coat;

    public Face(Anatomy anatomy, Sculpture clay, Coat coat)
    {
        (m_Anatomy, m_Clay, m_Head, m_Coat) = (anatomy, clay, anatomy.plan.head, coat);
        // Goes from the middle of the skull along the gaze to the skin, in the body's space. The
        // gaze is a direction, so it is only rotated, while the centre takes the whole matrix.
        var socket = clay.Surface(anatomy.OnHead(m_Head.skullCentre), anatomy.headRotation * Gaze(m_Head));
        eye = Vector3.Transform(socket, anatomy.bodyToHead);
    }

    /// <summary>Where the eye meets the skin, in the head's space.</summary>
    public Vector3 eye { get; }

    /// <summary>The direction of the eye from the middle of the skull.</summary>
    public static Vector3 Gaze(HeadShape head) => Vector3.Normalize(
        Vector3.Lerp(new Vector3(0.74f, 0.32f, 0.62f), new Vector3(0.46f, 0.26f, 0.85f), head.eyesForward));

    /// <summary>The parts that come in pairs, in the body's space.</summary>
    public MeshBuilder BuildSide()
    {
        var side = new MeshBuilder().Add(Eye().Skin(Head)).Add(Ear().Skin(RightEar));
        // The upper fang is turned 180 degrees to point down and follows the head. The lower one
        // points up, sits 0.3 muzzle radii farther back and follows the jaw, so the two part when
        // the mouth opens.
        if (m_Head.fangs)
            side.Add(Fang(0f, 180f, 0.72f).Skin(Head)).Add(Fang(0.3f, 0f, 0.6f).Skin(Jaw));
        return side.Transform(m_Anatomy.headToBody);
    }

    /// <summary>The parts on the middle line, whole, in the body's space.</summary>
    public MeshBuilder BuildMiddle() =>
        new MeshBuilder().Add(Nose().Skin(Head)).Add(LowerJaw().Skin(Jaw)).Transform(m_Anatomy.headToBody);

    /// <summary>Thin layers laid on the skin: an almond of dark lids, the iris, the pupil and a glint.</summary>
    private MeshBuilder Eye()
    {
        // Halfway between the skin's normal, brought into head space, and the gaze, so the eye
        // lies on the skin yet still looks where the species should.
        var outward = (m_Anatomy.headRotation.inverse * m_Clay.Normal(m_Anatomy.OnHead(eye)) + Gaze(m_Head)).normalised;

        // In this frame x runs from the inner corner to the outer, which a hunter carries higher.
        var frame = Quaternion.LookAlong(outward) * Quaternion.FromEuler(0f, 0f, 6f + 12f * m_Head.eyesForward);
        // Stretches the eye's height: eyes at the side of the head come out rounder (1.28) than
        // eyes that face forward (1.08).
        float openness = float.Lerp(1.28f, 1.08f, m_Head.eyesForward);
        return Layer(s_Lids, default, 1, k_Pupil)
            .Add(Layer(s_Iris, default, 2, m_Head.iris))
            .Add(Layer(Outline.Circle(0.4f, 6), new Vector2(-0.08f, 0.1f), 3, k_Pupil))
            .Add(Layer(Outline.Circle(0.17f, 4), new Vector2(0.2f, 0.24f), 4, k_Ivory));

        // Builds a fan of triangles from the centre to the rim, with each point laid on the skin
        // separately so the layer follows the curve of the head.
        MeshBuilder Layer(Vector2[] rim, Vector2 centre, int order, int colour)
        {
            var layer = new MeshBuilder();
            var corners = Array.ConvertAll(rim, point => Lay(centre + point));
            for (int i = 0; i < rim.Length; i++)
                layer.AddFace(Colour.Hex(colour), Lay(centre), corners[i], corners[(i + 1) % rim.Length]);
            return layer;

            Vector3 Lay(Vector2 point)
            {
                // Starts 1.6 eye sizes under the skin, so that the search outward meets the
                // surface from within.
                var beneath =
                    m_Anatomy.OnHead(eye + frame * new Vector3(point.X, point.Y * openness, -1.6f) * m_Head.eyeSize);
                var skin = m_Clay.Surface(beneath, m_Anatomy.headRotation * outward);
                // Each order lifts its layer by another 0.06 eye sizes, which keeps the layers
                // from cutting into one another. The dome adds 0.22 at the middle and fades to
                // nothing 1.4 eye sizes out.
                float bulge = 0.06f * order + 0.22f * MathF.Max(1f - point.Length() / 1.4f, 0f);
                return Vector3.Transform(skin, m_Anatomy.bodyToHead) + outward * (0.005f + bulge * m_Head.eyeSize);
            }
        }
    }

    /// <summary>A scoop that opens forward: the coat's colour behind, the lining within.</summary>
    private MeshBuilder Ear()
    {
        var shape = m_Anatomy.plan.ears;
        // Shares of the ear's length. The first ring is below zero, so the base is buried in the
        // skull and no gap shows at the root.
        float[] heights = [-0.2f, 0.2f, 0.55f, 0.85f, 1f];
        float[] round = [0.55f, 0.9f, 1f, 0.76f, 0.34f], leaf = [0.35f, 0.72f, 1f, 0.55f, 0.04f];
        float[] pointed = [0.9f, 1f, 0.72f, 0.3f, 0.03f];
        var rings = heights.Select((height, i) =>
        {
            // Blends the three outlines by taper: 0 takes round, 0.5 leaf and 1 pointed. A deer's
            // ear, 0.24 wide with taper 0.5, is 0.12 to each side at the middle ring.
            float half = shape.width / 2f * Spline.Value(shape.taper, round[i], leaf[i], pointed[i]);
            return Array.ConvertAll(s_EarSection, at => new Vector3(at.X * half, height * shape.length, at.Y * half));
        });

        // Faceting comes before painting because PaintEar counts on three vertices of its own for
        // each triangle, one after another.
        var ear = Shapes.Loft([.. rings]).Facet();
        for (int triangle = 0; triangle < ear.triangleCount; triangle++)
            PaintEar(ear, triangle, shape);
        if (shape.tuft > 0f)
            ear.Add(Shapes.Cone(0.028f, shape.tuft, 3).Paint(Colour.Hex(k_Pupil)).Move(0f, shape.length * 0.9f, 0f));

        var root = Vector3.Transform(m_Anatomy[RightEar], m_Anatomy.bodyToHead);
        // The turns come before the move, so they pivot on the root. The third takes back 70
        // percent of the head's pitch: on a head tilted 30 degrees the ear is tipped back 21 and
        // stays nearly upright.
        return ear.Rotate(0f, 24f, 0f).Rotate(0f, 0f, -shape.spread).Rotate(-m_Head.pitch * 0.7f, 14f, 0f).Move(root);
    }

    private void PaintEar(MeshBuilder ear, int triangle, EarShape shape)
    {
        // Of the seven sides round the ear, the two that meet in the middle line are its hollow.
        var (a, b, c) = ear.Triangle(triangle);
        // One corner at exactly x = 0 makes the product zero. This works only while the ear is
        // unturned and centred on its root, so painting has to come before the rotations in Ear.
        bool hollow = a.position.X * b.position.X * c.position.X == 0f;
        for (int corner = triangle * 3; corner < triangle * 3 + 3; corner++)
        {
            var vertex = ear.vertices[corner];
            var colour = vertex.position.Y > shape.length * 0.8f ? m_Coat.earTip : m_Coat.ear;
            if (hollow)
                colour = Colour.Lerp(m_Coat.earLining, Colour.Hex(0x3A2A26), vertex.position.X == 0f ? 0.5f : 0f);
            ear.vertices[corner] = vertex with { colour = colour };
        }
    }

    private MeshBuilder Nose() => m_Head.nose switch
    {
        NoseKind.Button => Shapes.Extrusion(s_NoseFront, 1.7f, bevel: 0.3f)
            .Paint(Colour.Hex(m_Head.noseColour))
            .Scale(MathF.Min(m_Head.muzzle * 0.62f, 0.092f))
            .Rotate(8f, 0f, 0f)
            .Move(OnMuzzle(0f, 0.52f, 0.6f)),
        NoseKind.Disc => Shapes.Cone(0.92f, 0.7f, 8, topRadius: 1.08f)
            .Paint(Colour.Hex(m_Head.noseColour))
            .Add(Shapes.Cone(0.24f, 0.04f, 5).Paint(Colour.Hex(k_Pupil)).Move(0.42f, 0.71f, 0f).Mirror())
            .Rotate(82f, 0f, 0f)
            .Scale(m_Head.muzzle * m_Head.muzzleWidth, m_Head.muzzle, m_Head.muzzle)
            .Move(OnMuzzle(0f, 0f, 0.4f)),
        _ => new MeshBuilder(),
    };

    /// <summary>A place given in the muzzle's radii from its middle.</summary>
    private Vector3 OnMuzzle(float x, float y, float z) =>
        m_Head.muzzleCentre + new Vector3(x * m_Head.muzzleWidth, y, z) * m_Head.muzzle;

    private MeshBuilder LowerJaw()
    {
        var hinge = Vector3.Transform(m_Anatomy[Jaw], m_Anatomy.bodyToHead);
        float bridge = m_Head.bridge, muzzle = m_Head.muzzle, chin = muzzle * m_Head.muzzleWidth;
        // Four rings from the hinge to the chin, with corners in the same order so that Loft can
        // join them. The first starts at the jaw joint, about which the part will turn.
        Vector3[][] rings =
        [
            Ring(hinge, m_Head.skull * 0.5f, m_Head.skull * 0.5f),
            Ring(m_Head.bridgeCentre + Vector3.Down * bridge * 0.62f, bridge * 0.68f, bridge * 0.8f),
            Ring(OnMuzzle(0f, -0.62f, -0.15f), chin * 0.8f, muzzle * 0.82f),
            Ring(OnMuzzle(0f, -0.58f, 0.45f), chin * 0.55f, muzzle * 0.64f),
        ];
        // Faces that look upward are the floor of the mouth; the rest take the coat's hair, a
        // little darker.
        return Shapes.Loft(rings).PaintFaces(at => at.normal.Y > 0.8f ? Colour.Hex(k_Mouth) : CoatAt(at).Shaded(0.92f));

        static Vector3[] Ring(Vector3 top, float half, float depth) =>
        [
            top + new Vector3(half, 0f, 0f), top + new Vector3(-half, 0f, 0f),
            top + new Vector3(-half * 0.92f, -depth * 0.6f, 0f), top + new Vector3(-half * 0.42f, -depth, 0f),
            top + new Vector3(half * 0.42f, -depth, 0f), top + new Vector3(half * 0.92f, -depth * 0.6f, 0f),
        ];
    }

    /// <summary>A tooth that shows when the mouth opens.</summary>
    private MeshBuilder Fang(float setBack, float pitch, float length) =>
        Shapes.Cone(m_Head.muzzle * 0.17f, m_Head.muzzle * length, 3).Paint(Colour.Hex(k_Ivory)).Rotate(pitch, 0f, 0f)
            .Move(OnMuzzle(0.47f, -0.62f, 0.2f - setBack));

    private Colour CoatAt(ModelVertex onHead)
    {
        // The jaw is painted in head space and before it is skinned, whereas the coat is asked in
        // the body's space. The head bone is filled in here so the jaw is coloured as part of the
        // head.
        var vertex = onHead with
        {
            position = m_Anatomy.OnHead(onHead.position),
            normal = m_Anatomy.headRotation * onHead.normal,
            skin = new BoneWeights(Head),
        };
        return m_Coat.HairAt(new HidePoint(new SurfacePoint(vertex), m_Anatomy, eye));
    }
}
