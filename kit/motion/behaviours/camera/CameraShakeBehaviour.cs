using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Shakes the view while its owner is active. Leaving stops the shake, whoever else asked for one.</summary>
[MotionGraphElement("Camera/CameraShakeBehaviour", "CameraShakeBehaviour")]
public sealed class CameraShakeBehaviour : MotionGraphBehaviour
{
    /// <summary>When set, a factor on the strength: the time spent falling, say.</summary>
    [Designer] internal FloatParameter? m_ShakeMultiplier;

    /// <summary>The strength, 0..1.</summary>
    [Designer] internal float m_ShakeStrength = 0.25f;

    private CameraShake? m_Shake;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_Shake = controller.Get<ICharacter>()?.headTransformHandler?.Get<CameraShake>();
    }

    public override void OnEnter() => Shake(m_ShakeMultiplier?.value ?? 1f);

    public override void Update()
    {
        if (m_ShakeMultiplier is not null)
            Shake(m_ShakeMultiplier.value);
    }

    public override void OnExit() => Shake(0f);

    private void Shake(float multiplier) => m_Shake.OrNone()?.continuousShake = m_ShakeStrength * multiplier;
}
