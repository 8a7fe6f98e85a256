namespace Highseat.Tests;

/// <summary>
/// A world with a camera at the origin that looks along z, and a painter that keeps what it is shown.
/// </summary>
internal sealed class Studio : IPainter, IDisposable
{
    public Studio(bool hasPainter = true)
    {
        Drawing.painter = hasPainter ? this : null;
        camera = Add<Camera>(Vector3.Zero, camera => camera.fieldOfView = 50f);
    }

    public TestWorld world { get; } = new();

    public Camera camera { get; }

    /// <summary>The last view that was painted.</summary>
    public View view { get; private set; } = null!;

    /// <summary>The camera of each view painted so far, in order.</summary>
    public List<Camera> painted { get; } = [];

    /// <summary>The materials of what was solid in each rehearsal so far.</summary>
    public List<Material> rehearsed { get; } = [];

    /// <summary>A square of 1 m that stands on its lower edge and faces the camera.</summary>
    public static Mesh Square() => new()
    {
        positions = [new(-0.5f, 0f, 0f), new(-0.5f, 1f, 0f), new(0.5f, 1f, 0f), new(0.5f, 0f, 0f)],
        indices = [0, 1, 2, 0, 2, 3],
    };

    public T Add<T>(Vector3 position, Action<T> configure)
        where T : Component, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.transform.position = position;
        return holder.Add(configure);
    }

    public MeshVisual AddSquare(
        Vector3 position, int layer = 0, Blending blending = default, ShadowCasting shadows = default) =>
        Add<MeshVisual>(position, visual =>
        {
            visual.sceneObject.layer = layer;
            visual.mesh = Square();
            visual.material = new Material { blending = blending };
            visual.shadows = shadows;
        });

    public void BeginFrame()
    {
    }

    public void Paint(View shown)
    {
        view = shown;
        painted.Add(shown.camera);
        foreach (ref readonly DrawItem item in shown.items.solid)
        {
            if (shown.isRehearsal)
                rehearsed.Add(item.material);
        }
    }

    public void EndFrame(bool withInterface)
    {
    }

    public Texture ReadPicture() => Texture.Paint(1, 1, _ => Colour.Black);

    public void Dispose() => world.Dispose();
}
