namespace VeskFPS;

/// <summary>
/// Keeps a pool of marks, copied from the one below it, and moves those in use to where the player sees their points.
/// Its rectangle should cover the screen.
/// </summary>
public abstract class WorldSpaceHudMarkerBase : PlayerCharacterHudBase
{
    /// <summary>Marks made at the start.</summary>
    [Designer] internal int m_MaxMarkers = 8;

    /// <summary>Marks added when all are in use; 0 for none.</summary>
    [Designer] internal int m_ExpandAmount = 8;

    private readonly List<WorldSpaceHudMarkerItemBase> m_InactiveMarkers = [];
    private readonly List<WorldSpaceHudMarkerItemBase> m_ActiveMarkers = [];
    private UiRect m_FullRect = null!;
    private Camera? m_Camera;

    public override void OnPlayerCharacterChanged(ICharacter? character) =>
        m_Camera = character.OrNone()?.fpCamera.OrNone()?.camera;

    /// <summary>None when all are in use and the pool may not grow.</summary>
    protected WorldSpaceHudMarkerItemBase? GetMarker()
    {
        if (m_InactiveMarkers.Count == 0 && m_ActiveMarkers is [var inUse, ..])
            AddToPool(inUse, m_ExpandAmount);
        if (m_InactiveMarkers is not [.., var marker])
            return null;

        m_InactiveMarkers.RemoveAt(m_InactiveMarkers.Count - 1);
        m_ActiveMarkers.Add(marker);
        marker.sceneObject.active = true;
        return marker;
    }

    protected void ReleaseMarker(WorldSpaceHudMarkerItemBase marker)
    {
        if (m_ActiveMarkers.Remove(marker))
            PutInPool(marker);
    }

    protected void ClearMarkers()
    {
        m_ActiveMarkers.ForEach(PutInPool);
        m_ActiveMarkers.Clear();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (GetInChildren<WorldSpaceHudMarkerItemBase>() is not { } template)
        {
            Log.Error($"No marker item found in world space HUD markers setup: {sceneObject}", this);
            sceneObject.active = false;
            return;
        }

        m_FullRect = Get<UiRect>()!;
        template.localTransform.anchorMin = template.localTransform.anchorMax = Vector2.Zero;
        PutInPool(template);
        AddToPool(template, m_MaxMarkers - 1);
    }

    protected override void OnLateFrame()
    {
        if (!m_Camera.Exists())
            return;

        foreach (WorldSpaceHudMarkerItemBase marker in m_ActiveMarkers)
        {
            Vector3 point = m_Camera.WorldToViewport(marker.GetWorldPosition());
            marker.sceneObject.active = point is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: >= 0f };
            marker.localTransform.offset = point.xy * m_FullRect.area.size;
        }
    }

    private void AddToPool(WorldSpaceHudMarkerItemBase original, int copies)
    {
        for (int i = 0; i < copies; i++)
            PutInPool(Template.Instantiate(original, original.transform.parent));
    }

    private void PutInPool(WorldSpaceHudMarkerItemBase marker)
    {
        marker.sceneObject.active = false;
        m_InactiveMarkers.Add(marker);
    }
}
