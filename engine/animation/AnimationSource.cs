namespace Highseat.Engine;

/// <summary>
/// A component that plays clips on its object and those below it. It moves on after the scripts of the frame and before
/// their late calls. Disabling it freezes the pose; deactivating its object ends what was playing.
/// </summary>
public abstract class AnimationSource : Component
{
    /// <summary>The clock that it follows.</summary>
    [Designer] public AnimationTiming timing;

    /// <summary>How many times faster than made everything plays.</summary>
    [Designer] public float speed = 1f;

    private protected ClipEventDispatcher events => field ??= new ClipEventDispatcher(sceneObject);

    internal void Step()
    {
        Advance(speed * (timing == AnimationTiming.Unscaled ? Clock.unscaledFrameTime : Clock.frameTime));
        events.Dispatch();
    }

    protected override void OnEnable() => Animations.Add(this);

    protected override void OnDisable()
    {
        Animations.Remove(this);
        if (!sceneObject.activeInHierarchy)
            OnHidden();
    }

    private protected abstract void Advance(float seconds);

    private protected abstract void OnHidden();
}
