namespace ZelvikAI.Utility;

/// <summary>Puts a creature to sleep while no camera sees it and nothing is on its mind.</summary>
internal sealed class Culling(ZelvikAISystem ai)
{
    private Visual?[] m_Levels = [];
    private float DeactivateTimer;

    public void SetUp()
    {
        if (ai.DisableAIWhenNotInViewRef == YesOrNo.No)
            return;

        m_Levels = new[] { ai.Renderer1, ai.Renderer2, ai.Renderer3, ai.Renderer4 }[..(2 + (int)ai.TotalLODsRef)];
        if (ai.HasMultipleLODsRef == YesOrNo.Yes)
        {
            if (!m_Levels.All(level => level.Exists()))
                ai.DisableAIWhenNotInViewRef = ai.HasMultipleLODsRef = YesOrNo.No;
        }
        else if (!ai.AIRenderer.Exists() || ai.isFollower)
        {
            ai.DisableAIWhenNotInViewRef = YesOrNo.No;
        }
        else
        {
            var holder = ai.AIRenderer.sceneObject;
            ai.AIRenderer.Watch(ai.UseDeactivateDelayRef == YesOrNo.Yes
                ? holder.GetOrAdd<VisibilityCheckDelay>()
                : holder.GetOrAdd<VisibilityCheck>());
        }
    }

    public void Activate()
    {
        if (ai.CurrentHealth >= 1)
            SetAwake(true);
    }

    public void Deactivate()
    {
        if (ai.CurrentTarget is not null || ai.ReturningToStartInProgress || ai.isFollower
            || ai.CurrentDetectionRef != CurrentDetection.Unaware)
            return;

        SetAwake(false);
        ai.SetUI(false);
    }

    public void CheckAIRenderers()
    {
        if (Array.Exists(m_Levels, static level => level is { isVisible: true }))
        {
            DeactivateTimer = 0f;
            if (ai.isCulled)
                Activate();
        }
        else if (!ai.isCulled
            && ((DeactivateTimer += Clock.frameTime) >= ai.DeactivateDelay || ai.UseDeactivateDelayRef == YesOrNo.No))
        {
            Deactivate();
        }
    }

    private void SetAwake(bool awake)
    {
        DeactivateTimer = 0f;
        ai.TargetDetectionActive = ai.AIBoxCollider.enabled = ai.ZelvikDetectionComponent.enabled = awake;
        ai.OptimizedStateRef = awake ? OptimizedState.Inactive : OptimizedState.Active;
    }
}
