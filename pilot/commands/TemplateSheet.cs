/*
 * Loads templates by key and puts them on screen for a look or a screenshot. Draw loads those that
 * share a prefix, hides the running scenes, and lays out a grid on one canvas; Photograph stands
 * each model in the world with a camera that renders into a texture, and Place puts that texture
 * and its caption into a cell. PlaceOnScreen instead lays one interface template over the running
 * game. Both get their templates from Load, which runs the game until they have arrived.
 */
namespace Highseat.Pilot;

/// <summary>
/// Shows templates by themselves: those of the world side by side, each through a camera of its own, and one of the
/// interface over the screen.
/// </summary>
internal static class TemplateSheet
{
    /// <summary>Metres between the models, so that no camera sees another's.</summary>
    private const float k_Spacing = 40f;

    private const float k_FieldOfView = 20f;
    /// <summary>
    /// Width over height that a cell should roughly have; it only guides the number of columns.
    /// </summary>
    private const float k_CellAspect = 1.5f;

    private static readonly Colour s_Paper = Colour.Hex(0xE4DFD2);

    /// <summary>Over all other screens.</summary>
    private const int k_PlacedOrder = 1000;

    /// <summary>The game is hidden for good afterwards.</summary>
    [Command("sheet")]
    public static void Draw(Flight flight, string file, string prefix)
    {
        flight.Run(0.1f);
        // The captions borrow the font of a text that is already loaded, active or not.
        var font = Scenes.FindAll<UiText>(includeInactive: true).Find(text => text.font is not null)?.font;
        var templates = Load(flight, key => key.StartsWith(prefix, StringComparison.Ordinal));
        if (templates.Length == 0)
            throw new PilotFailure($"No template's key starts with \"{prefix}\".");

        // Comes after the loading and the check for an empty result, so a prefix that matches
        // nothing leaves the game visible.
        HideTheGame();
        var canvas = new SceneObject("Sheet");
        canvas.Add<UiCanvas>();
        canvas.Add<Atmosphere>(air => (air.fog.enabled, air.sun.bearing, air.sun.elevation) = (false, 50f, 40f));
        // Draws no layer and just fills the screen with the paper colour behind the cells.
        canvas.Add<Camera>(camera => Clear(camera).layers = LayerMask.None);

        // Twelve templates on 1920 by 1080 give the root of 12 * 1920 / (1.5 * 1080), about 3.8,
        // so 4 columns and 3 rows. Both divisions round up, so that every template has a cell, and
        // the second drops columns that those rows do not need.
        int columns = Maths.RoundToInt(MathF.Sqrt(templates.Length * Display.width / (k_CellAspect * Display.height)));
        int rows = (templates.Length + columns - 1) / columns;
        columns = (templates.Length + rows - 1) / rows;
        var cell = Vector2.One / new Vector2(columns, rows);
        foreach (var (index, template) in templates.Index())
        {
            // Shares of the screen, with y counted from the bottom, so the first row is at the
            // top: in a grid of 4 by 3, index 5 has its corner at (1/4, 1/3).
            var corner = new Vector2(index % columns * cell.X, 1f - (index / columns + 1) * cell.Y);
            // Twice the cell's pixels each way, so the picture is scaled down when shown.
            var picture = Texture.Target((int)(cell.X * Display.width * 2f), (int)(cell.Y * Display.height * 2f));
            Photograph(template, Vector3.Forward * k_Spacing * index, picture);
            Place(canvas, new Rect(corner, cell)).Add<UiPicture>(shown => shown.texture = picture);
            Place(canvas, new Rect(corner, cell * new Vector2(1f, 0.16f))).Add<UiText>(caption =>
                (caption.text, caption.font, caption.fontSize, caption.colour) =
                    (template.name, font, 22f, Colour.Hex(0x2B2A26)));
        }

        ScreenCommands.Shot(flight, file);
    }

