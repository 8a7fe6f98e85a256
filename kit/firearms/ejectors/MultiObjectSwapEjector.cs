namespace VeskFPS.ModularFirearms;

/// <summary>Swaps several shells at once, as when a cylinder is emptied.</summary>
public sealed class MultiObjectSwapEjector : BaseSwapEjector
{
    /// <summary>Those shells, which are deactivated.</summary>
    [Designer] internal Transform?[] m_TargetTransforms = [];

    /// <summary>Whether shells that are already hidden are swapped too.</summary>
    [Designer] internal bool m_SwapInactive;

    protected override bool swapsInactive => m_SwapInactive;

    protected override void OnEject()
    {
        foreach (Transform? shell in m_TargetTransforms)
            Watch(shell);
    }
}
