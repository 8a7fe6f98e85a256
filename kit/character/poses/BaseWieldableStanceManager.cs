/*
 * Keeps one current stance by index and tells the pose handler and the animator about it.
 * SetStance and ResetStance choose the stance, while AddBlocker and RemoveBlocker, called by the
 * activity's reports or by a subclass, count what keeps the item idle. The pose blends in when a
 * stance is chosen unblocked or the last blocker ends, and blends out when the stance is left
 * unblocked or the first blocker starts. The index outlives a block, so a stance set meanwhile is
 * the one that appears afterwards.
 */
namespace VeskFPS;

/// <summary>
/// Holds an item in one of its named poses. While anything blocks it the item is idle, and the stance comes back when
/// the last blocker ends.
/// </summary>
public abstract class BaseWieldableStanceManager : Component
{
    /// <summary>The stances; of two with one name the first counts.</summary>
    [Designer] internal Stance[] m_Stances = [];

    private const int k_NoStance = -1;

    /// <summary>
    /// Used as an index without a range check, so m_Stances must not shrink below it while a stance
    /// is current.
    /// </summary>
    private int m_CurrentStance = k_NoStance;
    private IPoseHandler? m_PoseHandler;
    private Animator? m_Animator;
    private ItemActivity? m_Activity;
    /// <summary>
    /// Counts blockers without knowing who holds them, so each AddBlocker needs its own
    /// RemoveBlocker.
    /// </summary>
    private int m_Blockers;

    public enum PositionBlend
    {
        /// <summary>
        /// The zero value, so a stance whose blend was never set moves evenly in a straight line.
        /// </summary>
        Lerp,
        EaseIn,
        EaseOut,
        EaseInOut,
        SwingAcross,
        SwingUp,
        Spring,
        Bounce,
        Overshoot,
    }

    public enum RotationBlend
    {
        Lerp,
        Slerp,
        EaseIn,
        EaseOut,
        EaseInOut,
        Spring,
        Bounce,
        Overshoot,
    }

    /// <summary>The stance's name, or empty for none.</summary>
    public string currentStance => m_CurrentStance == k_NoStance ? "" : m_Stances[m_CurrentStance].name;

    public bool isBlocked => m_Blockers > 0;

    /// <summary>The empty name leaves the stance. An unknown one is ignored.</summary>
    public void SetStance(string stanceName)
    {
        if (stanceName.Length == 0)
        {
            // Comes before the stance is dropped, since TransitionOut reads the blends and the
            // time from the current stance. While blocked, the first blocker has already sent the
            // item to idle.
            if (!isBlocked)
                TransitionOut();
            MakeCurrent(k_NoStance);
            return;
        }

        int index = IndexOf(stanceName);
        if (index == k_NoStance || index == m_CurrentStance)
            return;

        // Going from one stance to another skips the old one's way out; only the new one's way in
        // is used. While blocked, the blend waits for RemoveBlocker.
        MakeCurrent(index);
        if (!isBlocked)
            TransitionIn();
    }

    /// <summary>Leaves the stance without a blend, even while blocked.</summary>
    public void ResetStance()
    {
        // With PoseHandler, a duration of zero takes effect at its next UpdatePose, not inside
        // this call.
        if (m_CurrentStance != k_NoStance)
            m_PoseHandler?.ResetPose(0f);
        MakeCurrent(k_NoStance);
    }

    protected override void OnValidate()
    {
        // By reference because Stance is a struct: the clamped values must land in the array, not
        // in a copy.
        foreach (ref Stance stance in m_Stances.AsSpan())
        {
            // Each axis is limited by itself, so an offset of (1, 1, 1), about 1.73 long, passes
            // unchanged.
            stance.position = Vector3.Clamp(stance.position, -Vector3.One, Vector3.One);
            stance.rotation = Vector3.Clamp(stance.rotation, new Vector3(-90f), new Vector3(90f));
            stance.inTime = Maths.Clamp(stance.inTime, 0f, 10f);
            stance.outTime = Maths.Clamp(stance.outTime, 0f, 10f);
        }
    }

    protected override void OnCreate()
    {
        m_Animator = GetInChildren<Animator>();
        m_Activity = CreateActivity();
        m_PoseHandler = Get<IPoseHandler>();
        // Only logs. The handler is called through a null check, so without one the stance, the
        // blockers and the animator's flags still work and just the pose is missing.
        if (m_PoseHandler is null)
            Log.Error("WieldableStanceManager requires a component that implements IPoseHandler to function", this);
    }

    protected override void OnEnable() => m_Activity?.Attach(OnBusyChanged);

    /// <summary>
    /// Without an activity, only a subclass's own AddBlocker calls can block.
    /// </summary>
    protected override void OnFrame() => m_Activity?.Report();

    protected override void OnDisable()
    {
        m_Activity?.Detach();
        // Cleared without TransitionIn, so nothing blends back here, though the current stance is
        // still remembered. A RemoveBlocker that comes later finds zero and does nothing.
        m_Blockers = 0;
    }

    /// <summary>What makes the item busy, and so holds a blocker; none for nothing.</summary>
    protected virtual ItemActivity? CreateActivity() => null;

