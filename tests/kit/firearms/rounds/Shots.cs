using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

/// <summary>Rounds and things to shoot them at, well above the bench's floor. Shots go along z.</summary>
internal static class Shots
{
    public static readonly Vector3 Origin = Vector3.Up * 50f;

    public static PooledObject Round<T>(Action<T>? configure = null) where T : Component, new() =>
        Template.Create("Round").With<MeshVisual>().With(configure).Add<PooledObject>();

    /// <summary>A wide wall whose near face is at a distance.</summary>
    public static BoxCollider Wall(float distance, float thickness = 1f) =>
        Scenery.Block(Origin + Vector3.Forward * (distance + thickness / 2f), new Vector3(60f, 60f, thickness));

    /// <summary>Fires as a shooter does: while it is inactive.</summary>
    public static RayProjectile Fire(
        PooledObject template, Vector3 velocity, IAmmoEffect? effect = null, float gravity = 0f)
    {
        var round = PoolManager.GetPooledObject<RayProjectile>(template, activate: false)!;
        round.Fire(Origin, velocity, gravity, effect, null, LayerMask.All);
        round.sceneObject.active = true;
        return round;
    }

    /// <summary>Lets a ray from the origin arrive with an effect, as a round of some speed would.</summary>
    public static void Strike(
        this BaseAmmoEffect effect, float speed = float.PositiveInfinity, Vector3? direction = null)
    {
        var ray = new Ray(Origin, direction ?? Vector3.Forward);
        Assert.True(Physics.Cast(ray, out Hit hit));
        effect.Hit(hit, ray.direction, hit.distance, speed, null);
    }

    /// <summary>A turret at the origin whose root is its muzzle.</summary>
    public static T MountShooter<T>(this GunBench bench, Action<T> configure) where T : BaseMuzzleShooter, new()
    {
        ModularFirearm gun =
            bench.Mount(root => root.Add<T>(shooter => configure(shooter)).m_MuzzleTip = root.transform);
        gun.transform.position = Origin;
        return gun.Get<T>()!;
    }

    /// <summary>The active copies of templates that have a component.</summary>
    public static List<T> Live<T>() where T : Component =>
        [.. Scenes.active.roots.ToArray().SelectMany(root => root.GetAllInChildren<T>())];
}
