using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A reserve that belongs to the firearm alone.</summary>
public class CustomAmmo : BaseAmmoBehaviour
{
    /// <summary>What the HUD calls it.</summary>
    [Designer] internal string m_PrintableName = "";

    /// <summary>Rounds at the start.</summary>
    [Designer] internal int m_StartingAmmo = 100;

    /// <summary>The most rounds that it holds.</summary>
    [Designer] internal int m_MaxAmmo = 100;

    private static readonly VeskSerializationKey k_CountKey = new("count");

    // Unset until the first change, so that neither a load nor a save before the first frame loses the count.
    private int? m_CurrentAmmo;

    public override string printableName => m_PrintableName;

    public override int maxAmmo => m_MaxAmmo;

    public override int currentAmmo => m_CurrentAmmo ?? m_StartingAmmo;

    public override void DecrementAmmo(int amount) => SetCount(currentAmmo - amount);

    public override void IncrementAmmo(int amount) => SetCount(currentAmmo + amount);

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_CountKey, currentAmmo);

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_CountKey, out int count))
            SetCount(count);
    }

    protected override void OnStart() => SendAmmoChangeEvent();

    private void SetCount(int count)
    {
        m_CurrentAmmo = Maths.Clamp(count, 0, m_MaxAmmo);
        SendAmmoChangeEvent();
    }
}
