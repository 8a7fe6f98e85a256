using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A beam, drawn by the line on or below its object, with a spot where it lands.</summary>
[ExecutionOrder(BaseFirearmModuleBehaviour.k_AfterWeaponHasMoved)]
public sealed class WieldableLaserPointer : Component, IWieldableFlashlight, IVeskSerializableComponent
{
    /// <summary>Its colour; the alpha is the brightness.</summary>
    [Designer] internal Colour m_LaserColour = Colour.Red;

    /// <summary>Whether it is on at first.</summary>
    [Designer] internal bool m_StartOn;

    /// <summary>Whether it replaces the crosshair while it is on.</summary>
    [Designer] internal bool m_HideCrosshair = true;

    /// <summary>Where the beam starts and points; none for its own transform.</summary>
    [Designer] internal Transform? m_LaserSource;

    /// <summary>Metres that the beam reaches.</summary>
    [Designer] internal float m_MaxLaserDistance = 100f;

    /// <summary>The share by which the beam fades towards its end.</summary>
    [Designer] internal float m_BeamFalloff = 0.25f;

    /// <summary>Metres across the spot, 0.001..1.</summary>
    [Designer] internal float m_FlareSize = 0.2f;

    /// <summary>Metres that the spot floats towards the source, to stay clear of a slanting surface.</summary>
    [Designer] internal float m_FlareOffset = 0.05f;

    /// <summary>What the spot is drawn with.</summary>
    [Designer] internal Material? m_FlareMaterial;

    /// <summary>Raised whenever it is set on, even if it was.</summary>
    [Designer] internal DesignerEvent m_OnToggleOn = new();

    /// <summary>Raised whenever it is set off, even if it was.</summary>
    [Designer] internal DesignerEvent m_OnToggleOff = new();

    private const float k_FlarePullBack = 0.0025f;

    private static readonly VeskSerializationKey k_ColourKey = new("colour");
    private static readonly VeskSerializationKey k_OnKey = new("on");

    private ICrosshairDriver? m_CrosshairDriver;
    private LineVisual? m_Beam;
    private MeshVisual? m_Flare;
    private bool m_On;

    public event Action onToggleOn
    {
        add => m_OnToggleOn.AddListener(value);
        remove => m_OnToggleOn.RemoveListener(value);
    }

    public event Action onToggleOff
    {
        add => m_OnToggleOff.AddListener(value);
        remove => m_OnToggleOff.RemoveListener(value);
    }

    public bool on
    {
        get => m_On;
        set
        {
            m_On = value;
            m_Beam?.enabled = value;
            if (!value)
                m_Flare?.sceneObject.active = false;

            if (m_HideCrosshair && value)
                m_CrosshairDriver?.HideCrosshair();
            else if (m_HideCrosshair)
                m_CrosshairDriver?.ShowCrosshair();

            (value ? m_OnToggleOn : m_OnToggleOff).Invoke();
        }
    }

    public Colour laserColor
    {
        get => m_LaserColour;
        set
        {
            m_LaserColour = value;
            m_Beam?.startColour = value;
            m_Beam?.endColour = value * (1f - m_BeamFalloff);
            m_Flare?.mesh?.colours = [value, value, value, value];
        }
    }

    public float brightness
    {
        get => m_LaserColour.a;
        set => laserColor = m_LaserColour.WithAlpha(Maths.Clamp01(value));
    }

    private Transform source => m_LaserSource.OrNone() ?? transform;

    public void Toggle() => on = !on;

    /// <summary>Whether the spot is showing, and where.</summary>
    public bool CheckDoesHit(out Vector3 point)
    {
        Transform? spot = m_Flare is { sceneObject.active: true } ? m_Flare.transform : null;
        point = spot?.position ?? Vector3.Zero;
        return spot is not null;
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_ColourKey, m_LaserColour);
        writer.WriteValue(k_OnKey, m_On);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_ColourKey, out m_LaserColour, m_LaserColour);
        reader.TryReadValue(k_OnKey, out m_StartOn, m_StartOn);
    }

    protected override void OnValidate() => m_FlareSize = Maths.Clamp(m_FlareSize, 0.001f, 1f);

    protected override void OnCreate()
    {
        m_CrosshairDriver = GetInParents<ICrosshairDriver>();
        m_Beam = GetInChildren<LineVisual>();
        m_Beam?.SetPointCount(2);
    }

    protected override void OnStart()
    {
        m_Flare = CreateFlare();
        laserColor = m_LaserColour;
        on = m_StartOn;
    }

    protected override void OnLateFrame()
    {
        if (!m_On)
            return;

        var ray = new Ray(source.position, source.forward);
        PhysicsFilter solids = PhysicsFilter.Masks.BulletBlockers;
        bool hits = PhysicsExtensions.RaycastNonAllocSingle(
            ray, out Hit hit, m_MaxLaserDistance, solids, transform.root, TriggerQuery.Ignore);
        m_Beam?.points[0] = ray.origin;
        m_Beam?.points[1] = hits ? hit.point : ray.PointAt(m_MaxLaserDistance);
        m_Flare?.sceneObject.active = hits;
        if (hits)
            m_Flare?.transform.SetPose(
                ray.PointAt(hit.distance - k_FlarePullBack), Quaternion.LookAlong(-ray.direction));
    }

    protected override void OnDisable() => on = false;

    private MeshVisual CreateFlare()
    {
        Vector2[] corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        SceneObject holder = source.sceneObject.AddChild("LaserFlare");

        // The spot lies out in the world, and must not be drawn over it as the weapon is.
        (holder.active, holder.layer) = (false, PhysicsFilter.LayerIndex.Effects);
        return holder.Add<MeshVisual>(flare =>
        {
            (flare.material, flare.receivesShadows) = (m_FlareMaterial, false);
            flare.mesh = new Mesh
            {
                positions =
                    [.. corners.Select(uv => new Vector3((uv - new Vector2(0.5f)) * m_FlareSize, m_FlareOffset))],
                normals = [.. corners.Select(_ => Vector3.Back)],
                uvs = corners,
                indices = [0, 1, 2, 0, 2, 3],
            };
        });
    }
}
