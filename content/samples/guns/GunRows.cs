using VeskFPS;

namespace Highseat.Content;

internal static class GunRows
{
    private const float k_Spacing = 1.6f;

    /// <summary>
    /// Lays up to seven guns on benches near a plot's entrance, with a spot before each and a way past them.
    /// </summary>
    public static void GunRow(this SceneObject plot, params FpsInventoryWieldable[] guns)
    {
        foreach (var (index, gun) in guns.Index())
        {
            var lane = plot.Place($"{gun.name} Lane", new Vector3((index - 4.3f) * k_Spacing, 0f, 3f));
            lane.Bench("Gun Bench", Vector3.Forward, length: 1.5f);
            lane.Lay(gun, new Vector3(0f, RangeProps.k_BenchHeight, 0.9f), yaw: 85f);
        }

        plot.Place($"{plot.name} Way In", new Vector3(4.6f, 0f, 2.8f));
        plot.Place($"{plot.name} Way On", new Vector3(4.6f, 0f, 5.5f));
    }
}
