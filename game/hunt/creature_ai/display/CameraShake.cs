namespace ZelvikAI;

/// <summary>Shakes a camera for a creature's sake: at a heavy step, say.</summary>
public sealed class CameraShake : Component
{
    /// <summary>What is shaken; this object without one.</summary>
    [Designer] public Transform? CameraTransform;

    private Routine? m_Shake;
    private Vector3 m_RestPosition;
    private Quaternion m_RestRotation;

    public static CameraShake? Instance { get => field.OrNone(); private set; }

    private Transform shaken => CameraTransform.OrNone() ?? transform;

    /// <param name="ShakeAmount">The most degrees about each axis.</param>
    public void ShakeCamera(float ShakeTime, float ShakeAmount)
    {
        // A shake that is under way has turned it from its rest.
        if (m_Shake is { isDone: false })
            m_Shake.Stop();
        else
            (m_RestPosition, m_RestRotation) = (shaken.localPosition, shaken.localRotation);

        m_Shake = StartRoutine(Shake(ShakeTime, ShakeAmount));
    }

    protected override void OnCreate() => Instance = this;

    private IEnumerator<Wait> Shake(float seconds, float degrees)
    {
        for (float elapsed = 0f; elapsed < seconds; elapsed += Clock.frameTime)
        {
            float strength = degrees * float.SinPi(elapsed / seconds);
            if (Clock.frameTime > 0f)
                shaken.localRotation = m_RestRotation * Quaternion.FromEuler(Rng.InUnitSphere() * strength);
            yield return Wait.NextFrame;
        }

        shaken.SetLocalPose(m_RestPosition, m_RestRotation);
    }
}
