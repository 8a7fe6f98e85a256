namespace Highseat.Engine;

/// <summary>
/// The sun's two depth maps. One holds all that never moves and is drawn once; the other is fitted anew, for each
/// view, round the few moving things whose shadows that view shows.
/// </summary>
public sealed class SunShadows
{
    // One map serves all moving casters, so far ones are left out where they would blur the shadow of a near one.
    private const float k_MaxDistanceRatio = 8f;
    private const float k_AlwaysShadowedDistance = 40f;

    private readonly List<Visual> m_MovingCasters = [];
    private readonly List<Bounds> m_MovingBoxes = [];
    private StaticInputs? m_SeenInputs;
    private StaticInputs? m_MappedInputs;
    private bool m_HasStaticCasters;

    /// <summary>Turns the world so that the sun shines along z.</summary>
    public Matrix4x4 worldToSun { get; private set; }

    public ShadowPass staticPass { get; } = new();

    public ShadowPass movingPass { get; } = new();

    public bool hasStatic { get; private set; }

    public bool hasMoving => m_MovingCasters.Count > 0;

    internal void Prepare(Camera camera, Sun sun, in Viewpoint viewpoint)
    {
        worldToSun = Matrix4x4.CreateFromQuaternion(sun.rotation.inverse);

        // A camera with a light of its own shows something apart from the scene.
        bool showsScene = !camera.atmosphere.Exists();
        if (showsScene)
            PrepareStatic(Atmosphere.current?.shadowArea ?? default);
        hasStatic = showsScene && m_HasStaticCasters;

        FindMovingCasters(camera, sun.direction, viewpoint);
        if (hasMoving)
            PrepareMoving(viewpoint);
    }

    /// <summary>Lets go of the casters, as their scene closes: the maps are drawn afresh for the next.</summary>
    internal void Forget()
    {
        m_MovingCasters.Clear();
        m_MovingBoxes.Clear();
        m_SeenInputs = m_MappedInputs = null;
        m_HasStaticCasters = hasStatic = false;
        staticPass.Forget();
        movingPass.Forget();
    }

    /// <summary>Whether a moving shadow may fall on something inside a box.</summary>
    internal bool MayFallOn(in Bounds receiver)
    {
        if (!hasMoving)
            return false;

        Bounds box = receiver.Transformed(worldToSun);
        foreach (Bounds caster in m_MovingBoxes)
        {
            Vector3 gap = Vector3.Abs(box.centre - caster.centre) - (box.size + caster.size) * 0.5f;
            if (gap.X < 0f && gap.Y < 0f && box.max.Z > caster.min.Z)
                return true;
        }

        return false;
    }

    private void PrepareStatic(in Bounds area)
    {
        var inputs = new StaticInputs(worldToSun, area, Quality.current.staticShadowSize, Visual.staticVersion);
        if (inputs == m_SeenInputs)
            return;

        m_SeenInputs = inputs;
        var extent = Extent.Empty;
        int fingerprint = 0;
        foreach (Visual visual in Visual.all)
        {
            if (visual.shadows != ShadowCasting.Static)
                continue;

            extent.Add(visual.bounds.Transformed(worldToSun));
            fingerprint += HashCode.Combine(visual, visual.bounds);
        }

        // A landscape that is hidden and shown again, as the menu's is, finds its map as it left it.
        m_HasStaticCasters = !extent.isEmpty;
        inputs = inputs with { casters = fingerprint };
        if (!m_HasStaticCasters || inputs == m_MappedInputs)
            return;

        m_MappedInputs = inputs;
        MapStatic(area.size == Vector3.Zero ? extent.bounds : area.Transformed(worldToSun), inputs.size);
    }

    private void MapStatic(in Bounds box, int size)
    {
        staticPass.Begin(worldToSun, box.Grown(0.5f), size);
        var frustum = new Frustum(staticPass.worldToClip);
        var sunView = new Viewpoint(frustum, default, Quaternion.Identity, 0f, float.MaxValue);
        foreach (Visual visual in Visual.all)
        {
            if (visual.shadows == ShadowCasting.Static && sunView.Sees(visual.bounds))
                visual.Collect(staticPass.casters, sunView);
        }
    }

    private void FindMovingCasters(Camera camera, Vector3 sunDirection, in Viewpoint viewpoint)
    {
        m_MovingCasters.Clear();
        float nearest = float.MaxValue;
        foreach (Visual visual in Visual.all)
        {
            if (visual.shadows != ShadowCasting.Moving || !camera.ShowsInWorld(visual.sceneObject.layer))
                continue;

            Bounds box = visual.bounds;
            float distance = viewpoint.DistanceTo(box);
            Vector3 shadow = sunDirection * (box.size.Y / MathF.Max(-sunDirection.Y, 0.2f));
            bool isInView =
                viewpoint.frustum.Touches(Bounds.Around(box.centre + shadow / 2f, box.size + Vector3.Abs(shadow)));
            if (isInView
                && distance <= camera.ReachOf(visual.sceneObject.layer)
                && distance * viewpoint.detailScale <= Quality.current.movingShadowDistance)
            {
                m_MovingCasters.Add(visual);
                nearest = MathF.Min(nearest, distance);
            }
        }

        float limit = MathF.Max(nearest * k_MaxDistanceRatio, k_AlwaysShadowedDistance);
        for (int i = m_MovingCasters.Count - 1; i >= 0; i--)
        {
            if (viewpoint.DistanceTo(m_MovingCasters[i].bounds) > limit)
                m_MovingCasters.RemoveAt(i);
        }
    }

    private void PrepareMoving(in Viewpoint viewpoint)
    {
        m_MovingBoxes.Clear();
        var extent = Extent.Empty;
        foreach (Visual caster in m_MovingCasters)
        {
            m_MovingBoxes.Add(caster.bounds.Transformed(worldToSun));
            extent.Add(m_MovingBoxes[^1]);
        }

        // The size grows in steps and the centre keeps to whole texels, or the edges would crawl as things move.
        int mapSize = Quality.current.movingShadowSize;
        Vector3 wanted = extent.bounds.size * 1.02f + Vector3.One;
        var size = new Vector3(RoundUp(wanted.X), RoundUp(wanted.Y), wanted.Z);
        Vector3 texel = size / mapSize;
        movingPass.Begin(worldToSun, Bounds.Around(Vector3.Round(extent.bounds.centre / texel) * texel, size), mapSize);

        foreach (Visual caster in m_MovingCasters)
            caster.Collect(movingPass.casters, viewpoint);
    }

    private static float RoundUp(float length) => MathF.Pow(2f, MathF.Ceiling(MathF.Log2(length) * 2f) / 2f);

    /// <param name="casters">Any number that changes when they do.</param>
    private readonly record struct StaticInputs(Matrix4x4 worldToSun, Bounds area, int size, int casters);
}
