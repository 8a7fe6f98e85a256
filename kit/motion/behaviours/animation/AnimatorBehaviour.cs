using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>
/// Drives the animator on the transform that a parameter names. It is enabled only while there is one.
/// </summary>
public abstract class AnimatorBehaviour : MotionGraphBehaviour
{
    /// <summary>The parameter that holds the animated object, which may be swapped during play.</summary>
    [Designer] internal TransformParameter? m_AnimatorTransform;

    private Animator? m_Animator;

    protected Animator? animator => m_Animator.OrNone();

    public sealed override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        if (m_AnimatorTransform is null || !HashNames())
        {
            enabled = false;
            return;
        }

        m_AnimatorTransform.onValueChanged += OnAnimatorTransformChanged;
        OnAnimatorTransformChanged(m_AnimatorTransform.value);
    }

    /// <summary>Prepares the names of the animator's parameters. False when there is none to drive.</summary>
    protected abstract bool HashNames();

    private void OnAnimatorTransformChanged(Transform? t)
    {
        var found = t?.Get<Animator>();

        // First, so that the exit action still reaches the animator that it is leaving.
        if (found is null)
            enabled = false;
        m_Animator = found;
        enabled = found is not null;
    }
}
