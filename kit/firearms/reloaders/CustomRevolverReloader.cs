using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Shows as many shells in the cylinder and the speed loader as a reload takes out and puts in.</summary>
public class CustomRevolverReloader : SimpleReloader
{
    /// <summary>The shells in the cylinder, one to a chamber.</summary>
    [Designer] internal SceneObject[] m_EmptyShells = [];

    /// <summary>The rounds in the speed loader, one to a chamber.</summary>
    [Designer] internal SceneObject[] m_LoaderShells = [];

    private static readonly VeskSerializationKey k_BulletCountKey = new("bulletCount");

    private int? m_BulletCount;

    /// <summary>The shells of the last load.</summary>
    public int bulletCount
    {
        get => m_BulletCount ?? startingMagazine;
        set
        {
            m_BulletCount = value;
            ShowShells();
        }
    }

    public override Waitable? Reload()
    {
        // An ejector may have taken the shells of the last load out of sight.
        ShowShells();
        return base.Reload();
    }

    public override void ManualReloadPartial() => bulletCount = Math.Min(magazineSize, reserve + currentMagazine);

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_BulletCountKey, bulletCount);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValue(k_BulletCountKey, out int count))
            bulletCount = count;
    }

    private void ShowShells()
    {
        for (int i = 0; i < Math.Min(m_EmptyShells.Length, m_LoaderShells.Length); i++)
            m_EmptyShells[i].active = m_LoaderShells[i].active = i < bulletCount;
    }
}
