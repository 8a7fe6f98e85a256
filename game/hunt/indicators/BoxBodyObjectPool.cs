/// <summary>The boxes that mark a body.</summary>
public sealed class BoxBodyObjectPool : IndicatorPool
{
    public static BoxBodyObjectPool? current { get => field.OrNone(); private set; }

    protected override void OnCreate() => current = this;
}
