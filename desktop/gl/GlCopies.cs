using System.Runtime.CompilerServices;

namespace Highseat.Desktop;

/// <summary>
/// The graphics card's copies of assets, held no longer than the assets: a copy is freed at the first sweep after its
/// asset was collected or destroyed, so that a closed scene's copies can go as soon as the scene has been collected.
/// </summary>
/// <param name="canRemake">
/// Whether a copy can be made again from its asset. Such a copy is also freed after one to two sweeps without use; any
/// other is kept for as long as its asset lives.
/// </param>
internal sealed class GlCopies<TAsset, TCopy>(Func<TAsset, TCopy> create, bool canRemake)
    where TAsset : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, Copy> m_Copies = [];
    private readonly List<(WeakReference<TAsset> asset, Copy copy)> m_Held = [];

    public int count => m_Held.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (m_Copies.TryGetValue(asset, out Copy? copy))
            {
                copy.isUsed = true;
                return copy.value;
            }

            copy = new Copy(create(asset));
            m_Copies.Add(asset, copy);
            m_Held.Add((new WeakReference<TAsset>(asset), copy));
            return copy.value;
        }
    }

    /// <param name="unusedToo">
    /// Also frees what can be made again and has not been used since the last such sweep.
    /// </param>
    public void Sweep(bool unusedToo) => m_Held.RemoveAll(entry =>
    {
        bool isAlive = entry.asset.TryGetTarget(out TAsset? asset);
        bool isGone = !isAlive || asset is Entity { isDestroyed: true };
        if (!isGone && !(unusedToo && canRemake && !entry.copy.isUsed))
        {
            entry.copy.isUsed &= !unusedToo;
            return false;
        }

        if (isAlive)
            m_Copies.Remove(asset!);
        entry.copy.value.Dispose();
        return true;
    });

    private sealed class Copy(TCopy value)
    {
        public TCopy value { get; } = value;

        public bool isUsed { get; set; } = true;
    }
}