    /// <summary>For a template of the interface that no scene places by itself.</summary>
    [Command("place")]
    public static void PlaceOnScreen(Flight flight, string key)
    {
        // An unknown key starts no loads, so the wait ends at once and the empty result becomes
        // the failure.
        var template = Load(flight, name => name == key).SingleOrDefault()
            ?? throw new PilotFailure($"There is no template \"{key}\".");
        if (template.Get<UiRect>() is null)
            throw new PilotFailure($"\"{key}\" is not a piece of the interface.");

        var screen = new SceneObject("Placed");
        screen.Add<UiCanvas>(canvas => canvas.order = k_PlacedOrder);
        Template.Instantiate(template, screen.transform);
        flight.Step();
    }

    /// <summary>
    /// Starts all loads before waiting, so that they share one time limit. Results that are not
    /// scene objects are dropped, so there may be fewer templates than matching keys.
    /// </summary>
    private static SceneObject[] Load(Flight flight, Func<string, bool> wanted)
    {
        var loads = ContentDelivery.keys
            .Where(key => !key.isScene && wanted(key.key))
            .Select(key => ContentDelivery.Load<Entity>(key.key))
            .ToArray();
        flight.RunUntil(() => loads.All(load => load.isDone), ScreenCommands.k_Patience, "The templates did not load.");
        return [.. loads.Select(load => load.result).OfType<SceneObject>()];
    }

    private static void HideTheGame()
    {
        // Works on copies of the lists of scenes and roots, not on the live ones, while it
        // deactivates objects.
        foreach (var root in Scenes.all.ToArray().SelectMany(scene => scene.roots.ToArray()))
            root.sceneObject.active = false;
    }

    private static Camera Clear(Camera camera)
    {
        (camera.background, camera.backgroundColour) = (CameraBackground.Colour, s_Paper);
        return camera;
    }

    private static SceneObject Place(SceneObject canvas, Rect share)
    {
        var child = canvas.AddChild("Cell");
        // With no size of its own, the child covers just the share of the canvas that its anchors
        // span.
        child.Add<UiRect>(rect => (rect.anchorMin, rect.anchorMax, rect.size) = (share.min, share.max, Vector2.Zero));
        return child;
    }

    private static void Photograph(SceneObject template, Vector3 place, Texture picture)
    {
        var model = Template.Instantiate(template, place, Quaternion.Identity);
        // Joins the bounds of all visuals; a model without any is framed as a unit box at its
        // place.
        var bounds = model.GetAllInChildren<Visual>().Select(RestBounds)
            .DefaultIfEmpty(Bounds.Around(place, Vector3.One))
            .Aggregate((all, one) => all.Including(one));

        // The far plane, at 32 m, is nearer than the 40 m between models.
        var camera = Clear(new SceneObject("Camera").Add<Camera>());
        (camera.target, camera.fieldOfView, camera.far) = (picture, k_FieldOfView, k_Spacing * 0.8f);

        // From the right and a little ahead, with room below for the name.
        float reach = MathF.Max(bounds.extents.Y * 1.45f, bounds.extents.Z * 1.2f / camera.aspect);
        // Reach is half the height seen at the aim. Aiming below the centre lifts the model in the
        // picture, clear of the caption.
        var aim = bounds.centre - Vector3.Up * reach * 0.12f;
        // The offset is about 1 long, so the distance is reach / tan 10°: a model 2 m tall has a
        // reach of at least 1.45 m and is seen from 8.2 m or more.
        camera.transform.position = aim
            + new Vector3(0.9f, 0.12f, 0.42f) * reach / MathF.Tan(k_FieldOfView / 2f * Maths.k_DegreesToRadians);
        camera.transform.LookAt(aim);
    }

    /// <summary>The bounds of a skinned body leave room for every pose, and would make it look small.</summary>
    private static Bounds RestBounds(Visual visual) => visual is SkinnedVisual { mesh: { } mesh }
        ? Bounds.Of(mesh.positions).Transformed(visual.transform.localToWorld)
        : visual.bounds;
}
