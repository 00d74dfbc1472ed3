/*
 * Checks that the key-value store keeps its data through failed writes, leftovers, many threads
 * and damaged files. The tests work on settings.json in a temporary folder of their own and judge
 * the result from the disk, mostly by opening a second store on the same folder. Values change in
 * memory first and reach the file only through `Save`. Two subclasses of `StoreFiles` replace
 * single file operations to produce failures on demand, and a recording sink captures what the
 * store logs.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder name and
    /// starts without files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-kv-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ValuesSurviveASaveAndReopen()
    {
        var store = KeyValueStore.InFolder(_folder);
        store.SetString("name", "Kiwi \"the\" great");
        store.SetInt("coins", -12);
        store.SetFloat("volume", 0.25f);
        store.SetString("gone", "x");
        // Deleted before the save, so the key must not reach the file at all.
        store.Delete("gone");
        store.Save();

        var reopened = KeyValueStore.InFolder(_folder);
        Assert.Equal("Kiwi \"the\" great", reopened.GetString("name"));
        Assert.Equal(-12, reopened.GetInt("coins"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.False(reopened.Has("gone"));
        Assert.Equal(5, reopened.GetInt("missing", 5));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileReadable()
    {
        var files = new FailingWrites();
        // The same path that `InFolder` uses, so a store opened that way reads what this one
        // wrote.
        var store = new KeyValueStore(Path.Combine(_folder, "settings.json"), files);
        store.SetString("level", "3");
        store.Save();

        // The disk fills while the next write is on its way.
        store.SetString("level", "4");
        files.FailNext = true;
        // Recording the exception lets the assertion below show it in full when it is of another
        // type.
        var failure = Record.Exception(() => store.Save());
        Assert.True(failure is IOException, "Unexpected " + failure);

        // A fresh store shows what is on disk: still "3", although the first store holds "4" in
        // memory.
        Assert.Equal("3", KeyValueStore.InFolder(_folder).GetString("level"));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
        // The failure was for one write only. This save succeeds only if the store still counts
        // the change as unsaved.
        store.Save();
        Assert.Equal("4", KeyValueStore.InFolder(_folder).GetString("level"));
    }

    [Fact]
    public void AWriteThatCannotReplaceItsTargetLeavesNoTemporaryFile()
    {
        var target = Path.Combine(_folder, "settings.json");
        // A folder that is not empty stands where the file should go, so the final replacement has
        // to fail. The call creates the parent folder too.
        Directory.CreateDirectory(Path.Combine(target, "in-the-way"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "{}"));

        // `GetFiles` leaves out folders, so the obstacle is not listed and anything found would be
        // a leftover.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    /// <summary>The real file operations, with a write that fails on demand as on a full disk.</summary>
    private sealed class FailingWrites : StoreFiles
    {
        public bool FailNext { get; set; }

        public override void WriteAtomically(string path, string contents)
        {
            if (!FailNext)
            {
                base.WriteAtomically(path, contents);
                return;
            }
            // Cleared before throwing, so the next call goes through to the real write.
            FailNext = false;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void TemporaryFilesOfAKilledWriterAreClearedOnOpen()
    {
        var store = KeyValueStore.InFolder(_folder);
        store.SetString("kept", "yes");
        store.Save();
        // A leftover beside the real file. Opening must remove it and still take the values from
        // settings.json.
        File.WriteAllText(store.FilePath + ".tmp-99999999", "half a write");

        var reopened = KeyValueStore.InFolder(_folder);

        Assert.Equal("yes", reopened.GetString("kept"));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void SavesFromManyThreadsAtOnceAllLandAndTheFileEndsWithTheLastOfEach()
    {
        var store = KeyValueStore.InFolder(_folder);
        const int threads = 8;
        const int saves = 40;
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        // Holds all eight threads until the last has started, so that their saves really overlap.
        using var start = new Barrier(threads);
        var workers = new Thread[threads];
        for (var t = 0; t < threads; t++)
        {
            // A local made anew in each round. Capturing `t` would share one changing variable
            // among the threads.
            var key = "writer-" + t;
            workers[t] = new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = 0; i < saves; i++)
                {
                    store.SetInt(key, i);
                    // An exception that escapes a thread ends the whole process, so failures are
                    // collected and asserted after the join.
                    try
                    {
                        store.Save();
                    }
                    catch (Exception e)
                    {
                        failures.Enqueue(e);
                    }
                }
            });
            workers[t].Start();
        }
        foreach (var worker in workers) worker.Join();

        Assert.Empty(failures);
        // Each writer's last save came after its last change: an older state written over a newer one would lose it.
        var reopened = KeyValueStore.InFolder(_folder);
        // Each writer counts from 0 to 39, so 39 must be on disk. The default of -1 sets a lost
        // key apart from an old value.
        for (var t = 0; t < threads; t++) Assert.Equal(saves - 1, reopened.GetInt("writer-" + t, -1));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AnUnreadableFileStartsEmptyAndIsKeptAside()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, "{ not json");
        var sink = new Fruitfall.Engine.Logging.RecordingLogSink();
        var store = KeyValueStore.InFolder(_folder, new Fruitfall.Engine.Logging.HostLog(sink));
        // Opening does not throw on damaged content; the store is usable and empty, and the old
        // text is under the new name.
        Assert.Empty(store.Keys);
        Assert.Equal("{ not json", File.ReadAllText(path + ".corrupt"));
        Assert.Single(sink.Messages(Fruitfall.Engine.Logging.LogSeverity.Error));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    public void EveryCorruptionIsKeptUnderANewNameAndNoBackupIsOverwritten(string damaged)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "settings.json");
        var sink = new RecordingLogSink();
        var log = new HostLog(sink);
        File.WriteAllText(path, damaged);
        var first = KeyValueStore.InFolder(_folder, log);
        first.SetString("coins", "5");
        // Saving is allowed here because the damaged text was kept first. It also leaves a good
        // file that is then damaged a second time.
        first.Save();
        File.WriteAllText(path, "[\"second\"]");

        var second = KeyValueStore.InFolder(_folder, log);

        Assert.Empty(second.Keys);
        Assert.Equal(damaged, File.ReadAllText(path + ".corrupt"));
        // The first backup already holds the plain name, so the second gets a number and both
        // survive.
        Assert.Equal("[\"second\"]", File.ReadAllText(path + ".corrupt-2"));
        Assert.Equal(2, sink.Messages(LogSeverity.Error).Count);
        Assert.EndsWith("The file was kept as " + path + ".corrupt-2.", sink.Messages(LogSeverity.Error)[1]);
    }

    [Theory]
    // Root reads every file, so a missing read permission is thrown by the seam.
    [InlineData("no read permission")]
    // A full disk: the copy is cut short and the write throws; or the copy comes out empty with no error at all.
    [InlineData("disk full on the copy")]
    [InlineData("empty copy, no error")]
    public void AFileThatCannotBeKeptAsideIsNeverOverwritten(string failure)
    {
        var files = new FailingFiles(failure);
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "settings.json");
        // An object cut off in the middle, so it does not parse, but it still holds progress worth
        // keeping.
        File.WriteAllText(path, "{ \"LD-Progress\": \"level 40");
        var sink = new RecordingLogSink();
        var store = new KeyValueStore(path, files, new HostLog(sink));
        // Changes in memory are still accepted; the refusal comes only when they are to be saved.
        store.SetString("LD-Progress", "level 1");

        var refused = Assert.Throws<IOException>(store.Save);

        Assert.Equal(["LD-Progress"], store.Keys);
        Assert.Equal("{ \"LD-Progress\": \"level 40", File.ReadAllText(path));
        // A failed copy, cut short or empty, must be removed too, or it would pass for a real
        // backup.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.StartsWith("Nothing is saved this session", refused.Message);
        var error = Assert.Single(sink.Messages(LogSeverity.Error));
        Assert.DoesNotContain("was kept as", error);
        Assert.Contains("Nothing is saved this session", error);
        // The reason stays readable on the store, so a caller can show it without catching the
        // exception.
        Assert.Equal(refused.Message, store.SaveRefusal);
    }

    /// <summary>File operations that fail the way a missing permission or a full disk does.</summary>
    private sealed class FailingFiles(string failure) : StoreFiles
    {
        private bool ReadFails => failure == "no read permission";

        private bool WriteFails => failure == "disk full on the copy";

        private bool WritesEmpty => failure == "empty copy, no error";

        public override byte[] ReadAllBytes(string path)
        {
            if (ReadFails) throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
            return base.ReadAllBytes(path);
        }

        /// <summary>
        /// Covers both ways a copy goes wrong. The empty copy raises no error, so the store can
        /// notice it only by checking what was written. The full disk leaves four bytes and then
        /// throws, so there is a partial file to clean up.
        /// </summary>
        public override void WriteNew(string path, byte[] contents)
        {
            if (WritesEmpty)
            {
                base.WriteNew(path, []);
                return;
            }
            if (!WriteFails)
            {
                base.WriteNew(path, contents);
                return;
            }
            // What a full disk leaves: the first bytes, then the error.
            File.WriteAllBytes(path, contents[..4]);
            throw new IOException("No space left on device : '" + path + "'");
        }
    }
}
