/// <summary>Shakes its object about its local position, in real time.</summary>
public sealed class CameraShake : Component
{
    private Vector3 _originalPos;

    /// <summary>The one created last.</summary>
    public static CameraShake? instance { get => field.OrNone(); private set; }

    /// <summary>Replaces a shake that is running; where that had got to becomes the place of rest.</summary>
    /// <param name="duration">Real seconds.</param>
    /// <param name="amount">The most that it moves, in metres.</param>
    public static void Shake(float duration, float amount)
    {
        if (instance is not { } shaken)
            return;

        shaken._originalPos = shaken.transform.localPosition;
        shaken.StopAllRoutines();
        shaken.StartRoutine(shaken.Tremble(duration, amount));
    }

    protected override void OnCreate() => instance = this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;

    private IEnumerator<Wait> Tremble(float duration, float amount)
    {
        for (; duration > 0f; duration -= Clock.unscaledFrameTime)
        {
            transform.localPosition = _originalPos + Rng.InUnitSphere() * amount;
            yield return Wait.NextFrame;
        }

        transform.localPosition = _originalPos;
    }
}
