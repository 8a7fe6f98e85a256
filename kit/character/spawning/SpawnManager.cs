using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Chooses among the registered spawn points. They and the turn order are shared, and outlive scenes.
/// </summary>
public sealed class SpawnManager : Component, IVeskSerializableComponent
{
    /// <summary>Becomes <see cref="spawnMode"/> when this manager is created.</summary>
    [Designer] internal SpawnMode m_SpawnMode;

    private static readonly VeskSerializationKey k_SpawnModeKey = new("spawnMode");
    private static readonly VeskSerializationKey k_LastIndexKey = new("lastIndex");

    private static readonly List<SpawnPoint> s_SpawnPoints = [];
    private static int s_LastIndex = -1;

    public enum SpawnMode
    {
        /// <summary>Each clear point in turn.</summary>
        RoundRobin,

        /// <summary>The first clear point, in the order of registration.</summary>
        FirstValid,
        Random,
    }

    public static SpawnMode spawnMode { get; set; }

    public static IReadOnlyList<SpawnPoint> spawnPoints => s_SpawnPoints;

    public static void AddSpawnPoint(SpawnPoint? point)
    {
        if (point.Exists())
            s_SpawnPoints.Add(point);
    }

    public static void RemoveSpawnPoint(SpawnPoint point) => s_SpawnPoints.Remove(point);

    /// <param name="force">Whether a point that is blocked or cooling down will do.</param>
    public static SpawnPoint? GetNextSpawnPoint(bool force) => spawnMode switch
    {
        SpawnMode.RoundRobin => TakeNextInTurn(force),
        SpawnMode.FirstValid => s_SpawnPoints.Find(point => Qualifies(point, force)),
        SpawnMode.Random => DrawAtRandom(force),
        _ => null,
    };

    public static ICharacter? SpawnCharacter(
        ICharacter prototype, IController? controller, bool force, VeskSerializedScene? scene = null) =>
        GetNextSpawnPoint(force)?.SpawnCharacter(prototype, controller, force: true, scene);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_SpawnModeKey, (int)spawnMode);
        writer.WriteValue(k_LastIndexKey, s_LastIndex);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_SpawnModeKey, out int mode))
            spawnMode = (SpawnMode)mode;

        // The points that it counted may be yet to register, so its upper end is dealt with where it is used.
        reader.TryReadValue(k_LastIndexKey, out int lastIndex, s_LastIndex);
        s_LastIndex = Math.Max(lastIndex, -1);
    }

    protected override void OnCreate()
    {
        spawnMode = m_SpawnMode;
        s_SpawnPoints.RemoveAll(point => !point.Exists());
    }

    private static bool Qualifies(SpawnPoint point, bool force) =>
        point.Exists() && (force || point.CanSpawnCharacter());

    private static SpawnPoint? TakeNextInTurn(bool force)
    {
        int count = s_SpawnPoints.Count;
        for (int step = 1; step <= count; step++)
        {
            int index = (s_LastIndex % count + step) % count;
            if (Qualifies(s_SpawnPoints[index], force))
            {
                s_LastIndex = index;
                return s_SpawnPoints[index];
            }
        }

        return null;
    }

    private static SpawnPoint? DrawAtRandom(bool force) =>
        Rng.Pick(s_SpawnPoints.FindAll(point => Qualifies(point, force)));
}
