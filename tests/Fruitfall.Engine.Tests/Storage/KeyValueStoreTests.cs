using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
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
        var store = KeyValueStore.InFolder(_folder);
        store.SetString("level", "3");
        store.Save();

        // A directory where the temporary file must go makes the next write fail half-way.
        store.SetString("level", "4");
        Directory.CreateDirectory(store.FilePath + ".tmp-" + Environment.ProcessId);
        var failure = Record.Exception(() => store.Save());
        Assert.True(failure is IOException or UnauthorizedAccessException, "Unexpected " + failure);

        Assert.Equal("3", KeyValueStore.InFolder(_folder).GetString("level"));
        Directory.Delete(store.FilePath + ".tmp-" + Environment.ProcessId);
        store.Save();
        Assert.Equal("4", KeyValueStore.InFolder(_folder).GetString("level"));
    }

    [Fact]
    public void TemporaryFilesOfAKilledWriterAreClearedOnOpen()
    {
        var store = KeyValueStore.InFolder(_folder);
        store.SetString("kept", "yes");
        store.Save();
        File.WriteAllText(store.FilePath + ".tmp-99999999", "half a write");

        var reopened = KeyValueStore.InFolder(_folder);

        Assert.Equal("yes", reopened.GetString("kept"));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AnUnreadableFileStartsEmptyAndIsKeptAside()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, "{ not json");
        var sink = new Fruitfall.Engine.Logging.RecordingLogSink();
        var previous = Fruitfall.Engine.Logging.Log.Use(sink);
        try
        {
            var store = KeyValueStore.InFolder(_folder);
            Assert.Empty(store.Keys);
            Assert.Equal("{ not json", File.ReadAllText(path + ".corrupt"));
            Assert.Single(sink.Messages(Fruitfall.Engine.Logging.LogSeverity.Error));
        }
        finally
        {
            Fruitfall.Engine.Logging.Log.Use(previous);
        }
    }
}
