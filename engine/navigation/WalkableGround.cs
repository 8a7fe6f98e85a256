namespace Highseat.Engine;

/// <summary>Offers its scene's baked map to agents and queries while it runs. The map lies in world space.</summary>
[ExecutionOrder(-100)]
public sealed class WalkableGround : Component
{
    /// <summary>The ground, from a <see cref="NavigationBake"/>.</summary>
    [Designer] public NavigationMap map = null!;

    protected override void OnEnable()
    {
        // While the scene loads, rather than as a stall when the first creature sets off.
        map.PrepareSearch();
        Navigation.Add(this);
    }

    protected override void OnDisable() => Navigation.Remove(this);
}
