using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>All that one camera shows this frame, as plain data. It holds only while it is being painted.</summary>
public sealed class View
{
    public const int k_MaxLights = 4;

    private const float k_FirstPersonNear = 0.01f;
    private const float k_FirstPersonFar = 20f;

    private readonly List<Light> m_Lights = [];

    public DrawList items { get; } = new();

    public SunShadows shadows { get; } = new();

    /// <summary>The lights that matter most to this view, at most <see cref="k_MaxLights"/>.</summary>
    public ReadOnlySpan<Light> lights => CollectionsMarshal.AsSpan(m_Lights);

    public Camera camera { get; private set; } = null!;

    public Sun sun { get; private set; } = Atmosphere.defaultSun;

    public Sky sky { get; private set; } = Atmosphere.defaultSky;

    public Fog fog { get; private set; } = Atmosphere.defaultFog;

    /// <summary>Clip depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 worldToClip { get; private set; }

    public Matrix4x4 firstPersonToClip { get; private set; }

    /// <summary>
    /// Whether nobody will see this picture, which is drawn so that the graphics driver prepares what the camera's
    /// later pictures need.
    /// </summary>
    public bool isRehearsal { get; private set; }

    /// <param name="detail">Multiplies the distances of all levels of detail.</param>
    internal void Collect(Camera source, float detail, bool isRehearsal = false)
    {
        camera = source;
        this.isRehearsal = isRehearsal;
        Atmosphere? atmosphere = source.atmosphere.OrNone() ?? Atmosphere.current;
        sun = atmosphere?.sun ?? Atmosphere.defaultSun;
        sky = atmosphere?.sky ?? Atmosphere.defaultSky;
        fog = atmosphere?.fog ?? Atmosphere.defaultFog;

        float firstPersonField =
            source.firstPersonFieldOfView > 0f ? source.firstPersonFieldOfView : source.fieldOfView;
        worldToClip = source.worldToClip;
        firstPersonToClip = source.WorldToClip(firstPersonField, k_FirstPersonNear, k_FirstPersonFar);

        Viewpoint viewpoint = source.viewpoint;
        viewpoint = viewpoint with { detailScale = viewpoint.detailScale / detail };
        shadows.Prepare(source, sun, viewpoint);
        CollectLights(viewpoint);
        CollectItems(viewpoint);
    }

    /// <summary>Lets go of what it showed, as its scene closes, and of the camera.</summary>
    internal void Forget()
    {
        camera = null!;
        (sun, sky, fog) = (Atmosphere.defaultSun, Atmosphere.defaultSky, Atmosphere.defaultFog);
        m_Lights.Clear();
        items.Clear();
        shadows.Forget();
    }

    /// <summary>Only what the camera draws, where, and through which projections: no light or shadow.</summary>
    internal void CollectSolids(Camera source)
    {
        (camera, isRehearsal) = (source, false);
        float firstPersonField =
            source.firstPersonFieldOfView > 0f ? source.firstPersonFieldOfView : source.fieldOfView;
        worldToClip = source.worldToClip;
        firstPersonToClip = source.WorldToClip(firstPersonField, k_FirstPersonNear, k_FirstPersonFar);
        CollectItems(source.viewpoint);
    }

    private void CollectItems(in Viewpoint viewpoint)
    {
        items.Clear();
        items.shadows = shadows;
        var firstPersonView = viewpoint with { frustum = new Frustum(firstPersonToClip) };
        foreach (Visual visual in Visual.all)
        {
            int layer = visual.sceneObject.layer;
            if (!camera.layers.Contains(layer) || !visual.hasContent)
                continue;

            items.isFirstPerson = camera.firstPersonLayers.Contains(layer);
            Viewpoint from = items.isFirstPerson ? firstPersonView : viewpoint with { reach = camera.ReachOf(layer) };
            if (from.Sees(visual.bounds))
                visual.Collect(items, from);
        }

        if (isRehearsal)
        {
            items.isFirstPerson = false;
            foreach (Visual visual in Drawing.prepared)
                items.AddSpecks(visual);
        }

        DebugLines.Collect(items, viewpoint);
        items.Sort();
    }

    private void CollectLights(in Viewpoint viewpoint)
    {
        m_Lights.Clear();
        foreach (Light light in Light.all)
        {
            if (light.intensity <= 0f || !viewpoint.frustum.Touches(light.transform.position, light.range))
                continue;

            float distance = Vector3.Distance(light.transform.position, viewpoint.position);
            int index = 0;
            while (index < m_Lights.Count
                && Vector3.Distance(m_Lights[index].transform.position, viewpoint.position) <= distance)
            {
                index++;
            }

            m_Lights.Insert(index, light);
            if (m_Lights.Count > k_MaxLights)
                m_Lights.RemoveAt(k_MaxLights);
        }
    }
}
