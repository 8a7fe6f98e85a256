/// <summary>The arrows at the screen's edge.</summary>
public sealed class ArrowObjectPool : IndicatorPool
{
    public static ArrowObjectPool? current { get => field.OrNone(); private set; }

    protected override void OnCreate() => current = this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => current = current == this ? null : current;
}
