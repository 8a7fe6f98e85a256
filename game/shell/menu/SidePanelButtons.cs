/// <summary>A side button of the main screen, with the page that it opens.</summary>
public struct SidePanelButtons
{
    /// <summary>Has its normal look as its first child and its selected look as its second.</summary>
    [Designer] public UiButton button;

    /// <summary>The page.</summary>
    [Designer] public SceneObject relatedPanel;

    /// <summary>The page's name plate, whose children appear one by one.</summary>
    [Designer] public Transform sideNamePanelTransform;

    /// <summary>Its position in the column.</summary>
    [Designer] public int index;

    public readonly void ShowSelected(bool selected)
    {
        button.transform.GetChild(0).sceneObject.active = !selected;
        button.transform.GetChild(1).sceneObject.active = selected;
    }
}
