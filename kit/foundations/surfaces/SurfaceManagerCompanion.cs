/*
 * Holds one live effect for each material, indexed by the material's number, which SurfaceManager
 * fetches at each hit. The set is built at creation from the manager's data, and built again when
 * the manager applies or removes overrides. Each build ends by starting a routine that warms the
 * effects up a frame later.
 */
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Keeps one impact effect for each material, for the whole run.</summary>
internal sealed class SurfaceManagerCompanion : Component
{
    private static readonly Vector3 s_OutOfSight = new(0f, -10000f, 0f);

    private readonly BaseHitFxBehaviour?[] m_Effects = new BaseHitFxBehaviour?[FpsSurfaceMaterial.count];
    private SceneObject? m_EffectsParent;

    public BaseHitFxBehaviour? GetEffect(FpsSurfaceMaterial material) => m_Effects[material].OrNone();

    /// <summary>Replaces the effect of each material for which the data has one.</summary>
    public void BuildEffects(SurfaceHitFxData? data)
    {
        if (!data.Exists())
            return;

        m_EffectsParent ??= sceneObject.AddChild("SurfaceManagerEffects");
        for (byte material = 0; material < m_Effects.Length; material++)
        {
            // GetImpactEffect has already tried the Default entry, so null means that neither
            // exists, and the present effect stays.
            if (data.GetImpactEffect(material) is not { } template)
                continue;

            GetEffect(material)?.sceneObject.Destroy();
            m_Effects[material] = Template.Instantiate(template, m_EffectsParent.transform);
            Drawing.Prepare(m_Effects[material]!.sceneObject);
        }

        StartRoutine(WarmUp());
    }

    protected override void OnCreate()
    {
        BuildEffects(SurfaceManager.instance?.m_ImpactEffects);
        Scenes.onActiveChanged += OnActiveSceneChanged;
    }

    /// <summary>
    /// The event belongs to Scenes and not to this object, so a handler left on it would still be
    /// called after destruction.
    /// </summary>
    protected override void OnDestroy() => Scenes.onActiveChanged -= OnActiveSceneChanged;

    private IEnumerator<Wait> WarmUp()
    {
        yield return Wait.NextFrame;

        foreach (BaseHitFxBehaviour? effect in m_Effects)
        {
            if (effect.Exists() && effect.forceInitialise)
                effect.Hit(null, s_OutOfSight, Vector3.Up);
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        foreach (BaseHitFxBehaviour? effect in m_Effects)
            effect.OrNone()?.OnActiveSceneChange();
    }
}
