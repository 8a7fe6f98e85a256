using System.Buffers.Binary;
using System.Diagnostics;
using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.Samples;
using VeskFPS.SinglePlayer;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

/// <summary>
/// Takes a real quick save of a sample scene, puts a wild number in its number records, and loads the result: every
/// load must end in a playable scene, in bounded time. The short form changes many records in each load, and gives
/// each record every wild value; with HIGHSEAT_MUTATIONS above its default, each record and value has a load alone.
/// </summary>
public sealed class SavedValueFuzzTests : IDisposable
{
    /// <summary>Wall seconds that one load may take, far beyond what a sound one does, to tell a hang.</summary>
    private const int k_CaseSeconds = 60;

    /// <summary>As much as the main thread has, since a load recurses down the tree of saved objects.</summary>
    private const int k_StackBytes = 8 << 20;

    /// <summary>Many times what a sound load takes, and less than would end the test process.</summary>
    private const long k_MostBytes = 4L << 30;

    private static readonly int[] s_WildInts = [int.MaxValue, int.MinValue, -1];
    private static readonly float[] s_WildFloats =
        [float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity];

    private TestWorld? m_World;
    private string m_Case = "";

    private static FpsSoloCharacter? Player => FpsSoloCharacter.localPlayerCharacter;

    private static bool isLongForm => Mutations.count > 500;

    public void Dispose() => m_World?.Dispose();

    [Theory]
    [InlineData("course")]
    [InlineData("range")]
    public void EveryNumberInARealSaveCanBeWildAndTheSceneStillLoads(string scene)
    {
        var clock = Stopwatch.StartNew();
        string save = Play(scene);
        byte[] original = File.ReadAllBytes(save);
        var records = NumberRecords(original);
        var cases = Cases(original, records).ToList();

        // The limits must let every sound value through.
        Load(save, original);
        Assert.DoesNotContain(m_World!.log, entry => entry.message.StartsWith("Refused", StringComparison.Ordinal));

        // A hang cannot be stopped from inside, so the loads run on their own thread and are watched from here.
        int done = 0;
        var errors = new List<string>();
        Exception? failure = null;
        var worker = new Thread(LoadAll, k_StackBytes) { IsBackground = true };
        worker.Start();

        var (seen, since) = (-1, Stopwatch.StartNew());
        while (!worker.Join(TimeSpan.FromSeconds(1)))
        {
            if (done != seen)
                (seen, since) = (done, Stopwatch.StartNew());

            // The stuck world cannot be closed; it goes with the test process.
            string? fault = since.Elapsed.TotalSeconds > k_CaseSeconds ? "never ended"
                : GC.GetTotalMemory(forceFullCollection: false) > k_MostBytes ? "took all memory"
                : null;
            if (fault is not null)
            {
                m_World = null;
                Assert.Fail($"A load {fault}, with {m_Case}");
            }
        }
        if (failure is not null)
            throw new Xunit.Sdk.XunitException($"With {m_Case}: {failure}");
        Assert.True(errors.Count == 0, string.Join('\n', errors));

        Console.WriteLine(
            $"{scene}: {records.Count} number records, {cases.Count} loads, {clock.Elapsed.TotalSeconds:F0} s");

        void LoadAll()
        {
            try
            {
                foreach (var (changed, description) in cases)
                {
                    m_Case = description;
                    Load(save, changed);
                    var logged = m_World!.TakeErrors().Select(error => $"{error.message}, with {description}");
                    errors.AddRange(logged.Distinct());
                    Interlocked.Increment(ref done);
                }
            }
            catch (Exception error)
            {
                failure = error;
            }
        }
    }

    /// <summary>Plays a little, so that the save holds a moving player and their things, and saves.</summary>
    private string Play(string scene)
    {
        m_World = ShippedContent.StartWorld(scene);
        m_World.Finish(ContentDelivery.LoadScene(scene));
        if (Scenes.Find<JetpacksMissilesIntro>() is { } intro)
            intro.m_ShowMessages = false;
        m_World.RunUntil(() => Player is not null);
        foreach (var pickup in Scenes.FindAll<InteractiveObject>().Where(thing =>
            thing.GetInParents<ModularFirearmDrop>() is not null))
        {
            pickup.Interact(Player!);
        }
        m_World.Press(Key.W, frames: 30);
        m_World.Press(Key.Mouse0, frames: 10);
        Player!.healthManager?.AddDamage(10f);
        m_World.Run(0.5f);

        Assert.True(SaveGameManager.QuickSave());
        m_World.RunUntil(() => !SaveGameManager.inProgress);
        return SaveGameManager.GetLatestSave(SaveGameTypeFilter.Quicksave)!.FullName;
    }

