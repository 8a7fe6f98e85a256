/// <summary>The boxes that mark a head.</summary>
public sealed class BoxHeadObjectPool : IndicatorPool
{
    public static BoxHeadObjectPool? current { get => field.OrNone(); private set; }

    protected override void OnCreate() => current = this;
}