    protected void AddBlocker()
    {
        // Only the step from 0 to 1 blends out. Two overlapping blockers take the count through 1,
        // 2, 1, 0, and the item leaves its stance once and returns once.
        if (++m_Blockers == 1)
            TransitionOut();
    }

    protected void RemoveBlocker()
    {
        // The first test stops an unmatched call from taking the count to -1, from which the next
        // AddBlocker would reach 0 and miss its TransitionOut.
        if (m_Blockers > 0 && --m_Blockers == 0)
            TransitionIn();
    }

    /// <summary>
    /// EaseInOut falls through to null, which makes the pose handler use its own ease in and out.
    /// Spring, Bounce and Overshoot give the In form whether the stance is being entered or left.
    /// </summary>
    private static CustomPositionInterpolation? InterpolationOf(PositionBlend blend) => blend switch
    {
        PositionBlend.Lerp => PoseTransitions.PositionLerp,
        PositionBlend.EaseIn => PoseTransitions.PositionEaseInQuadratic,
        PositionBlend.EaseOut => PoseTransitions.PositionEaseOutQuadratic,
        PositionBlend.SwingAcross => PoseTransitions.PositionSwingAcross,
        PositionBlend.SwingUp => PoseTransitions.PositionSwingUp,
        PositionBlend.Spring => PoseTransitions.PositionSpringIn,
        PositionBlend.Bounce => PoseTransitions.PositionBounceIn,
        PositionBlend.Overshoot => PoseTransitions.PositionOvershootIn,
        _ => null,
    };

    /// <summary>
    /// EaseInOut is null here too. Position and rotation are looked up apart, so one can have a
    /// custom curve while the other uses the handler's own.
    /// </summary>
    private static CustomRotationInterpolation? InterpolationOf(RotationBlend blend) => blend switch
    {
        RotationBlend.Lerp => PoseTransitions.RotationLerp,
        RotationBlend.Slerp => PoseTransitions.RotationSlerp,
        RotationBlend.EaseIn => PoseTransitions.RotationEaseInQuadratic,
        RotationBlend.EaseOut => PoseTransitions.RotationEaseOutQuadratic,
        RotationBlend.Spring => PoseTransitions.RotationSpringIn,
        RotationBlend.Bounce => PoseTransitions.RotationBounceIn,
        RotationBlend.Overshoot => PoseTransitions.RotationOvershootIn,
        _ => null,
    };

    private void OnBusyChanged(bool isBusy)
    {
        // Two reports of true in a row would need two of false before the stance returns.
        if (isBusy)
            AddBlocker();
        else
            RemoveBlocker();
    }

    private int IndexOf(string stanceName)
    {
        for (int i = 0; i < m_Stances.Length; i++)
        {
            if (m_Stances[i].name == stanceName)
                return i;
        }

        return k_NoStance;
    }

    private void MakeCurrent(int index)
    {
        // SetAnimatorFlag acts on the current stance, so the old flag goes off before the index
        // moves and the new one on after it. Two stances that share a flag therefore end with it
        // on. Blocking does not pass through here, so the flag stays on while a blocker holds the
        // item idle.
        SetAnimatorFlag(false);
        m_CurrentStance = index;
        SetAnimatorFlag(true);
    }

    private void SetAnimatorFlag(bool on)
    {
        if (m_CurrentStance != k_NoStance)
            m_Animator.OrNone()?.Set(m_Stances[m_CurrentStance].animatorBoolHash, on);
    }

    private void TransitionIn()
    {
        // The last blocker can end with no stance chosen; the pose is then left alone.
        if (m_CurrentStance == k_NoStance)
            return;

        Stance stance = m_Stances[m_CurrentStance];
        m_PoseHandler?.SetPose(
            stance.position,
            InterpolationOf(stance.inPositionBlend),
            Quaternion.FromEuler(stance.rotation),
            InterpolationOf(stance.inRotationBlend),
            stance.inTime);
    }

    private void TransitionOut()
    {
        if (m_CurrentStance == k_NoStance)
            return;

        Stance stance = m_Stances[m_CurrentStance];
        m_PoseHandler?.ResetPose(
            InterpolationOf(stance.outPositionBlend), InterpolationOf(stance.outRotationBlend), stance.outTime);
    }

    /// <summary>A named pose, and the ways into it and out of it.</summary>
    public struct Stance()
    {
        /// <summary>What the motion graph calls it.</summary>
        [Designer] public string name = "";

        /// <summary>The animator's flag that is on during it; empty for none.</summary>
        [Designer] public string animatorBoolKey = "";

        /// <summary>The local offset, within a metre.</summary>
        [Designer] public Vector3 position;

        /// <summary>Euler angles, within 90 degrees.</summary>
        [Designer] public Vector3 rotation;

        [Designer] public PositionBlend inPositionBlend;
        [Designer] public RotationBlend inRotationBlend;

        /// <summary>Seconds to blend in, 0..10.</summary>
        [Designer] public float inTime;

        [Designer] public PositionBlend outPositionBlend;
        [Designer] public RotationBlend outRotationBlend;

        /// <summary>Seconds to blend out, 0..10.</summary>
        [Designer] public float outTime;

        public readonly AnimationName animatorBoolHash => animatorBoolKey;
    }
}
