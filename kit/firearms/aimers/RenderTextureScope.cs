using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A scope that is looked through: a camera inside it draws the magnified view on its lens. The lens clears as the eye
/// comes to its axis, whatever the aimer does, and its ring and reticule shift while the eye is off that axis.
/// </summary>
public sealed class RenderTextureScope : Component, IVeskSerializableComponent
{
    /// <summary>Draws the magnified view; by default the first camera below this object.</summary>
    [Designer] internal Camera? m_Camera;

    /// <summary>Degrees across the magnified view, 1..90.</summary>
    [Designer] internal float m_FOV = 20f;

    /// <summary>The share of the screen's height that the picture is sized for.</summary>
    [Designer] internal float m_ScreenCoverage = 1f;

    /// <summary>How far the camera tilts with the parallax.</summary>
    [Designer] internal float m_AngleCompensation = 0.75f;

    /// <summary>Draws the lens; by default the first mesh below this object.</summary>
    [Designer] internal MeshVisual? m_MeshRenderer;

    /// <summary>The material slot of the lens.</summary>
    [Designer] internal int m_MaterialIndex;

    /// <summary>Degrees off the axis from which the lens is opaque, 5..60.</summary>
    [Designer] internal float m_OpaqueAngle = 25f;

    /// <summary>A reticule 1 unit across, below the camera, which alone sees it.</summary>
    [Designer] internal Transform? m_ReticuleTransform;

    /// <summary>The size of the lens's dark ring, 0.25..2.</summary>
    [Designer] internal float m_ScopeRingNormalised = 0.75f;

    /// <summary>The sharpness of that ring, 0..1.</summary>
    [Designer] internal float m_ScopeRingFocus = 0.25f;

    /// <summary>A point on the scope's axis, facing along it; by default this object.</summary>
    [Designer] internal Transform? m_FocalPoint;

    /// <summary>Degrees off the axis within which nothing shifts, 0..5.</summary>
    [Designer] internal float m_ParallaxDeadzone = 1f;

    /// <summary>How far the ring shifts.</summary>
    [Designer] internal float m_ScopeRingParallax = 0.2f;

    /// <summary>How far the reticule shifts.</summary>
    [Designer] internal float m_ReticuleParallax = 0.2f;

    private const int k_SmallestPicture = 256;
    private const float k_Negligible = 0.001f;
    private const float k_ParallaxGain = -10f;

    private static readonly VeskSerializationKey k_FovKey = new("fov");

    private Texture? m_RenderTexture;
    private MaterialOverrides? m_Lens;
    private Vector2 m_Parallax;
    private float m_Transparency;
    private float m_ReticuleDepth;
    private float m_ReticuleScale;
    private float m_AdjustedDeadZone;

    /// <summary>The scope whose lens is clear, if any is.</summary>
    public static RenderTextureScope? lookedThrough { get => field.OrNone(); private set; }

    public float fov
    {
        get => m_FOV;
        set
        {
            m_FOV = Maths.Clamp(value, 1f, 90f);
            m_Camera?.fieldOfView = m_FOV;
            m_ReticuleScale = MathF.Tan(m_FOV * 0.5f * Maths.k_DegreesToRadians) * m_ReticuleDepth * 2f;
            m_ReticuleTransform?.localScale = new Vector3(m_ReticuleScale);
        }
    }

    /// <summary>From 0, when the camera is off, to 1.</summary>
    public float transparency
    {
        get => m_Transparency;
        set
        {
            bool wasClear = m_Transparency > 0f;
            m_Transparency = Maths.Clamp01(value);
            m_Lens?.Set("_ScopeTransparency", m_Transparency);
            if (wasClear != m_Transparency > 0f)
                SetLookedThrough(!wasClear);
        }
    }

    public float scopeRingNormalised
    {
        get => m_ScopeRingNormalised;
        set
        {
            m_ScopeRingNormalised = Maths.Clamp(value, 0.25f, 2f);
            m_Lens?.Set("_ScopeRingNormalised", m_ScopeRingNormalised);
        }
    }

    public float scopeRingFocus
    {
        get => m_ScopeRingFocus;
        set
        {
            m_ScopeRingFocus = Maths.Clamp01(value);
            m_Lens?.Set("_ScopeRingFocus", m_ScopeRingFocus);
        }
    }

    public Vector2 parallax
    {
        get => m_Parallax;
        set
        {
            if (Maths.Approximately(value.X, m_Parallax.X) && Maths.Approximately(value.Y, m_Parallax.Y))
                return;

            m_Parallax = value;
            ApplyParallax();
        }
    }

    /// <summary>
    /// Where on the screen the eye sees a point through the lens: inside the lens's picture when the lens shows it,
    /// outside it, in the same direction, when it does not.
    /// </summary>
    public Vector3 WorldToScreen(Camera eye, Vector3 point)
    {
        Vector3 unaided = eye.WorldToScreen(point);
        if (unaided.Z <= 0f || m_Camera is null || !TryGetPicture(eye, out Vector2 centre, out float radius))
            return unaided;

        Vector2 magnified = (2f * m_Camera.WorldToViewport(point).xy - Vector2.One) * radius;
        return new Vector3(centre + magnified, unaided.Z);
    }

