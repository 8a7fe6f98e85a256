namespace ZelvikAI.Utility;

/// <summary>Turns a creature's head to its target, or at ease to the player.</summary>
internal sealed class Gaze(ZelvikAISystem ai)
{
    private Vector3 m_Point;

    // In a fight the look waits for this to pass 1, so that the body has turned first.
    private float LookWeightLerp2;

    public float lookWeight { get; private set; }

    /// <summary>Whether the head has yet to start on a target that it is going to look at.</summary>
    public bool m_LookAtInProgress { get; private set; }

    /// <summary>One fixed step of it.</summary>
    public void Follow()
    {
        var subject = ai.inCombat ? ai.CurrentTarget : ai.ZelvikDetectionComponent.HeadLookRef;
        bool isInView = subject is not null
            && Vector3.Distance(subject.position, ai.transform.position) <= ai.MaxLookAtDistance
            && (ai.inCombat ? ai.TargetAngle() : ai.HeadLookAngle()) <= ai.LookAtLimit;
        float step = Clock.frameTime * ai.LookSmoother;
        LookWeightLerp2 = isInView && ai.inCombat ? LookWeightLerp2 + step : 0f;
        m_LookAtInProgress = isInView && ai.inCombat && LookWeightLerp2 <= 1f;
        if (!m_LookAtInProgress)
            lookWeight = Maths.Lerp(lookWeight, isInView ? 1f : 0f, step);
        if (subject is not null && isInView)
            m_Point = PointOn(subject);

        var (head, body) = ai.inCombat
            ? (ai.HeadLookWeightCombat, ai.BodyLookWeightCombat)
            : (ai.HeadLookWeightNonCombat, ai.BodyLookWeightNonCombat);
        ai.AIAnimator.Look(m_Point, head * lookWeight, body * lookWeight);
    }

    /// <summary>Its target is gone: the next one is waited for anew.</summary>
    public void LookAway() => LookWeightLerp2 = 0f;

    /// <summary>Gives the head back to the clips at once.</summary>
    public void Drop()
    {
        if (lookWeight > 0f)
            ai.AIAnimator.Look(m_Point, 0f, 0f);

        lookWeight = 0f;
    }

    private Vector3 PointOn(Transform subject) =>
        ai.HeadLookYOffset == 0f ? Victim.MiddleOf(subject) : subject.position + Vector3.Up * ai.HeadLookYOffset;
}
