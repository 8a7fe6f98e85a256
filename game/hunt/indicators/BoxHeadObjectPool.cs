/// <summary>The boxes that mark a head.</summary>
public sealed class BoxHeadObjectPool : IndicatorPool
{
    public static BoxHeadObjectPool? current { get => field.OrNone(); private set; }

    protected override void OnCreate() => current = this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => current = current == this ? null : current;
}
