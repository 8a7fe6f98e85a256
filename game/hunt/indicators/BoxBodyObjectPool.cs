/// <summary>The boxes that mark a body.</summary>
public sealed class BoxBodyObjectPool : IndicatorPool
{
    public static BoxBodyObjectPool? current { get => field.OrNone(); private set; }

    protected override void OnCreate() => current = this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => current = current == this ? null : current;
}