    /// <summary>The round picture on the lens as the eye sees it, in window pixels.</summary>
    public bool TryGetPicture(Camera eye, out Vector2 centre, out float radius)
    {
        (centre, radius) = (default, 0f);
        if (m_MeshRenderer is not { mesh: { } lens, transform: var glass })
            return false;

        centre = eye.HeldToScreen(glass.position);
        Vector3 top = glass.position + glass.up * lens.bounds.size.Y / 2f;
        radius = Vector2.Distance(centre, eye.HeldToScreen(top));
        return true;
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_FovKey, m_FOV);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_FovKey, out float saved, m_FOV);
        fov = saved;
    }

    protected override void OnValidate()
    {
        m_Camera ??= GetInChildren<Camera>(includeInactive: true);
        m_MeshRenderer ??= GetInChildren<MeshVisual>();
        m_FocalPoint ??= transform;
        m_MaterialIndex = Maths.Clamp(m_MaterialIndex, 0, (m_MeshRenderer?.materials.Length ?? 0) - 1);
        m_FOV = Maths.Clamp(m_FOV, 1f, 90f);
        m_OpaqueAngle = Maths.Clamp(m_OpaqueAngle, 5f, 60f);
        m_ParallaxDeadzone = Maths.Clamp(m_ParallaxDeadzone, 0f, 5f);
        ApplyRing();
    }

    protected override void OnCreate()
    {
        m_ReticuleDepth = m_ReticuleTransform?.localPosition.Z ?? 0f;
        m_ReticuleTransform?.sceneObject.active = false;
        m_AdjustedDeadZone = MathF.Sin(m_ParallaxDeadzone * Maths.k_DegreesToRadians);
    }

    protected override void OnEnable() => Drawing.onCameraDrawn += OnCameraDrawn;

    protected override void OnStart()
    {
        if (m_Camera is null || m_MeshRenderer is null)
            return;

        int size = k_SmallestPicture;
        while (size * 2 < (int)(Display.resolution.Y * m_ScreenCoverage))
            size *= 2;

        m_Camera.target = m_RenderTexture = Texture.Target(size, size);
        m_Lens = m_MeshRenderer.GetOverrides(m_MaterialIndex);
        m_Lens.Set("_RenderTexture", m_RenderTexture);

        m_Camera.sceneObject.active = m_Transparency > 0f;
        // Its first picture would otherwise stall the first look through the lens; the lens shows none of this one.
        // The reticle shows only while the camera draws, so it is rehearsed apart.
        m_Camera.Rehearse();
        if (m_ReticuleTransform is not null)
            Drawing.Prepare(m_ReticuleTransform.sceneObject);
        fov = m_FOV;
        ApplyRing();
        ApplyParallax();
    }

    protected override void OnFrame()
    {
        if (FirstPersonCamera.current is { } view && m_FocalPoint is not null)
        {
            Vector3 sight = (m_FocalPoint.position - view.camera.transform.position).normalised;
            float offAxis = Vector3.Angle(sight, m_FocalPoint.forward) / m_OpaqueAngle;
            transparency = 1f - offAxis * offAxis;

            Vector3 local = m_FocalPoint.DirectionToLocal(sight);
            parallax = new Vector2(BeyondDeadZone(local.X), BeyondDeadZone(local.Y)) * k_ParallaxGain;
        }
        else
        {
            transparency = 0f;
            parallax = Vector2.Zero;
        }

        // Only the scope's camera hides it again, so it is not shown while that is off.
        m_ReticuleTransform?.sceneObject.active = m_Camera is { isRunning: true };
    }

    protected override void OnDisable()
    {
        Drawing.onCameraDrawn -= OnCameraDrawn;
        transparency = 0f;
    }

    protected override void OnDestroy() => m_RenderTexture?.Destroy();

    private float BeyondDeadZone(float offset) =>
        MathF.CopySign(MathF.Max(MathF.Abs(offset) - m_AdjustedDeadZone, 0f), offset);

    private void SetLookedThrough(bool isClear)
    {
        lookedThrough = isClear ? this : null;
        m_Camera?.sceneObject.active = isClear && m_RenderTexture is not null;
        if (isClear)
            HudScope.ShowRenderScopSlider();
        else
            HudScope.HideRenderScopSlider();
    }

    private void ApplyRing() => (scopeRingNormalised, scopeRingFocus) = (m_ScopeRingNormalised, m_ScopeRingFocus);

    private void ApplyParallax()
    {
        if (m_ReticuleParallax > k_Negligible)
        {
            Vector2 shift = m_Parallax * m_ReticuleParallax * m_ReticuleScale;
            m_ReticuleTransform?.localPosition = new Vector3(shift, m_ReticuleDepth);
        }

        if (m_ScopeRingParallax <= k_Negligible)
            return;

        m_Lens?.Set("_ScopeParallax", new Vector4(m_Parallax * m_ScopeRingParallax, 0f, 0f));
        if (m_AngleCompensation > k_Negligible)
        {
            Vector2 tilt = m_Parallax * (m_AngleCompensation * m_FOV * 0.25f);
            m_Camera?.transform.localRotation = Quaternion.FromEuler(tilt.Y, tilt.X, 0f);
        }
    }

    private void OnCameraDrawn(Camera drawn)
    {
        if (drawn == m_Camera)
            m_ReticuleTransform?.sceneObject.active = false;
    }
}
