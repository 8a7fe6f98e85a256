namespace Highseat.Engine;

/// <summary>The ears of the scene. Of several, the one enabled last hears.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> s_Enabled = [];

    public static SoundListener? current => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}
