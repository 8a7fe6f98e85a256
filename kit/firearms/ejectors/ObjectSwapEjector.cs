namespace VeskFPS.ModularFirearms;

/// <summary>Swaps the one shell on the weapon.</summary>
public sealed class ObjectSwapEjector : BaseSwapEjector
{
    /// <summary>That shell, which is deactivated.</summary>
    [Designer] internal Transform? m_TargetTransform;

    protected override void OnEject() => Watch(m_TargetTransform);
}
