namespace VeskFPS;

/// <summary>A slot that steps out of its row while it is selected.</summary>
public sealed class HudInventoryItemStandard : HudInventoryItemBase
{
    /// <summary>Where its first child moves to.</summary>
    [Designer] internal Vector2 m_SelectionOffset = new(0f, -12f);

    protected override void OnSelect() => MoveFace(m_SelectionOffset);

    protected override void OnDeselect() => MoveFace(Vector2.Zero);

    private void MoveFace(Vector2 offset) => transform.GetChild(0).Get<UiRect>()!.offset = offset;
}
