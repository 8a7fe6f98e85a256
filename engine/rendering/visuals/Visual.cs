namespace Highseat.Engine;

public enum ShadowCasting
{
    None,

    /// <summary>
    /// Drawn once into the scene's shadow map, at no cost a frame. Showing or hiding such a visual redraws that map,
    /// and moving it leaves its shadow behind.
    /// </summary>
    Static,

    /// <summary>Drawn again for every view, which doubles the cost of its triangles.</summary>
    Moving,
}

/// <summary>Anything that cameras draw: it renders while it is enabled.</summary>
public abstract class Visual : Component
{
    private static readonly List<Visual> s_Enabled = [];
    private static readonly List<Visual> s_Watched = [];

    /// <summary>One for each slot of the mesh. A slot without one takes the last.</summary>
    [Designer] public Material[] materials = [];

    /// <summary>Whether and how it keeps the sun off other things. Set it before it is enabled.</summary>
    [Designer] public ShadowCasting shadows;

    /// <summary>Whether shadows darken it.</summary>
    [Designer] public bool receivesShadows = true;

    private MaterialOverrides?[] m_Overrides = [];
    private List<IVisibilityListener>? m_Listeners;
    private int m_Index;
    private bool m_IsSeen;
    private bool m_WasReportedVisible;

    /// <summary>The material of the first slot. Setting it leaves that one for all slots.</summary>
    public Material? material
    {
        get => GetMaterial(0);
        set => materials = value is null ? [] : [value];
    }

    /// <summary>The box round it, in the world.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Whether its box was in some camera's view when the last frame was drawn, hidden or not.</summary>
    public bool isVisible { get; private set; }

    internal static List<Visual> all => s_Enabled;

    /// <summary>Changes when a static shadow comes or goes.</summary>
    internal static int staticVersion { get; private set; }

    /// <summary>False when there is nothing to draw.</summary>
    internal abstract bool hasContent { get; }

    /// <summary>The values that one slot uses besides its material's. Changes to them show at once.</summary>
    public MaterialOverrides GetOverrides(int slot = 0)
    {
        if (slot >= m_Overrides.Length)
            Array.Resize(ref m_Overrides, slot + 1);
        return m_Overrides[slot] ??= new MaterialOverrides();
    }

    /// <summary>Reports to a listener after each frame's drawing, until either of the two is destroyed.</summary>
    public void Watch(IVisibilityListener listener)
    {
        if (m_Listeners is null)
            s_Watched.Add(this);
        (m_Listeners ??= []).Add(listener);
    }

    internal static void MarkSeenBy(Camera camera)
    {
        Viewpoint viewpoint = camera.viewpoint;
        foreach (Visual visual in s_Enabled)
        {
            int layer = visual.sceneObject.layer;
            if (!visual.m_IsSeen && camera.layers.Contains(layer) && visual.hasContent)
                visual.m_IsSeen = (viewpoint with { reach = camera.ReachOf(layer) }).Sees(visual.bounds);
        }
    }

    internal static void ReportVisibility()
    {
        foreach (Visual visual in s_Enabled)
        {
            visual.isVisible = visual.m_IsSeen;
            visual.m_IsSeen = false;
        }

        s_Watched.RemoveAll(static visual => !visual.Exists());
        for (int i = 0; i < s_Watched.Count; i++)
            s_Watched[i].TellListeners();
    }

    internal Material? GetMaterial(int slot) =>
        materials.Length > 0 ? materials[Math.Min(slot, materials.Length - 1)].OrNone() : null;

    internal MaterialOverrides? FindOverrides(int slot) => slot < m_Overrides.Length ? m_Overrides[slot] : null;

    /// <summary>Adds its draw calls. The caller has found its bounds in view.</summary>
    internal abstract void Collect(DrawList list, in Viewpoint viewpoint);

    protected override void OnEnable()
    {
        m_Index = s_Enabled.Count;
        s_Enabled.Add(this);
        if (shadows == ShadowCasting.Static)
            staticVersion++;
    }

    protected override void OnDisable()
    {
        Visual last = s_Enabled[^1];
        s_Enabled[m_Index] = last;
        last.m_Index = m_Index;
        s_Enabled.RemoveAt(s_Enabled.Count - 1);

        isVisible = m_IsSeen = false;
        if (shadows == ShadowCasting.Static)
            staticVersion++;
    }

    private void TellListeners()
    {
        bool isSeen = isVisible;
        bool hasChanged = isSeen != m_WasReportedVisible;
        m_WasReportedVisible = isSeen;
        for (int i = 0; i < m_Listeners!.Count; i++)
        {
            IVisibilityListener listener = m_Listeners[i];
            if (hasChanged && listener.Exists())
                Guard.Run(this, (listener, isSeen), static (_, call) => call.listener.OnVisibilityChanged(call.isSeen));
            if (isSeen && listener.Exists())
                Guard.Run(this, listener, static (_, listener) => listener.OnSeen());
        }
    }
}
