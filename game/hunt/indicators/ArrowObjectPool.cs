/// <summary>The arrows at the screen's edge.</summary>
public sealed class ArrowObjectPool : IndicatorPool
{
    public static ArrowObjectPool? current { get => field.OrNone(); private set; }

    protected override void OnCreate() => current = this;
}
