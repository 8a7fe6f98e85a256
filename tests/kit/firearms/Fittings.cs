/*
 * Chained helpers that build a gun template part by part, each answering the same scene object so
 * that calls can follow one another.
 */
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

/// <summary>Short ways to fit a firearm's template with modules.</summary>
internal static class Fittings
{
    extension(SceneObject gun)
    {
        public SceneObject With<T>(Action<T>? configure = null) where T : Component, new()
        {
            gun.Add(configure);
            return gun;
        }

        public SceneObject WithMagazine<T>(int size, int loaded, int reserve = 100, Action<T>? configure = null)
            where T : BaseReloaderBehaviour, new() => gun
            .With<CustomAmmo>(ammo => ammo.m_StartingAmmo = reserve)
            .With<T>(reloader =>
            {
                (reloader.m_MagazineSize, reloader.m_StartingMagazine) = (size, loaded);
                // Runs last, so a caller's setting wins over the sizes given here.
                configure?.Invoke(reloader);
            });
    }
}