    private void Load(string save, byte[] changed)
    {
        var world = m_World!;
        File.WriteAllBytes(save, changed);
        var before = Player;
        Assert.True(SaveGameManager.QuickLoad());
        world.RunUntil(() => !SaveGameManager.inProgress && Player is { } now && now != before);
        world.Run(0.25f);
        Assert.True(Player.Exists(), "The loaded scene has no player");
    }

    /// <summary>
    /// The short form changes every few records at once, the long one a record at a time; each record takes every
    /// value of its kind.
    /// </summary>
    private static IEnumerable<(byte[] changed, string description)> Cases(byte[] original, List<NumberRecord> records)
    {
        if (isLongForm)
        {
            foreach (var record in records)
            {
                int values = record.type == PropertyType.Float ? s_WildFloats.Length : s_WildInts.Length;
                for (int value = 0; value < values; value++)
                    yield return Change(original, [record], value);
            }
            yield break;
        }

        const int k_Groups = 7;
        for (int value = 0; value < s_WildFloats.Length; value++)
        {
            for (int group = 0; group < k_Groups; group++)
                yield return Change(original, [.. records.Where((_, index) => index % k_Groups == group)], value);
        }
    }

    private static (byte[] changed, string description) Change(byte[] original, NumberRecord[] chosen, int value)
    {
        byte[] changed = (byte[])original.Clone();
        foreach (var record in chosen)
        {
            for (int element = 0; element < record.count; element++)
            {
                var at = changed.AsSpan(record.offset + element * (record.type == PropertyType.UnsignedShort ? 2 : 4));
                int wild = s_WildInts[value % s_WildInts.Length];
                if (record.type == PropertyType.Float)
                    BinaryPrimitives.WriteSingleLittleEndian(at, s_WildFloats[value]);
                else if (record.type == PropertyType.UnsignedShort)
                    BinaryPrimitives.WriteUInt16LittleEndian(at, (ushort)wild);
                else
                    BinaryPrimitives.WriteInt32LittleEndian(at, wild);
            }
        }
        string values = $"ints {s_WildInts[value % s_WildInts.Length]}, floats {s_WildFloats[value]}";
        return (changed, $"{values} in {string.Join(", ", chosen.Select(record => record.name))}");
    }

    private sealed record NumberRecord(int offset, PropertyType type, int count, string name);

    /// <summary>Every record of integers or floats, single or in arrays, with the contexts that it lies in.</summary>
    private static List<NumberRecord> NumberRecords(byte[] file)
    {
        var found = new List<NumberRecord>();
        var open = new Stack<string>();
        for (int position = 4; position < file.Length;)
        {
            var record = file.AsSpan(position);
            int size = BinaryPrimitives.ReadInt32LittleEndian(record);
            var type = (PropertyType)record[4];
            bool isArray = ((PropertyFlags)record[5] & PropertyFlags.IsArray) != 0;
            int key = size >= 10 ? BinaryPrimitives.ReadInt32LittleEndian(record[6..]) : 0;
            switch (type)
            {
                case PropertyType.PushContext:
                    open.Push(VeskSerializationUtilities.NameOf(key));
                    break;
                case PropertyType.PopContext:
                    open.TryPop(out _);
                    break;
                case PropertyType.Int or PropertyType.Float or PropertyType.UnsignedShort:
                    int count = !isArray ? 1 : size > 10 ? BinaryPrimitives.ReadInt32LittleEndian(record[10..]) : 0;
                    string where = string.Join('/', open.Reverse());
                    found.Add(new(position + (isArray ? 14 : 10), type, count,
                        $"{where}/{VeskSerializationUtilities.NameOf(key)}"));
                    break;
            }
            position += size;
        }
        return found;
    }
}
