/*
 * Drives the save system end to end, with real files in the folder of a SavedCamp that each test
 * owns. Tests change objects by name, save, then load or restart and look the same names up again,
 * as loading replaces the objects. Saves and loads run on over several frames, so each request is
 * passed to Await before its result is used. The count on the Stump often serves as a label that
 * tells which save was loaded. Errors that a test expects are collected with TakeErrors, since one
 * left in the log fails the world as it closes.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.SceneManagement;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

public sealed class SaveGameTests : IDisposable
{
    private readonly SavedCamp m_Camp = new();

    public void Dispose() => m_Camp.Dispose();

    [Fact]
    public void AChangedSceneComesBackAfterARestartAndAgainFromItsOwnSave()
    {
        ChangeEverything();
        m_Camp.Await(SaveGameManager.QuickSave());
        string[] saved = Describe();

        // The first round loads a save of the changed scene, the second a save of the loaded one,
        // so anything that a load rebuilds only in part is missing from the second.
        for (int generation = 0; generation < 2; generation++)
        {
            m_Camp.Restart();
            m_Camp.Await(SaveGameManager.QuickLoad());
            m_Camp.world.Step(2);

            Assert.Equal(saved, Describe());
            m_Camp.Await(SaveGameManager.QuickSave());
        }
    }

    [Fact]
    public void AnAuthoredObjectThatWasMovedReturnsToItsAuthoredParent()
    {
        // The Stool is authored under the Tent and the Barrel at the root. Both are saved while
        // under the Stump, and the load must put them back where they were authored.
        SaveAware("Stool").SetParent(SaveAware("Stump"));
        SaveAware("Barrel").SetParent(SaveAware("Stump"));

        m_Camp.Await(SaveGameManager.QuickSave());
        m_Camp.Await(SaveGameManager.QuickLoad());
        m_Camp.world.Step();

        Assert.Equal(("Tent/Stool", "Barrel"), (m_Camp["Stool"].sceneObject.path, m_Camp["Barrel"].sceneObject.path));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ARestoredPoolGrowsBackAndTakesItsObjectsBack(int leftOut)
    {
        var shells = Enumerable.Range(0, 4).Select(_ => TakeShell()).ToList();
        // With leftOut at 0 all four shells go back to the pool; with 2 the last two stay out and
        // are saved as active objects.
        shells[..^leftOut].ForEach(shell => shell.ReturnToPool());
        m_Camp.Await(SaveGameManager.QuickSave());
        m_Camp.Await(SaveGameManager.QuickLoad());

        var restored = Scenes.FindAll<PooledObject>();
        // These shells were rebuilt by the load, so returning them works only if the restored pool
        // knows them as its own.
        restored.ForEach(shell => shell.ReturnToPool());
        // Nine are taken but only six keys appear: the pool grows back to six and then hands out
        // shells already in use. A restored shell that the pool did not count would bring a
        // seventh key.
        var keys = Enumerable.Range(0, 9).Select(_ => TakeShell().Get<VeskSerializedSceneObject>()!.serializationKey);

        Assert.Equal(leftOut, restored.Count);
        Assert.Equal([1, 2, 3, 4, 5, 6], keys.Distinct().Order());
        // Waits a few frames, so that a shell destroyed late, and not kept by the pool, would be
        // noticed.
        m_Camp.world.Step(3);
        Assert.All(restored, shell => Assert.True(shell.Exists()));
    }

    [Fact]
    public void ARestoredPoolHandlerTakesOverFromOneMadeAsTheSceneOpened()
    {
        TakeShell().Get<Tally>()!.count = 5;
        m_Camp.Await(SaveGameManager.QuickSave());
        // Makes a pool of 8 for the same template as the scene opens, ahead of the restored one.
        // One handler must remain, with the saved shell and its count of 5, and the pool must
        // still reach 8 objects.
        Scenes.onLoaded += (_, _) => PoolManager.CreatePool(m_Camp.shell, 8);

        m_Camp.Await(SaveGameManager.QuickLoad());
        m_Camp.world.Step(3);

        Assert.Single(Scenes.FindAll<ScenePoolHandler>());
        Assert.Equal(5, Scenes.Find<PooledObject>()!.Get<Tally>()!.count);
        Assert.Equal(8, Scenes.FindAll<PooledObject>(includeInactive: true).Count);
    }

    [Fact]
    public void KeepsTheNewestQuickSavesAndEveryManualOneButTheReplaced()
    {
        for (int i = 1; i <= 5; i++)
        {
            m_Camp["Stump"].count = i;
            m_Camp.Await(SaveGameManager.SaveGame($"Manual {i}"));
            m_Camp["Stump"].count = 10 * i;
            m_Camp.Await(SaveGameManager.QuickSave());
        }
        // Replaces manual save 5 with one made while the count is 50. That leaves five manual
        // saves and the newest three quick ones, 8 files.
        m_Camp.Await(SaveGameManager.SaveGame("Again", SaveGameManager.GetLatestSave(SaveGameTypeFilter.Manual)));

        Assert.Equal(8, Directory.GetFiles(m_Camp.saveFolder).Length);
        var newestFirst = SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.All);
        // Newest first: "Again" and quick save 5 both hold 50, then come 40, 4 and 30; quick saves
        // 10 and 20 have been trimmed.
        Assert.Equal([50, 50, 40, 4, 30, 3, 2, 1], newestFirst.Select(file =>
        {
            m_Camp.Await(SaveGameManager.LoadGame(file));
            return m_Camp["Stump"].count;
        }));
    }

    /// <summary>A plain copy of the folder stamps each file with the time of the copy, in any order.</summary>
    [Fact]
    public void SavesAreOrderedByTheTimeThatTheyHoldAndNotByTheirFiles()
    {
        for (int i = 1; i <= 3; i++)
        {
            m_Camp["Stump"].count = i;
            m_Camp.Await(SaveGameManager.QuickSave());
        }
        // The list runs from newest to oldest, so rewriting the files in that order, 20 ms apart,
        // gives the oldest save the newest file time.
        foreach (var file in SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.Quicksave))
        {
            byte[] bytes = File.ReadAllBytes(file.FullName);
            file.Delete();
            Thread.Sleep(20);
            File.WriteAllBytes(file.FullName, bytes);
        }

        m_Camp.Restart();
        m_Camp.Await(SaveGameManager.QuickLoad());
        Assert.Equal(3, m_Camp["Stump"].count);

        m_Camp["Stump"].count = 4;
        m_Camp.Await(SaveGameManager.QuickSave());
        // The fourth quick save must push out save 1. Judged by file times, save 3 would have
        // gone.
        Assert.Equal([4, 3, 2], SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.All).Select(file =>
        {
            m_Camp.Await(SaveGameManager.LoadGame(file));
            return m_Camp["Stump"].count;
        }));
    }

    /// <summary>A save made while the clock was a day ahead, then three made once it was set right.</summary>
    [Fact]
    public void ASaveDatedInTheFutureYieldsToThoseMadeAfterIt()
    {
        m_Camp["Stump"].count = 1;
        m_Camp.Await(SaveGameManager.QuickSave());
        // Redated on disk before the restart, so the manager meets the future date as it reads the
        // folder.
        Redate(SaveGameManager.GetLatestSave(SaveGameTypeFilter.Quicksave)!, TimeSpan.FromDays(1));
        m_Camp.Restart();
        m_Camp.Open(SavedCamp.k_Camp);

        for (int i = 2; i <= 4; i++)
        {
            m_Camp["Stump"].count = i;
            m_Camp.Await(SaveGameManager.QuickSave());
        }
        // Only three quick saves are kept, and the one that must go is save 1, although the time
        // it holds is later than the others.
        Assert.Equal([4, 3, 2], SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.All).Select(file =>
        {
            m_Camp.Await(SaveGameManager.LoadGame(file));
            return m_Camp["Stump"].count;
        }));
        m_Camp.Await(SaveGameManager.QuickLoad());
        Assert.Equal(4, m_Camp["Stump"].count);
    }

    /// <summary>
    /// Another program holds the newest quick save as the game starts and saves, which no opening can get past, as a
    /// file that the player may not read is to the game. Trimming must not take it for the oldest.
    /// </summary>
    [Fact]
    public void AQuickSaveThatCannotBeReadIsNotTrimmed()
    {
        for (int i = 1; i <= 3; i++)
        {
            m_Camp["Stump"].count = i;
            m_Camp.Await(SaveGameManager.QuickSave());
        }
        var newest = SaveGameManager.GetLatestSave(SaveGameTypeFilter.Quicksave)!;

        // FileShare.None makes other attempts to open the file fail until this block ends.
        using (new FileStream(newest.FullName, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            m_Camp.Restart();
            m_Camp.Open(SavedCamp.k_Camp);
            m_Camp["Stump"].count = 4;
            m_Camp.Await(SaveGameManager.QuickSave());
            // Reading the held file may log errors, but only of this kind. Taking them here also
            // keeps them from failing the world later.
            Assert.All(m_Camp.world.TakeErrors(), error => Assert.StartsWith("Failed to read", error.message));
        }

        m_Camp.Restart();
        // Once the file can be read again, save 3 is still there, and save 1 is the one that was
        // trimmed.
        Assert.Equal([4, 3, 2], SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.All).Select(file =>
        {
            m_Camp.Await(SaveGameManager.LoadGame(file));
            return m_Camp["Stump"].count;
        }));
    }

    /// <summary>Opening a pipe to read it waits for a writer that never comes.</summary>
    [Fact]
    public void APipeAmongTheSavesHoldsNothingUp()
    {
        m_Camp["Stump"].count = 5;
        m_Camp.Await(SaveGameManager.QuickSave());
        // The mode 0x1b6 is octal 666, read and write for all, less the umask. A result of 0 means
        // that the pipe was made.
        Assert.Equal(0, mkfifo(Path.Combine(m_Camp.saveFolder, "1_quick.saveData"), 0x1b6));

        // Restarting on a second thread turns an endless wait into a failed Join after a minute.
        // As a background thread it cannot keep the test process alive either.
        var restart = new Thread(m_Camp.Restart) { IsBackground = true };
        restart.Start();
        Assert.True(restart.Join(TimeSpan.FromMinutes(1)), "The save lists waited on the pipe");
        Assert.Single(SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.All));
        m_Camp.Await(SaveGameManager.QuickLoad());

        Assert.Equal(5, m_Camp["Stump"].count);
    }

    [Fact]
    public void RefusesWhatWouldOverlap()
    {
        List<SaveGameType> failed = [];
        SaveGameManager.onSaveFailed += failed.Add;

        // Not awaited yet, so the auto save on the next line meets a save in progress and must be
        // refused.
        bool first = SaveGameManager.QuickSave();
        Assert.False(SaveGameManager.AutoSave());
        m_Camp.Await(first);
        VeskSceneManager.LoadScene(SavedCamp.k_Field);

        // A scene is being loaded, so a quick load is refused and must not leave the manager
        // marked as busy.
        Assert.False(SaveGameManager.QuickLoad() || SaveGameManager.inProgress);
        // The refused auto save raises the event once; the refused load does not, as it is no
        // save.
        Assert.Equal([SaveGameType.Autosave], failed);
    }

    [Theory]
    [InlineData(true, "A faulty component")]
    [InlineData(false, "Failed to write the save file")]
    public void AFailedSaveIsReportedAndLeavesTheEarlierOnesWhole(bool failsToGather, string reason)
    {
        m_Camp.Await(SaveGameManager.SaveGame("Good"));
        var good = SaveGameManager.GetLatestSave(SaveGameTypeFilter.All)!;
        byte[] before = File.ReadAllBytes(good.FullName);
        List<int> reportingThreads = [];
        // Notes the thread of each report, to check below that there is exactly one and that it
        // comes on the thread of the test.
        SaveGameManager.onSaveFailed += _ => reportingThreads.Add(Environment.CurrentManagedThreadId);

        // A folder under the new file's name makes the last step fail, once the data is on the disk.
        var obstacles = Enumerable.Range(0, failsToGather ? 0 : 60)
            .Select(seconds => Path.Combine(m_Camp.saveFolder, $"{DateTime.Now.AddSeconds(seconds):yyyyMdHms}"))
            .SelectMany(stem => new[] { stem + "_manual.saveData", stem + "-2_manual.saveData" })
            .Where(path => !File.Exists(path))
            .Select(Directory.CreateDirectory)
            .ToList();
        // Either a component throws while data is gathered, or the folders above block the write.
        // They cover both name forms for each of the next 60 seconds, so whichever second the save
        // falls in, its name is taken.
        m_Camp["Stump"].failsToWrite = failsToGather;
        m_Camp.Await(SaveGameManager.SaveGame("Doomed", replaces: good));

        Assert.Equal([Environment.CurrentManagedThreadId], reportingThreads);
        Assert.Contains(reason, Assert.Single(m_Camp.world.TakeErrors()).message);
        // The replaced save may go only once the new one is whole, so the folder still holds one
        // file, byte for byte the same. GetFiles does not count the obstacle folders.
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(Directory.GetFiles(m_Camp.saveFolder))));

        obstacles.ForEach(obstacle => obstacle.Delete());
        m_Camp["Stump"].failsToWrite = false;
        // After the failure the manager must not be stuck: a save and a load go through as usual.
        m_Camp.Await(SaveGameManager.QuickSave());
        m_Camp.Await(SaveGameManager.QuickLoad());
    }

    [Fact]
    public void QuittingAtAnyFrameOfASaveStopsTheThreadAndLeavesOnlyWholeFiles()
    {
        // A thread that had to be given up on would log an error, and so fail the world as it closes.
        for (int frames = 0; frames < 7; frames++)
        {
            Assert.True(SaveGameManager.SaveGame("Hasty"));
            for (int i = 0; i < frames; i++)
            {
                // Each step waits for the background work to end, so the number of frames decides
                // how far the save has got, whatever the speed of the disk.
                SpinWait.SpinUntil(() => !BackgroundWork.isPending);
                m_Camp.world.Step();
            }
            m_Camp.Restart();
            m_Camp.Open(SavedCamp.k_Camp);
        }

        string[] files = Directory.GetFiles(m_Camp.saveFolder);
        // Seven rounds leave six files, so one of them quit before its save reached the disk. Each
        // file left must load, which a half-written one would not.
        Assert.Equal(6, files.Length);
        Assert.All(files, file => m_Camp.Await(SaveGameManager.LoadGame(new FileInfo(file))));
    }

    [Fact]
    public void MetaDataFillsInFileByFileUntilCancelled()
    {
        var manager = SaveGameManager.instance!;
        manager.m_MsThumbnailTexture = Texture.Paint(4, 2, uv => new Colour(uv.X, uv.Y, 0f, 0.5f));
        manager.Validate();
        // The window lets go of a picture's pixels once it has drawn it; a save's own picture must stay readable.
        manager.m_MsThumbnailTexture.ReleasePixels();
        m_Camp.Await(SaveGameManager.AutoSave());
        m_Camp.Await(SaveGameManager.QuickSave());
        m_Camp.Await(SaveGameManager.SaveGame("Dusk"));

        var records = SaveGameManager.LoadFileMetaData(SaveGameTypeFilter.All);
        // The records come back at once and fill in over later frames. Quick loading is
        // unavailable in the meantime.
        Assert.False(records[0].loaded || SaveGameManager.canQuickLoad);
        // Cancels once the second record is in. The third, the auto save, then keeps its empty
        // title and default type.
        m_Camp.world.RunUntil(() => records[1].loaded);
        SaveGameManager.CancelLoadingFileMetaData();
        m_Camp.Await(true);

        Assert.Equal(
            [("Dusk", SaveGameType.Manual, true), ("The Camp", SaveGameType.Quicksave, true), ("", default, false)],
            records.Select(record => (record.title, record.saveType, record.loaded)));
        // The picture is compared after its pixels were released, so the manager must still be
        // able to supply them. The quick save has none.
        Assert.Equal(manager.m_MsThumbnailTexture.pixels, records[0].thumbnail!.pixels);
        Assert.Null(records[1].thumbnail);
    }

    [Fact]
    public void CarriesRunTimeObjectsIntoTheNextSceneByTheirOverrides()
    {
        // Rotation is set to be left out and scale to be carried, so the rebuilt crate has no turn
        // but keeps its scale of 3.
        m_Camp.crate.Get<VeskSerializedSceneObject>()!.m_Overrides.Add(new Override
        {
            m_Rotation = Override.Space.Ignore,
            m_LocalScale = Override.Flag.True,
        });
        var turned = Quaternion.FromEuler(0f, 90f, 0f);
        var carried = SaveAware("Tent").InstantiateTemplate(m_Camp.crate, Vector3.One, turned);
        (carried.count, carried.transform.localScale) = (12, new Vector3(3f));

        // The Stump is authored in the scene and not made at run time, so it cannot be carried and
        // the whole request is refused.
        Assert.False(SaveGameManager.SaveSceneObjectsToBuffer([SaveAware("Stump")], SaveMode.Persistence));
        Assert.EndsWith("Invalid: Stump", Assert.Single(m_Camp.world.TakeErrors()).message);
        Assert.True(SaveGameManager.SaveSceneObjectsToBuffer([null, SaveAware("Crate")], SaveMode.Persistence));
        VeskSerializedObjectFactory.RegisterTemplate(m_Camp.crate.Get<VeskSerializedSceneObject>()!);
        m_Camp.Open(SavedCamp.k_Field);
        var rebuilt = SaveGameManager.LoadSceneObjectsFromBuffer(SaveGameManager.mainScene!.sceneObjects)!;

        var pose = rebuilt[1]!.transform;
        // The null entry keeps its place, so the results line up with the list that was saved.
        Assert.Equal((null, 12), (rebuilt[0], m_Camp["Crate"].count));
        Assert.Equal((Vector3.One, new Vector3(3f)), (pose.position, pose.localScale));
        Assert.Equal(Quaternion.Identity, pose.rotation);
        // The first load empties the buffer, so a second gets null.
        Assert.Null(SaveGameManager.LoadSceneObjectsFromBuffer(SaveGameManager.mainScene.sceneObjects));
    }

    [Fact]
    public void ACheckpointRetriesThenCoolsDownAndThePopUpFollows()
    {
        var checkpoint = new SceneObject("Checkpoint").Add<AutoSaveBehaviour>();
        (checkpoint.m_OneShot, checkpoint.m_RetryAttempts) = (false, 2);
        var popup = new SceneObject("Saving").Add<SaveUIPopup>(made => made.m_ShowQuickSaves = false).sceneObject;
        int AutoSaves() => SaveGameManager.GetAvailableSaves(SaveGameTypeFilter.Autosave).Length;

        // Starts a quick save so that the checkpoint's first attempt is refused and it has to
        // retry.
        SaveGameManager.QuickSave();
        checkpoint.AutoSave();
        Assert.False(popup.active);
        // The pop-up ignores quick saves, so when it shows, the retried auto save is under way.
        m_Camp.world.RunUntil(() => popup.active);
        m_Camp.world.RunUntil(() => !popup.active);
        // This comes too soon after the last auto save, so the number of files stays at 1. After
        // 10 more seconds the checkpoint saves again.
        checkpoint.AutoSave();
        m_Camp.Await(true);
        Assert.Equal(1, AutoSaves());

        m_Camp.world.Run(10f);
        checkpoint.AutoSave();
        m_Camp.Await(true);
        Assert.Equal(2, AutoSaves());
    }

    /// <summary>
    /// Each round is a load of the scene, so the short form takes 2,000, enough to reach a damaged date (first near
    /// round 600 with this seed), a cut file and an impossible count or length; the long form takes as many as asked.
    /// </summary>
    [Fact]
    public void DamagedFilesLoadOrAreRefusedWithAReason()
    {
        SaveGameManager.instance!.m_QsThumbnailTexture = Texture.Paint(2, 2, _ => Colour.Grey);
        ChangeEverything();
        m_Camp.Await(SaveGameManager.QuickSave());
        var file = SaveGameManager.GetLatestSave(SaveGameTypeFilter.All)!;
        byte[] sound = File.ReadAllBytes(file.FullName);
        // The fixed seed repeats the same damage on each run, so a failing round can be found
        // again.
        var random = new Random(1);
        int rounds = Math.Max(Mutations.count, 2_000), loaded = 0;

        for (int round = 0; round < rounds; round++)
        {
            byte[] damaged = Damage(sound, random);
            File.WriteAllBytes(file.FullName, damaged);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

            // Reads the record of the save by itself first, as the save list would, on the same
            // damaged bytes.
            ReadMetaData(damaged);
            bool accepted = SaveGameManager.LoadGame(file);
            m_Camp.Await(true);
            m_Camp.world.Step(2);

            var errors = m_Camp.world.TakeErrors();
            // A file may load with errors, but a refusal without one leaves the player with no
            // reason.
            Assert.True(accepted || errors.Count > 0);
            // Damage has to be caught by checks with a message of their own, not by an exception
            // that was caught and logged.
            Assert.DoesNotContain(errors, error => error.message.Contains("Exception"));
            // Limits each round to 20 MB on this thread, which a damaged count such as 50,000,000
            // would exceed if memory were set aside for it unchecked.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 20_000_000);
            loaded += accepted ? 1 : 0;
        }

        // Keeps the test itself useful: at least half of the files must load, so the damage
        // reaches deep into the reader, and at least one must be refused.
        Assert.InRange(loaded, rounds / 2, rounds - 1);
    }

    /// <summary>A save that would be refused as it is read is not written at all, and nothing is left behind.</summary>
    [Fact]
    public void ASaveLargerThanIsReadIsNotWritten()
    {
        using var folder = new TemporaryFolder();
        var saves = new SaveFolder(folder.path);
        saves.Prepare();

        Assert.False(saves.Write(SaveGameType.Manual, DateTime.Now, stream =>
        {
            // One byte more than 64 MiB (67,108,864). The callback returns true, so the refusal
            // comes from the size alone.
            stream.Write(new byte[(64 << 20) + 1]);
            return true;
        }));
        Assert.Empty(Directory.GetFiles(folder.path));
        Assert.Contains(m_Camp.world.TakeErrors(), error => error.message.Contains("would be refused as it is read"));
    }

    [Fact]
    public void APipeInPlaceOfASaveIsRefusedAndDoesNotHoldTheGame()
    {
        SaveGameManager.instance!.m_QsThumbnailTexture = Texture.Paint(2, 2, _ => Colour.Grey);
        m_Camp.Await(SaveGameManager.QuickSave());
        var file = SaveGameManager.GetLatestSave(SaveGameTypeFilter.All)!;
        // The save is swapped for a pipe after it was listed, so the check has to be made as the
        // file is opened.
        File.Delete(file.FullName);
        System.Diagnostics.Process.Start("mkfifo", file.FullName).WaitForExit();

        bool? read = null;
        var reader = new Thread(() => read = SaveFolder.Read(file, _ => true)) { IsBackground = true };
        reader.Start();

        Assert.True(reader.Join(TimeSpan.FromMinutes(1)), "Reading the pipe holds the game.");
        // False means that the read came back with a refusal; null, if it had not finished, would
        // fail here too.
        Assert.False(read);
        Assert.Contains(m_Camp.world.TakeErrors(), error => error.message.Contains("is not a file that holds a save"));
    }

    /// <summary>Moves the time that a save holds in its record of itself.</summary>
    private static void Redate(FileInfo save, TimeSpan by)
    {
        byte[] bytes = File.ReadAllBytes(save.FullName);
        // Rebuilds the start of the record that holds the time: its length with an 8-byte value,
        // its type, no flags and the hash of its key. Finding these bytes gives the place of the
        // value right after them.
        byte[] header =
        [
            .. BitConverter.GetBytes(RecordLayout.k_HeaderSize + sizeof(long)), (byte)PropertyType.DateTime, 0,
            .. BitConverter.GetBytes(new VeskSerializationKey("saveTime").hash),
        ];
        var time = bytes.AsSpan(bytes.AsSpan().IndexOf(header) + header.Length, sizeof(long));
        // Changes the value in place, so the lengths in the file still hold.
        BinaryPrimitives.WriteInt64LittleEndian(time, BinaryPrimitives.ReadInt64LittleEndian(time) + by.Ticks);
        File.WriteAllBytes(save.FullName, bytes);
    }

    private static byte[] Damage(byte[] sound, Random random)
    {
        int[] extremes = [0, -1, 1, int.MaxValue, int.MinValue, 0x7FC00000, 0x7F000000, 50_000_000];
        // One file in four is cut, to anything from 8 bytes to one short of whole. The range makes
        // a new array, so the sound bytes stay intact for the next round.
        byte[] bytes = sound[..(random.Next(4) == 0 ? random.Next(8, sound.Length) : sound.Length)];

        // Most cut files own up to their length, or they would never get past the first check.
        if (random.Next(4) > 0)
            BitConverter.TryWriteBytes(bytes, bytes.Length - sizeof(int));
        // Strikes zero to three times. A file neither cut nor struck is possible and simply loads.
        for (int blows = random.Next(4); blows > 0; blows--)
        {
            // Leaves room for a four-byte value at the chosen place.
            int at = random.Next(bytes.Length - sizeof(int));
            if (random.Next(2) == 0)
                bytes[at] = (byte)random.Next(256);
            else
                BitConverter.TryWriteBytes(bytes.AsSpan(at), extremes[random.Next(extremes.Length)]);
        }
        return bytes;
    }

    private void ReadMetaData(byte[] bytes)
    {
        var reader = new BinaryDeserializer();
        // If the stream is refused nothing is begun, and PushContext below must then simply return
        // false.
        if (reader.ReadFromStream(new MemoryStream(bytes)))
            reader.BeginDeserialization();
        if (reader.PushContext(SerializationContext.MetaData, 0))
            new SaveFileMetaData(new FileInfo("damaged")).ReadProperties(reader);
        // Drops the errors of this reading, so that those counted later in the round come from the
        // load alone.
        m_Camp.world.TakeErrors();
    }

    /// <summary>
    /// Turns the scene into text, which can still be compared once a load has replaced the objects.
    /// Friends are given by path, so a link to the wrong object shows, and the order of the lines
    /// counts too. Idle objects under the Pool are left out.
    /// </summary>
    private static string[] Describe() =>
    [
        .. Scenes.FindAll<Tally>(includeInactive: true)
            .Where(tally => tally.transform.parent?.name != "Pool")
            .Select(tally => $"{tally.path} {tally.sceneObject.active} {tally.enabled} {tally.count} " +
                $"{tally.friend?.path} {tally.transform.position} {tally.Get<RigidBody>()?.mass}"),
    ];

    private VeskSerializedSceneObject SaveAware(string name) => m_Camp[name].Get<VeskSerializedSceneObject>()!;

    private PooledObject TakeShell() => PoolManager.GetPooledObject<PooledObject>(m_Camp.shell)!;

    /// <summary>
    /// Authored objects change and go, and others are instantiated, made empty, pooled and re-parented.
    /// </summary>
    private void ChangeEverything()
    {
        var scene = SaveGameManager.mainScene!;
        var crate = scene.InstantiateTemplate(m_Camp.crate, new Vector3(1f, 0f, 2f), Quaternion.Identity);
        var sled = scene.sceneObjects.CreateChildObject("Sled", new Vector3(0f, 0f, 9f), Quaternion.Identity);
        sled.saveName = true;
        SaveAware("Crate").SetParent(sled);
        // Made and destroyed at once: it must leave no trace in the save.
        scene.InstantiateTemplate(m_Camp.crate).sceneObject.Destroy();
        PooledObject[] shells = [TakeShell(), TakeShell(), TakeShell()];
        m_Camp.world.Step();

        shells[1].ReturnToPool();
        // This shell stays out of the pool, and the Lamp is linked to it below while the new crate
        // is linked to the Lamp. Links thus run both ways between authored and run-time objects,
        // and must hold whichever is restored first.
        shells[2].transform.position = new Vector3(5f, 6f, 7f);
        (shells[0].Get<Tally>()!.count, shells[2].Get<Tally>()!.count) = (21, 23);
        (crate.count, crate.friend) = (3, m_Camp["Lamp"]);
        (m_Camp["Lamp"].count, m_Camp["Lamp"].friend, m_Camp["Lamp"].enabled) = (4, shells[2].Get<Tally>(), false);
        m_Camp["Barrel"].Get<RigidBody>()!.mass = 40f;
        m_Camp["Barrel"].transform.position = new Vector3(-3f, 1f, 0f);
        m_Camp["Stool"].sceneObject.active = false;
        // The Mug is moved under a run-time object and then destroyed, so its removal must be
        // remembered although it had left its authored place.
        SaveAware("Mug").SetParent(sled);
        foreach (string name in (string[])["Stump", "Cache", "Mug"])
            m_Camp[name].sceneObject.Destroy();
        // Lets the destruction take effect before the caller saves.
        m_Camp.world.Step();
    }

    /// <summary>
    /// Calls the C library, so the test that uses it needs a Unix-like system. The result is 0 on
    /// success and -1 on failure.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
