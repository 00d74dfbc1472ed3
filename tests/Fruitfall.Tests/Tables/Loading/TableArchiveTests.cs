/*
 * Runs the whole table loading path against a local server: fetch the table info, download the
 * archive it names, check its digest, store it and read the tables, with the packaged files as the
 * fallback. Serve publishes an info answer and an archive, and Pipeline builds a loader pointed at
 * that server. Pipelines made in one test share a data folder, so a second one acts as the next
 * start of the game and sees what the first one stored. The name of fruit 1 tells which source was
 * read.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tests.Tables.Loading;

public sealed class TableArchiveTests : IDisposable
{
    private const string PackagedFruits = "Id,Name,Radius,Tags\n1,Packaged,0.5,\n";
    /// <summary>
    /// Begins with a byte order mark, so the archive tests also prove that the mark does not spoil
    /// the first column name, Id.
    /// </summary>
    private const string ArchivedFruits = "\uFEFFId,Name,Radius,Tags\n1,FromArchive,0.5,\n2,Second,0.7,\n";
    private const string Heroes = "Id,Name,Level,RequiredShard,AbilityIndex,AbilityId\nc1,Packaged hero,1,10,1,a1\n";

    private readonly LocalHttpServer _server = new();
    /// <summary>
    /// New for each test instance, and shared by all pipelines within one test.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-archive-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _server.Dispose();
        Fruitfall.Testing.TestFolders.Delete(_dataFolder);
    }

    /// <summary>
    /// Sets the normal online configuration and writes the packaged files before the caller runs
    /// Load. The configure callback runs last, so it can override any of the defaults.
    /// </summary>
    private TablePipeline Pipeline(Action<BlueprintConfig>? configure = null)
    {
        var pipeline = new TablePipeline([typeof(ArchivedFruitTable), typeof(PackagedHeroTable)], config =>
        {
            config.isResourceMode = false;
            config.fetchBlueprintUri = _server.BaseAddress + "api/v1/blueprints/{0}/info";
            config.allowHttpOnLoopback = true;
            config.requestTimeoutSeconds = 5f;
            configure?.Invoke(config);
        }, _dataFolder);
        pipeline.WritePackaged("Fruits", PackagedFruits);
        pipeline.WritePackaged("Heroes", Heroes);
        return pipeline;
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        // The inner block must close the archive before ToArray, because the zip directory is
        // written on disposal; leaveOpen keeps the memory stream usable after that.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return memory.ToArray();
    }

    private static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    /// <summary>
    /// Publishes an archive as the current one; a later call replaces the info answer. Without a
    /// hash the correct digest is sent, and status applies only to the archive, so a failing
    /// download still has valid info. The Extra field shows that unknown fields are tolerated.
    /// </summary>
    private void Serve(string archivePath, byte[] archive, string? hash = null, int status = 200)
    {
        _server.Answer("/api/v1/blueprints/0.0.1/info",
            "{\"data\":{\"blueprint\":{\"Url\":\"" + _server.BaseAddress + archivePath.TrimStart('/') + "\",\"Hash\":\"" + (hash ?? Md5(archive)) + "\",\"Extra\":1}}}");
        _server.Answer(archivePath, status, archive);
    }

    private static string FruitName(TablePipeline pipeline) => pipeline.Table<ArchivedFruitTable>()[1].Name;

    [Fact]
    public void AGoodArchiveIsDownloadedRememberedAndNotFetchedAgainWhileCurrent()
    {
        // Fruits sits in a folder to show that the folder part of an entry name is ignored. The
        // archive also holds a Heroes file and a text file that must not disturb the load.
        var archive = Zip(("tables/Fruits.csv", ArchivedFruits), ("Heroes.csv", "Id\nfrom archive\n"), ("readme.txt", "not a table"));
        Serve("/archives/v1.zip", archive);

        using (var first = Pipeline())
        {
            first.Load();

            Assert.Equal("FromArchive", FruitName(first));
            Assert.Equal(2, first.Table<ArchivedFruitTable>().Count);
            // Marked to come from the packaged files, whatever the archive holds.
            Assert.Equal("Packaged hero", first.Table<PackagedHeroTable>()["c1"].Name);
            // A start that downloads reports progress from 0 up to 1, and none of these events may
            // bear the worker mark.
            var fetch = first.Events.Where(e => e.StartsWith("fetch")).ToList();
            Assert.Equal("fetch 0", fetch[0]);
            Assert.Equal("fetch 1", fetch[^1]);
            Assert.DoesNotContain(first.Events, e => e.StartsWith("fetch") && e.EndsWith("(worker)"));
            Assert.False(Assert.Single(first.Succeeded).HasFailures);
            Assert.Equal(archive, File.ReadAllBytes(first.Config.BlueprintZipFilepath));
            // The .download file next to the archive must be gone once the archive is in place.
            Assert.False(File.Exists(first.Config.BlueprintZipFilepath + ".download"));
            // The save of all records at quit must not put back what was stored before the download.
            first.Finish(first.Scope.Resolve<IHandleUserDataServices>().SaveAll());
        }
        // Opened only after the first pipeline is disposed, so this reads what really reached the
        // disk.
        var stored = KeyValueStore.InFolder(_dataFolder).GetString("LD-BlueprintInfoData");
        Assert.Contains(Md5(archive), stored);
        Assert.Equal(1, _server.RequestsFor("/archives/v1.zip"));

        using var second = Pipeline();
        second.Load();

        // Still 1 after the second start: the stored digest matches the served info, so the
        // archive on disk is used again.
        Assert.Equal(1, _server.RequestsFor("/archives/v1.zip"));
        Assert.Equal("FromArchive", FruitName(second));
        // With nothing to download, only the final progress event is raised.
        Assert.Equal(["fetch 1"], second.Events.Where(e => e.StartsWith("fetch")));
    }

    [Fact]
    public void AnArchiveWhoseDigestDiffersIsRefusedAndThePackagedTablesAreUsed()
    {
        var archive = Zip(("Fruits.csv", ArchivedFruits));
        // Has the 32 digits of an MD5 digest but is not the digest of this archive, so the
        // download succeeds and the check afterwards fails.
        Serve("/archives/v1.zip", archive, hash: new string('0', 32));
        using var pipeline = Pipeline();

        pipeline.Load();

        Assert.Equal("Packaged", FruitName(pipeline));
        Assert.False(File.Exists(pipeline.Config.BlueprintZipFilepath));
        Assert.False(File.Exists(pipeline.Config.BlueprintZipFilepath + ".download"));
        Assert.Contains(pipeline.Log.Sink.Lines, l => l.Message.Contains("MD5"));
        // Falling back to the packaged tables counts as a successful load, not as a failure.
        Assert.False(Assert.Single(pipeline.Succeeded).HasFailures);
        Assert.Equal("fetch 1", pipeline.Events.Last(e => e.StartsWith("fetch")));
    }

    [Fact]
    public void AFailedDownloadKeepsTheGoodArchiveAndItsInfo()
    {
        var good = Zip(("Fruits.csv", ArchivedFruits));
        Serve("/archives/v1.zip", good);
        // The first start leaves v1 and its info in the data folder.
        using (var first = Pipeline()) first.Load();

        Serve("/archives/v2.zip", Zip(("Fruits.csv", "Id,Name,Radius,Tags\n1,Newer,1,\n")), status: 500);
        using var second = Pipeline();
        second.Load();

        // One request shows that the new archive was tried, and tried only once in this start.
        Assert.Equal(1, _server.RequestsFor("/archives/v2.zip"));
        Assert.Equal("FromArchive", FruitName(second));
        Assert.Equal(good, File.ReadAllBytes(second.Config.BlueprintZipFilepath));
        // The stored info must go on naming v1, since it describes the file that is on disk.
        // Storing v2 here would pair new info with the old archive.
        Assert.Contains("v1.zip", KeyValueStore.InFolder(_dataFolder).GetString("LD-BlueprintInfoData"));
        Assert.Contains("[BlueprintReader] The table archive could not be downloaded; the archive already on disk is used.", second.Log.Messages(LogSeverity.Error));
        Assert.Single(second.Succeeded);
    }

    [Fact]
    public void WithoutNetworkOnTheFirstStartThePackagedTablesAreUsed()
    {
        // Closing the server first makes the info request itself fail, with no earlier archive to
        // fall back on.
        _server.Dispose();
        using var pipeline = Pipeline();

        pipeline.Load();

        Assert.Equal("Packaged", FruitName(pipeline));
        Assert.Contains(pipeline.Log.Messages(LogSeverity.Exception), m => m.StartsWith("Table info from "));
        Assert.False(Assert.Single(pipeline.Succeeded).HasFailures);
        Assert.Equal("fetch 1", pipeline.Events.Last(e => e.StartsWith("fetch")));
    }

    [Fact]
    public void WithoutNetworkLaterTheArchiveAlreadyOnDiskIsUsed()
    {
        Serve("/archives/v1.zip", Zip(("Fruits.csv", ArchivedFruits)));
        using (var first = Pipeline()) first.Load();
        // Unlike the first-start case, an archive and its info were stored before the network went
        // away.
        _server.Dispose();

        using var offline = Pipeline();
        offline.Load();

        Assert.Equal("FromArchive", FruitName(offline));
    }

    /// <summary>
    /// The first three addresses are tried with plain HTTP on loopback allowed: another loopback
    /// address, a foreign host and a file path. The last is the server's own address, refused
    /// because that permission is switched off.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.2:{port}/archives/v1.zip", false)]
    [InlineData("https://example.org/archives/v1.zip", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("{base}archives/v1.zip", true)]
    public void ArchivesComeOnlyFromAllowedSecureHosts(string address, bool httpRefused)
    {
        // The digest sent with each address is correct, so it cannot be the reason for a refusal.
        var archive = Zip(("Fruits.csv", ArchivedFruits));
        var url = address.Replace("{port}", _server.Port.ToString()).Replace("{base}", _server.BaseAddress);
        _server.Answer("/api/v1/blueprints/0.0.1/info", "{\"data\":{\"blueprint\":{\"Url\":\"" + url + "\",\"Hash\":\"" + Md5(archive) + "\"}}}");
        _server.Answer("/archives/v1.zip", 200, archive);
        using var pipeline = Pipeline(config => config.allowHttpOnLoopback = !httpRefused);

        pipeline.Load();

        Assert.Equal("Packaged", FruitName(pipeline));
        Assert.Equal(0, _server.RequestsFor("/archives/v1.zip"));
        Assert.False(File.Exists(pipeline.Config.BlueprintZipFilepath));
    }

    [Fact]
    public void AnArchiveWithAnOversizedOrDuplicatedEntryIsNotUsed()
    {
        // The 2,000 added spaces push the entry past the limit of 1,000 bytes set below, although
        // its rows are valid.
        var archive = Zip(("Fruits.csv", ArchivedFruits + new string(' ', 2000)));
        Serve("/archives/v1.zip", archive);
        using var pipeline = Pipeline(config => config.maxEntryBytes = 1000);

        pipeline.Load();

        Assert.Equal("Packaged", FruitName(pipeline));
        Assert.Contains(pipeline.Log.Messages(LogSeverity.Error), m => m.Contains("cannot be read; the packaged tables are used."));

        // As folders are ignored, both entries stand for the table Fruits. This pipeline keeps the
        // default size limit, so the duplicate is what rules the archive out.
        var twice = Zip(("a/Fruits.csv", ArchivedFruits), ("b/Fruits.csv", ArchivedFruits));
        Serve("/archives/v2.zip", twice);
        using var again = Pipeline();
        again.Load();
        Assert.Equal("Packaged", FruitName(again));
    }

    [Fact]
    public void AnEntryNamedWithAnotherCaseIsNotTheTableSoThePackagedFileIsRead()
    {
        // Only the case of the extension differs. The archive itself is accepted, and the warning
        // checked below comes from the missing table.
        Serve("/archives/v1.zip", Zip(("Fruits.CSV", ArchivedFruits)));
        using var pipeline = Pipeline();

        pipeline.Load();

        Assert.Equal("Packaged", FruitName(pipeline));
        Assert.Contains("[BlueprintReader] Blueprint Fruits is not exists at the local folder, try to load from resource folder", pipeline.Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void WithoutATableInfoAddressTheTablesComeFromThePackagedFiles()
    {
        Serve("/archives/v1.zip", Zip(("Fruits.csv", ArchivedFruits)));
        using var pipeline = Pipeline(config => config.fetchBlueprintUri = "");

        pipeline.Load();

        // Pipeline sets isResourceMode to false, so it is the empty address that turns resource
        // mode on.
        Assert.True(pipeline.Config.IsResourceMode);
        Assert.Equal("Packaged", FruitName(pipeline));
        // Counts requests to all paths, so this also rules out a request for the table info.
        Assert.Equal(0, _server.Requests);
    }
}
