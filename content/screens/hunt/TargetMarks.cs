/*
 * Builds the layer of target marks: an OffScreenIndicator and three pools, for arrows, body
 * brackets and head brackets. Mark makes a template of one IndicatorType, and AddPool gives it to
 * a pool of the matching class with an amount of 3.
 */
namespace Highseat.Content;

/// <summary>The brackets on the animals in view, and the arrows to those out of it.</summary>
public static class TargetMarks
{
    public static UiRect AddTo(UiComponent parent)
    {
        var layer = parent.Box("Target Marks").Fill();
        layer.sceneObject.Add<OffScreenIndicator>().screenBoundOffset = 0.62f;
        // The holder is hidden, not the marks, so a copy placed under another parent does not
        // start hidden.
        var templates = layer.Box("Templates").Hidden();

        var arrow = Mark(templates, IndicatorType.ARROW, Icons.Next, 56f, new Vector2(-64f, 0f));
        AddPool<ArrowObjectPool>(layer, arrow);
        // The 28-tall label centred at -50 begins at -36, 4 below the 64 bracket's edge at -32.
        // The head mark's -40 leaves the same 4.
        AddPool<BoxBodyObjectPool>(
            layer, Mark(templates, IndicatorType.BOX_BODY, Icons.Brackets, 64f, new Vector2(0f, -50f)));
        AddPool<BoxHeadObjectPool>(
            layer, Mark(templates, IndicatorType.BOX_HEAD, Icons.Brackets, 44f, new Vector2(0f, -40f)));
        return layer;
    }

    private static Indicator Mark(UiRect templates, IndicatorType type, Sprite shape, float size, Vector2 textPlace)
    {
        var mark = templates.Icon($"{type}", shape, size);
        mark.Label("Distance", "", TextStyle.Figure with { size = 22f }).Sized(96f, 28f)
            .At(Align.Centre, textPlace.X, textPlace.Y).Shadowed();
        return mark.sceneObject.Add<Indicator>(indicator => indicator.indicatorType = type);
    }

    private static void AddPool<T>(UiRect layer, Indicator template) where T : IndicatorPool, new() =>
        layer.Box(typeof(T).Name).sceneObject.Add<T>(pool => (pool.pooledObject, pool.pooledAmount) = (template, 3));
}
