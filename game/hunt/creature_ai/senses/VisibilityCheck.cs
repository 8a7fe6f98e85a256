namespace ZelvikAI.Utility;

/// <summary>Culls a creature when the visual on this object leaves the view, and wakes it when it is back.</summary>
public class VisibilityCheck : CreatureComponent, IVisibilityListener
{
    private const float k_WarmUp = 1f;

    public bool SystemActivated { get; private set; }

    public void OnVisibilityChanged(bool isVisible)
    {
        if (!isVisible)
        {
            OnHidden();
            return;
        }

        CancelCalls(ai.Deactivate);
        if (SystemActivated)
            ai.Activate();
    }

    public void OnSeen()
    {
        if (ai.isCulled)
            ai.Activate();
    }

    protected override void OnStart()
    {
        ai.Deactivate();
        CallAfter(k_WarmUp, () => SystemActivated = true);
    }

    protected virtual void OnHidden() => ai.Deactivate();
}
