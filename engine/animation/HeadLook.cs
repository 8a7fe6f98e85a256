namespace Highseat.Engine;

/// <summary>Turns a spine and a head towards a point, on top of the clips. Make it while they rest.</summary>
internal sealed class HeadLook(Transform root, Transform head, Transform[] spine)
{
    // Degrees. A point further behind is looked at over the shoulder.
    private const float k_WidestTurn = 100f;

    private readonly Transform[] m_Bones = [.. spine, head];
    private readonly Quaternion[] m_Unturned = new Quaternion[spine.Length + 1];
    private readonly Vector3 m_Gaze = head.DirectionToLocal(root.forward);
    private Vector3 m_Point;
    private float m_HeadWeight;
    private float m_BodyWeight;
    private bool m_IsApplied;

    public void Aim(Vector3 point, float headWeight, float bodyWeight)
    {
        m_Point = point;
        m_HeadWeight = Maths.Clamp01(headWeight);
        m_BodyWeight = Maths.Clamp01(bodyWeight);
    }

    /// <summary>Takes the last look out again, or it would add up on bones that no clip drives.</summary>
    public void Undo()
    {
        for (int i = 0; m_IsApplied && i < m_Bones.Length; i++)
            m_Bones[i].localRotation = m_Unturned[i];

        m_IsApplied = false;
    }

    public void Apply()
    {
        if (m_HeadWeight + m_BodyWeight <= 0f)
            return;

        m_IsApplied = true;
        for (int i = 0; i < m_Bones.Length; i++)
            m_Unturned[i] = m_Bones[i].localRotation;

        Vector3 gaze = head.rotation * m_Gaze;
        Vector3 toPoint = m_Point - head.position;
        float reachable = k_WidestTurn / MathF.Max(Vector3.Angle(gaze, toPoint), k_WidestTurn);
        Quaternion whole = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(gaze, toPoint), reachable);
        foreach (Transform bone in spine)
            Turn(bone, whole, m_BodyWeight / spine.Length);

        Turn(head, whole, m_HeadWeight * (spine.Length > 0 ? 1f - m_BodyWeight : 1f));
    }

    private static void Turn(Transform bone, Quaternion whole, float share) =>
        bone.rotation = Quaternion.Slerp(Quaternion.Identity, whole, share) * bone.rotation;
}
