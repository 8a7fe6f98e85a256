/*
 * Turns a body plan into standing positions for the 28 bones, together with the head's own space
 * and the curve of the tail. The order in the constructor matters: the trunk places the hips and
 * head, from which the hind legs, head matrices, jaw, ears and tail follow, and right joints are
 * mirrored to the left last. After that nothing changes, and other classes read the result through
 * the indexer, OnHead and Offset.
 */
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>
/// Where a body plan puts its joints when standing, in shoulder heights, with the origin on the ground between
/// the feet. No bone is turned in this pose.
/// </summary>
internal sealed class Anatomy
{
    private readonly Vector3[] m_Joints = new Vector3[Count];

    public Anatomy(BodyPlan plan)
    {
        this.plan = plan;
        PlaceTrunk();
        PlaceLegs();

        headRotation = Quaternion.FromEuler(plan.head.pitch, 0f, 0f);
        // Row vectors meet these factors from left to right: scale, turn, then move. With a head
        // length of 0.35, the point (0, 0, 1) lands 0.35 from the head joint along the tilted
        // nose. A length of zero would leave no inverse to take.
        headToBody = Matrix4x4.CreateScale(plan.head.length) * Matrix4x4.CreateFromQuaternion(headRotation) *
            Matrix4x4.CreateTranslation(this[Head]);
        Matrix4x4.Invert(headToBody, out var inverse);
        bodyToHead = inverse;
        float skull = plan.head.skull;
        m_Joints[Jaw] = OnHead(new Vector3(0f, -skull * 0.55f, skull * 1.1f));
        // Ears that spread wider are also rooted farther out and lower: with eyesForward at 0, a
        // spread of 0 gives 0.5 out and 0.7 up, and 100 gives 0.82 and 0.38.
        float outward = float.Lerp(0.5f + 0.08f * plan.head.eyesForward, 0.82f, plan.ears.spread / 100f);
        float upward = (1.2f - outward) * (1f - 0.2f * plan.head.eyesForward);
        m_Joints[RightEar] = OnHead(new Vector3(outward * plan.head.width, upward, 0.55f) * skull);

        tailPath = TraceTail();
        for (int link = 0; link < 3; link++)
            m_Joints[Tail + link] = Spline.At(tailPath, link / 3f);
        for (int bone = 0; bone < LeftFore; bone++)
        {
            if (LeftTwin(bone) != bone)
                m_Joints[LeftTwin(bone)] = this[bone] with { X = -this[bone].X };
        }
    }

    public BodyPlan plan { get; }

    public Quaternion headRotation { get; }

    /// <summary>From the head's own space: head lengths from its joint, with z towards the nose.</summary>
    public Matrix4x4 headToBody { get; }

    public Matrix4x4 bodyToHead { get; }

    public Vector3[] tailPath { get; }

    public Vector3 this[int bone] => m_Joints[bone];

    public Vector3 OnHead(Vector3 point) => Vector3.Transform(point, headToBody);

    /// <summary>From a bone's parent to the bone; from the origin for the hips.</summary>
    public Vector3 Offset(int bone) => bone == Hips ? this[bone] : this[bone] - this[Parent(bone)];

    private void PlaceTrunk()
    {
        float half = plan.length / 2f;
        // Trunk joints lie about half the body's depth under the back, because Flesh uses that
        // half as its radius there. A deer's hips stand at 0.99 - 0.32 / 2 = 0.83.
        m_Joints[Hips] = new Vector3(0f, plan.rumpHeight - plan.rumpDepth / 2f, -half);
        m_Joints[Spine] =
            new Vector3(0f, float.Lerp(plan.rumpHeight, 1f, 0.35f) - 0.028f - plan.waistDepth / 2f, -half * 0.35f);
        m_Joints[Chest] = new Vector3(0f, 0.975f - plan.chestDepth / 2f, half * 0.45f);

        var (sin, cos) = float.SinCos(float.DegreesToRadians(plan.neck.rise));
        var along = new Vector3(0f, sin, cos) * plan.neck.length;
        m_Joints[Neck] = new Vector3(0f, 0.95f - MathF.Max(plan.neck.thickness, plan.chestDepth * 0.4f), half + 0.03f);
        // The nape is pushed off the straight line towards the throat, farther the steeper the
        // neck, so the neck bows while the head stays on the line.
        m_Joints[Nape] = this[Neck] + along * 0.5f + new Vector3(0f, -cos, sin) * (plan.neck.length * 0.07f * sin);
        m_Joints[Head] = this[Neck] + along;
    }

    private void PlaceLegs()
    {
        float half = plan.length / 2f, belly = 1f - plan.chestDepth;
        float ankle = plan.paws ? 0.058f : 0.078f;
        // The lower bound on track grows with leg thickness, which keeps thick shins under a
        // narrow body from meeting at the middle line.
        float wide = plan.girth * 0.6f, track = MathF.Max(plan.girth * 0.5f, 0.03f * plan.lowerLeg + 0.022f);
        m_Joints[RightFore] = new Vector3(wide, belly + plan.chestDepth * 0.56f, half + 0.02f);
        m_Joints[RightFore + 1] = new Vector3(wide, belly + 0.03f, half - 0.035f);
        m_Joints[RightFore + 2] = new Vector3(track, plan.kneeHeight, half - 0.006f);
        m_Joints[RightFore + 3] = new Vector3(track, ankle, half - 0.018f);

        float hip = this[Hips].Y - 0.02f, hock = -half - plan.hockSetback;
        m_Joints[RightHind] = new Vector3(wide * 0.9f, hip, -half);
        m_Joints[RightHind + 1] = new Vector3(wide * 1.08f, float.Lerp(hip, plan.hockHeight, 0.45f), -half + 0.055f);
        m_Joints[RightHind + 2] = new Vector3(track * 1.08f, plan.hockHeight, hock);
        m_Joints[RightHind + 3] = new Vector3(track * 1.12f, ankle, hock + plan.hindFootLead);
    }

    private Vector3[] TraceTail()
    {
        const int k_Steps = 9;
        var path = new Vector3[k_Steps + 1];
        path[0] = this[Hips] + new Vector3(0f, 0.45f, -0.8f) * (plan.rumpDepth / 2f);
        for (int step = 0; step < k_Steps; step++)
        {
            // It leaves the rump nearly level, so that it hangs clear of the thighs.
            float t = (step + 0.5f) / k_Steps;
            // The curl grows with the cube of t, so it bends little but the end. For the cat
            // (droop 62, curl 75, length 1) the first step falls about 42 degrees, and the last,
            // 62 - 63, runs almost level.
            float droop = plan.tail.droop * MathF.Min(0.45f + t * plan.tail.length * 4f, 1f) -
                plan.tail.curl * t * t * t;
            path[step + 1] = path[step] +
                Quaternion.FromEuler(-droop, 0f, 0f) * -Vector3.UnitZ * (plan.tail.length / k_Steps);
        }

        return path;
    }
}
