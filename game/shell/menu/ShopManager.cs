/// <summary>Switches the shop's tabs. It sits on the shop screen, which so opens on its first tab every time.</summary>
public sealed class ShopManager : Component
{
    private const float k_SwitchSeconds = 0.35f;

    /// <summary>The tabs, from the first.</summary>
    [Designer] internal ShopButtonsAndPanelInfo[] shopButtonsAndPanelInfos = [];

    private UiButton? m_Selected;

    /// <summary>Called as the menu enters the shop. Enabling has already done all that is needed.</summary>
    public void InitlizeShop()
    {
    }

    /// <summary>Brings the first tab in afresh.</summary>
    public void InitializedInvoke()
    {
        m_Selected = null;
        SelectedButton(shopButtonsAndPanelInfos[0].shopTabButton);
    }

    public void SelectedButton(UiButton button)
    {
        if (button == m_Selected)
            return;

        m_Selected = button;
        StopAllRoutines();
        foreach (ShopButtonsAndPanelInfo info in shopButtonsAndPanelInfos)
        {
            bool isSelected = info.shopTabButton == button;
            info.shopTabButton.transform.GetChild(0).sceneObject.active = isSelected;
            if (isSelected || info.tab.active)
                StartRoutine(ShopTabState(isSelected, info.tab));
        }
    }

    protected override void OnEnable()
    {
        foreach (ShopButtonsAndPanelInfo info in shopButtonsAndPanelInfos)
            info.tab.active = false;
        InitializedInvoke();
    }

    private static IEnumerator<Wait> ShopTabState(bool state, SceneObject tab)
    {
        ClipPlayer clips = tab.Get<ClipPlayer>()!;
        if (!state)
            clips.Play("ShopTabDown");
        yield return Wait.Seconds(k_SwitchSeconds);
        tab.active = state;
        if (state)
            clips.Play("ShopTabUp");
    }
}

public struct ShopButtonsAndPanelInfo
{
    /// <summary>Has its highlight as its first child.</summary>
    [Designer] public UiButton shopTabButton;

    /// <summary>The page.</summary>
    [Designer] public SceneObject tab;
}
