namespace VeskFPS;

/// <summary>Lets a key show and hide a part of the HUD. All toggles share one switch, which outlives scenes.</summary>
public sealed class HudToggle : Component
{
    /// <summary>Flips the switch.</summary>
    [Designer] internal Key m_ToggleKey = Key.Quote;

    /// <summary>Follows the switch. It must lie below this object, which has to stay active to hear the key.</summary>
    [Designer] internal SceneObject? m_HudObject;

    private static bool s_HudVisible = true;

    protected override void OnValidate()
    {
        if (m_HudObject is null || (m_HudObject != sceneObject && m_HudObject.transform.IsWithin(transform)))
            return;

        Log.Info("Hud Object should be a child of the Hud Toggle");
        m_HudObject = null;
    }

    protected override void OnStart() => m_HudObject.OrNone()?.active = s_HudVisible;

    protected override void OnFrame()
    {
        if (!Input.WentDown(m_ToggleKey))
            return;

        s_HudVisible = !s_HudVisible;
        m_HudObject.OrNone()?.active = s_HudVisible;
    }
}
