using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// Walks the canvases once a frame: lays them out, and lists from back to front what can be seen and what can be
/// hit. Drawing and the next frame's input both read these lists, so a click lands on what the player saw.
/// </summary>
internal static class UiTree
{
    private static readonly List<UiCanvas> s_Canvases = [];
    private static readonly List<ShownGraphic> s_Graphics = [];
    private static readonly List<PointerTarget> s_Targets = [];

    /// <summary>What an object hands down to its children.</summary>
    private record struct Inheritance(UiPlacement placement, float alpha, bool blocksPointer);

    public static ReadOnlySpan<ShownGraphic> graphics => CollectionsMarshal.AsSpan(s_Graphics);

    public static ReadOnlySpan<PointerTarget> targets => CollectionsMarshal.AsSpan(s_Targets);

    public static void Add(UiCanvas canvas) => s_Canvases.Add(canvas);

    public static void Remove(UiCanvas canvas) => s_Canvases.Remove(canvas);

    /// <summary>
    /// Lets go of the last frame's lists, as the scenes close, whose objects they would keep alive until the next
    /// frame; nothing of a closed scene is to be clicked in the meantime.
    /// </summary>
    public static void ForgetClosed()
    {
        s_Graphics.Clear();
        s_Targets.Clear();
    }

    public static void Arrange()
    {
        s_Graphics.Clear();
        s_Targets.Clear();
        SortCanvases();
        foreach (var canvas in s_Canvases)
        {
            canvas.FitToWindow();
            if (!TryPlace(canvas, out var toScreen))
                continue;

            var placement = new UiPlacement(canvas.rect.area, toScreen, Ui.window);
            Visit(canvas.transform, new Inheritance(placement, alpha: 1f, blocksPointer: !canvas.inWorld));
        }
    }

    /// <summary>The index in <see cref="targets"/> of the topmost one at a window pixel, or -1.</summary>
    public static int TargetAt(Vector2 point)
    {
        for (int i = s_Targets.Count - 1; i >= 0; i--)
        {
            if (s_Targets[i].placement.Contains(point) && s_Targets[i].isLive)
                return i;
        }

        return -1;
    }

    /// <summary>Whether something else would take a click on a target.</summary>
    public static bool IsCovered(int index)
    {
        // What is scrolled out of sight is judged by the middle of its view, where its neighbours do not count.
        var (owner, placement) = s_Targets[index];
        int top = TargetAt(placement.isInSight ? placement.visibleArea.centre : placement.clip.centre);
        if (top <= index)
            return false;

        var home = placement.isInSight ? owner : owner.GetInParents<UiClip>()?.sceneObject ?? owner;
        return !s_Targets[top].owner.transform.IsWithin(home.transform);
    }

    /// <summary>
    /// An insertion sort, since it keeps equals in the order of their enabling and allocates nothing.
    /// </summary>
    private static void SortCanvases()
    {
        for (int i = 1; i < s_Canvases.Count; i++)
        {
            for (int j = i; j > 0 && LiesOver(s_Canvases[j - 1], s_Canvases[j]); j--)
                (s_Canvases[j - 1], s_Canvases[j]) = (s_Canvases[j], s_Canvases[j - 1]);
        }
    }

    private static bool LiesOver(UiCanvas a, UiCanvas b) => a.inWorld == b.inWorld ? a.order > b.order : b.inWorld;

    /// <summary>A canvas in the world is small beside its distance, so perspective within it is ignored.</summary>
    private static bool TryPlace(UiCanvas canvas, out Matrix3x2 toScreen)
    {
        toScreen = UiRect.Flatten(canvas.transform);
        if (!canvas.inWorld)
            return true;
        if (Camera.main is not { } camera)
            return false;

        const float reach = 100f;
        var origin = camera.WorldToScreen(canvas.transform.position);
        var right = (camera.WorldToScreen(canvas.transform.PointToWorld(Vector3.UnitX * reach)) - origin) / reach;
        var up = (camera.WorldToScreen(canvas.transform.PointToWorld(Vector3.UnitY * reach)) - origin) / reach;
        toScreen = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        return origin.Z > 0f;
    }

    private static void Visit(Transform transform, Inheritance state)
    {
        var owner = transform.sceneObject;
        bool listens = false;
        var hitPlacement = state.placement;
        foreach (var component in owner.components)
        {
            if (component.enabled)
                listens |= Apply(component, ref state);
        }

        if (state.alpha <= 0f)
            return;
        if (listens && state.blocksPointer)
            s_Targets.Add(new PointerTarget(owner, hitPlacement));
        foreach (var component in owner.components)
        {
            if (component is UiGraphic { enabled: true } graphic)
                s_Graphics.Add(new ShownGraphic(graphic, state.placement, state.alpha));
            else if (component is UiClip { enabled: true })
                hitPlacement = hitPlacement with { clip = hitPlacement.visibleArea };
        }

        state.placement = state.placement with { clip = hitPlacement.clip };
        foreach (var child in transform.children)
            VisitChild(child, state);
    }

    /// <summary>Applies a component's part in the arrangement, and tells whether it stops the pointer.</summary>
    private static bool Apply(Component component, ref Inheritance state)
    {
        switch (component)
        {
            case UiGroup group:
                state.alpha *= Math.Clamp(group.alpha, 0f, 1f);
                state.blocksPointer &= group.blocksPointer;
                return false;
            case UiLayout layout:
                layout.Arrange();
                return false;
            case UiTouchControl when !Device.usesTouch:
                state.alpha = 0f;
                return false;
            case UiControl control:
                var (area, toScreen, _) = state.placement;
                state.alpha *= control.shownAlpha;
                state.placement = state.placement with { toScreen = control.SwellingOf(area) * toScreen };
                return control.listens;
            default:
                return component is IPointerListener { listens: true } or UiGraphic { blocksPointer: true };
        }
    }

    private static void VisitChild(Transform child, Inheritance state)
    {
        // A canvas is drawn in its own turn, wherever it stands.
        if (!child.sceneObject.active || child.Get<UiCanvas>() is not null)
            return;

        var (parentArea, parentToScreen, clip) = state.placement;
        Rect area = default;
        if (child.Get<UiComponent>()?.rect is { } rect)
        {
            if (child.Get<IUiFitter>() is { enabled: true } fitter)
                fitter.Fit();
            rect.Place(parentArea);
            area = rect.AreaIn(parentArea);
        }

        Visit(child, state with { placement = new UiPlacement(area, UiRect.Flatten(child) * parentToScreen, clip) });
    }
}
