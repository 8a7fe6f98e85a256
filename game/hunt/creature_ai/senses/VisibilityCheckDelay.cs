namespace ZelvikAI.Utility;

/// <summary>Culls a creature only once it has been out of view for a while.</summary>
public sealed class VisibilityCheckDelay : VisibilityCheck
{
    public float DeactivateSeconds => ai.DeactivateDelay;

    protected override void OnHidden() => CallAfter(DeactivateSeconds, ai.Deactivate);
}
