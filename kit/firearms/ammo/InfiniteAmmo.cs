namespace VeskFPS.ModularFirearms;

/// <summary>A reserve that never runs down.</summary>
public class InfiniteAmmo : BaseAmmoBehaviour
{
    /// <summary>What the HUD calls it.</summary>
    [Designer] internal string m_PrintableName = "";

    /// <summary>The rounds that it always reports.</summary>
    [Designer] internal int m_FixedSize = 999;

    public override string printableName => m_PrintableName;

    public override int maxAmmo => m_FixedSize;

    public override int currentAmmo => m_FixedSize;

    public override void DecrementAmmo(int amount)
    {
    }

    public override void IncrementAmmo(int amount)
    {
    }

    protected override void OnValidate() => m_FixedSize = Math.Max(m_FixedSize, 1);
}
