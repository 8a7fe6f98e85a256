namespace Highseat.Engine;

/// <summary>Moves the selection and submits it, by keys and gamepad.</summary>
internal static class UiNavigation
{
    /// <summary>How much more a step sideways counts than one ahead, when neighbours are compared.</summary>
    private const float k_SidewaysCost = 3f;

    private static KeyRepeat s_Repeat;

    /// <summary>The selection, when keys and gamepad can work it now.</summary>
    public static UiControl? answering => Ui.selected is { } control && !IsCovered(control) ? control : null;

    public static void HandleInput()
    {
        var direction = UiKeys.heldDirection;
        bool steps = s_Repeat.Fires((int?)direction);
        var control = Ui.selected;
        if (steps)
            Step(control, direction!.Value);
        else if (answering is { } focus && UiKeys.submits)
            Submit(focus);
        else if (control is not null && UiKeys.cancels)
            Guard.Run(control, static control => control.OnCancel());
    }

    /// <summary>The nearest control in a direction that the player could also reach with the pointer.</summary>
    public static UiControl? Search(UiControl from, UiDirection direction)
    {
        var ahead = direction.ToVector();
        var origin = from.rect.screenArea;
        UiControl? best = null;
        float leastCost = float.PositiveInfinity;
        for (int i = 0; i < UiTree.targets.Length; i++)
        {
            if (Reachable(i) is not { } candidate || candidate == from)
                continue;

            // Rectangles that overlap sideways are straight ahead of each other, whatever their sizes.
            var area = candidate.rect.screenArea;
            var step = area.centre - origin.centre;
            var gap = Vector2.Max(Vector2.Abs(step) - (area.size + origin.size) / 2f, Vector2.Zero);
            float cost = step.Length() + k_SidewaysCost * Vector2.Dot(gap, Vector2.One - Vector2.Abs(ahead));
            bool liesAhead =
                Vector2.Dot(step, ahead) > Vector2.Dot(Vector2.Min(area.size, origin.size), Vector2.Abs(ahead)) / 2f;
            if (liesAhead && cost < leastCost)
                (best, leastCost) = (candidate, cost);
        }

        return best;
    }

    private static void Step(UiControl? control, UiDirection direction)
    {
        Ui.isNavigating = true;
        if (control is null || IsCovered(control))
            Ui.selected = First();
        else
            Guard.Run(control, direction, static (control, direction) => control.OnNavigate(direction));

        if (Ui.selected is { } selected && selected != control &&
            selected.GetInParents<UiScrollView>() is { settles: true } view)
            view.Reveal(selected.rect);
    }

    private static void Submit(UiControl control)
    {
        Ui.isNavigating = true;
        UiKeys.TakeSubmit();
        Guard.Run(control, static control => control.OnSubmit());
    }

    /// <summary>Gives a selection that is lost, or that a pop-up has covered, to the main control on top.</summary>
    public static void KeepSelection()
    {
        if (answering is not null)
            return;

        for (int i = UiTree.targets.Length - 1; i >= 0; i--)
        {
            if (UiTree.targets[i].placement.isInSight && Reachable(i) is { isMain: true } main)
            {
                Ui.selected = main;
                return;
            }
        }
    }

    private static UiControl? First()
    {
        for (int i = 0; i < UiTree.targets.Length; i++)
        {
            if (UiTree.targets[i].placement.isInSight && Reachable(i) is { } control)
                return control;
        }

        return null;
    }

    private static UiControl? Reachable(int target)
    {
        var control = UiTree.targets[target].owner.Get<UiControl>();
        bool isOpen = control is { isRunning: true, navigable: true, isInteractable: true };
        return isOpen && !UiTree.IsCovered(target) ? control : null;
    }

    /// <summary>A selection that a pop-up has been laid over must not answer from underneath.</summary>
    private static bool IsCovered(UiControl control)
    {
        for (int i = 0; i < UiTree.targets.Length; i++)
        {
            if (UiTree.targets[i].owner == control.sceneObject)
                return UiTree.IsCovered(i);
        }

        return true;
    }
}
