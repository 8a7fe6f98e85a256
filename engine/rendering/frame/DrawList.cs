using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>The draw calls of one pass. The list is reused: it holds only while it is being painted.</summary>
public sealed class DrawList
{
    // Far enough below any distance to put first-person items at the near end of either order.
    private const float k_FirstPersonLead = 1000f;

    private static Geometry? s_Speck;

    private readonly List<DrawItem> m_Solid = [];
    private readonly List<DrawItem> m_SeeThrough = [];
    private readonly List<Placement> m_Placements = [];
    private readonly List<float> m_SortKeys = [];

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public ReadOnlySpan<DrawItem> solid => CollectionsMarshal.AsSpan(m_Solid);

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<DrawItem> seeThrough => CollectionsMarshal.AsSpan(m_SeeThrough);

    public ReadOnlySpan<Placement> placements => CollectionsMarshal.AsSpan(m_Placements);

    /// <summary>Copied into the items that are added next.</summary>
    internal bool isFirstPerson { get; set; }

    /// <summary>
    /// The shadows that may fall on the items that are added next; none for a pass that takes no shadows.
    /// </summary>
    internal SunShadows? shadows { get; set; }

    internal void Clear()
    {
        m_Solid.Clear();
        m_SeeThrough.Clear();
        m_Placements.Clear();
    }

    /// <summary>Adds a draw call for each slot of a mesh or, without a mesh, one for all of the geometry.</summary>
    internal void Add(Visual visual, Geometry geometry, Mesh? mesh, ReadOnlySpan<Placement> at, float distance)
    {
        // A moving caster takes no moving shadows: its own would fall on it too coarsely.
        Bounds box = visual.bounds;
        bool takesMoving = visual.receivesShadows && visual.shadows != ShadowCasting.Moving && !isFirstPerson;
        var item = new DrawItem
        {
            geometry = geometry,
            firstPlacement = m_Placements.Count,
            placementCount = at.Length,
            visual = visual,
            bounds = box,
            isFirstPerson = isFirstPerson,
            takesStaticShadows = visual.receivesShadows && shadows is { hasStatic: true },
            takesMovingShadows = takesMoving && shadows?.MayFallOn(box) == true,
            canTakeMovingShadows = takesMoving && shadows is not null,
        };
        m_Placements.AddRange(at);

        float nearness = isFirstPerson ? distance - k_FirstPersonLead : distance;
        for (int slot = 0; slot < (mesh?.slotCount ?? 1); slot++)
        {
            item.part = mesh?.GetPart(slot) ?? geometry.whole;
            if (item.part.count == 0 || visual.GetMaterial(slot) is not { } material)
                continue;

            item.material = material;
            item.overrides = visual.FindOverrides(slot);
            item.order = material switch
            {
                // A lake is wide: by its distance it would be painted over the splashes and smoke above it.
                { shading: Shading.Water } => float.MinValue,
                { isSeeThrough: true } => -nearness,
                _ => nearness,
            };
            (material.isSeeThrough ? m_SeeThrough : m_Solid).Add(item);
        }
    }

    /// <summary>
    /// Adds one triangle of each material of a visual that need not be live or in view, taking the shadows that it
    /// could take anywhere.
    /// </summary>
    internal void AddSpecks(Visual visual)
    {
        s_Speck ??= MakeSpeck();
        bool canTakeMoving = visual.receivesShadows && visual.shadows != ShadowCasting.Moving && !isFirstPerson;
        for (int slot = 0; slot < visual.materials.Length; slot++)
        {
            Material material = visual.materials[slot];
            var item = new DrawItem
            {
                geometry = s_Speck,
                part = s_Speck.whole,
                material = material,
                overrides = visual.FindOverrides(slot),
                firstPlacement = m_Placements.Count,
                placementCount = 1,
                isFirstPerson = isFirstPerson,
                takesStaticShadows = visual.receivesShadows && shadows is { hasStatic: true },
                canTakeMovingShadows = canTakeMoving,
            };
            m_Placements.Add(Placement.World);
            (material.isSeeThrough ? m_SeeThrough : m_Solid).Add(item);
        }
    }

    /// <summary>Adds geometry that stands in the world, after all else that is see-through.</summary>
    internal void AddOnTop(Geometry geometry, Material material)
    {
        m_SeeThrough.Add(new DrawItem
        {
            geometry = geometry,
            part = geometry.whole,
            material = material,
            firstPlacement = m_Placements.Count,
            placementCount = 1,
            order = float.MaxValue,
        });
        m_Placements.Add(Placement.World);
    }

    internal void Sort()
    {
        Sort(m_Solid);
        Sort(m_SeeThrough);
    }

    private static Geometry MakeSpeck()
    {
        var speck = new Geometry();
        speck.AddVertex(new Vertex(Vector3.Zero, Vector3.UnitY, Colour.White, Vector2.Zero));
        speck.AddVertex(new Vertex(Vector3.UnitX * 0.01f, Vector3.UnitY, Colour.White, Vector2.UnitX));
        speck.AddVertex(new Vertex(Vector3.UnitZ * 0.01f, Vector3.UnitY, Colour.White, Vector2.UnitY));
        speck.AddTriangle(0, 1, 2);
        return speck;
    }

    private void Sort(List<DrawItem> items)
    {
        m_SortKeys.Clear();
        foreach (ref DrawItem item in CollectionsMarshal.AsSpan(items))
            m_SortKeys.Add(item.order);
        CollectionsMarshal.AsSpan(m_SortKeys).Sort(CollectionsMarshal.AsSpan(items));
    }
}
