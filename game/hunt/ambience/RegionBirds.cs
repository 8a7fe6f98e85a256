/// <summary>
/// The birds of the region whose landscape a scene holds, for the hunt's <see cref="Game_Handler"/> to play. They come
/// with the landscape, so that a hunt holds no other region's birds and a change of region lets them go.
/// </summary>
public sealed class RegionBirds : Component
{
    /// <summary>The far chorus, a loop.</summary>
    [Designer] internal AudioClip? chorus;

    /// <summary>The calls that are scattered over it.</summary>
    [Designer] internal AudioClip[] calls = [];

    /// <summary>The one created last; none once its scene has gone.</summary>
    public static RegionBirds? current { get => field.OrNone(); private set; }

    // A static left naming this after its scene has gone would keep its clips in memory through the next hunt.
    protected override void OnDestroy() => current = current == this ? null : current;

    protected override void OnCreate() => current = this;
}
