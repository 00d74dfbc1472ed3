using System.Reflection;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables.Binding;

namespace Fruitfall.Tables.Loading;

/// <summary>
/// Reads every table once at start-up: finds each table's text (a packaged file, or an entry of the downloaded
/// archive), parses all tables in parallel on worker threads into tables of their own, hands each complete table to
/// the registered one on the main thread once every read has ended, and then announces the end. Until then a table
/// read on the main thread is empty, never half filled.
/// </summary>
public class BlueprintReaderManager
{
    private const string Tag = "[BlueprintReader] ";
    private readonly GameHost _host;
    private readonly SignalBus _signalBus;
    private readonly ILogService _logService;
    private readonly IHandleUserDataServices _handleUserDataServices;
    private readonly BlueprintConfig _blueprintConfig;
    private readonly FetchBlueprintInfo _fetchBlueprintInfo;
    private readonly BlueprintDownloader _blueprintDownloader;
    private readonly IGenericBlueprintReader[] _blueprints;
    private readonly PackagedResources _packaged;
    private readonly ReadBlueprintProgressSignal _readBlueprintProgressSignal = new();
    private readonly object _resultGate = new();
    private readonly List<(int Index, BlueprintLoadFailure Failure)> _failures = new();
    private readonly List<Type> _loaded = new();
    private IGenericBlueprintReader?[] _parsed = [];
    private volatile bool _isReading;

    public BlueprintReaderManager(
        GameHost host,
        SignalBus signalBus,
        ILogService logService,
        IHandleUserDataServices handleUserDataServices,
        BlueprintConfig blueprintConfig,
        FetchBlueprintInfo fetchBlueprintInfo,
        BlueprintDownloader blueprintDownloader,
        IReadOnlyList<IGenericBlueprintReader> blueprints,
        PackagedResources packaged)
    {
        _packaged = packaged;
        _host = host;
        _signalBus = signalBus;
        _logService = logService;
        _handleUserDataServices = handleUserDataServices;
        _blueprintConfig = blueprintConfig;
        _fetchBlueprintInfo = fetchBlueprintInfo;
        _blueprintDownloader = blueprintDownloader;
        _blueprints = [.. blueprints];
    }

    /// <summary>True while the tables are parsed on worker threads, which take real time whatever the game's clock does.</summary>
    public bool IsReading => _isReading;

    /// <summary>The outcome of the last completed load, or null before the first one ends.</summary>
    public LoadBlueprintDataSucceedSignal? LastLoad { get; private set; }

    /// <summary>
    /// Loads every table. Never fails because of a table or the network: a missing or broken archive falls back to
    /// the packaged files, and tables that fail are named in the signal that ends the load. Call it once, at start-up.
    /// </summary>
    public virtual async Task LoadBlueprint()
    {
        // The progress signals and the end of the load belong to the main thread: enter its loop before anything
        // else, so every await below comes back to it.
        await _host.Tasks.SwitchToMainThread();
        _logService.Log(Tag + "Start loading");

        Dictionary<string, string>? archiveTexts = null;
        if (_blueprintConfig.IsResourceMode)
            _signalBus.Fire(new LoadBlueprintDataProgressSignal { Percent = 1f });
        else
            archiveTexts = await LoadArchive();

        _isReading = true;
        try
        {
            await ReadAllBlueprint(archiveTexts);
        }
        finally
        {
            _isReading = false;
        }
        await _host.Tasks.SwitchToMainThread();
        HandOverParsedTables();

        List<BlueprintLoadFailure> failures;
        lock (_resultGate)
        {
            _failures.Sort(static (a, b) => a.Index.CompareTo(b.Index));
            failures = _failures.ConvertAll(static f => f.Failure);
            LastLoad = new LoadBlueprintDataSucceedSignal(failures, _loaded);
        }
        foreach (var failure in failures)
        {
            // A failure quotes the cell it could not read: text from a file, escaped before it is logged.
            _logService.Error(Tag + "Blueprint " + failure.DataPath + " did not load: " + LogText.Escape(failure.ToString()));
            if (failure.Error != null) _logService.Exception(failure.Error);
        }
        _logService.Log(Tag + "All blueprint are loaded");
        _signalBus.Fire(LastLoad);
    }

    /// <summary>Whether the archive on disk is the one the table service names: same address and same digest.</summary>
    public virtual Task<bool> IsCachedBlueprintUpToDate(string? url, string? hash) => IsCachedBlueprintUpToDateCore(url, hash);

    /// <summary>The table texts of the archive on disk, by entry file name; empty when there is no archive.</summary>
    public virtual Task<Dictionary<string, string>> UnzipBlueprint() =>
        Task.FromResult(BlueprintArchive.ReadTables(_blueprintConfig.BlueprintZipFilepath, _blueprintConfig.BlueprintFileType,
            _blueprintConfig.maxEntryBytes, _blueprintConfig.maxArchiveEntries, _blueprintConfig.maxTableBytes));

    /// <summary>
    /// Downloads the archive to a temporary file, checks its digest against <paramref name="hash"/> and only then
    /// puts it in place of the archive on disk; on any failure the archive on disk stays as it was.
    /// </summary>
    public async Task DownloadBlueprint(string? blueprintDownloadLink, string? hash)
    {
        var infoAddress = BlueprintAddressPolicy.CheckInfoAddress(_blueprintConfig.FetchBlueprintUri, _blueprintConfig.allowHttpOnLoopback);
        var address = BlueprintAddressPolicy.CheckArchiveAddress(blueprintDownloadLink, infoAddress, _blueprintConfig.archiveHosts, _blueprintConfig.allowHttpOnLoopback);
        var progress = new LoadBlueprintDataProgressSignal { Percent = 0f };
        _signalBus.Fire(progress);

        var target = _blueprintConfig.BlueprintZipFilepath;
        var temporary = target + ".download";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        try
        {
            await _blueprintDownloader.DownloadBlueprintAsync(address.AbsoluteUri, temporary, (received, total) =>
            {
                if (total <= 0) return;
                progress.Percent = (float)received / total;
                _signalBus.Fire(progress);
            }, _blueprintConfig.RequestTimeout, _blueprintConfig.maxArchiveBytes);
            var digest = MD5Utils.GetMD5HashFromFile(temporary);
            if (!string.Equals(digest, hash, StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException("The downloaded table archive has the MD5 " + digest + ", but the table service gave " + hash + ".");
            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            TryDelete(temporary);
        }
        if (progress.Percent < 1f)
        {
            progress.Percent = 1f;
            _signalBus.Fire(progress);
        }
    }

    private async Task<Dictionary<string, string>?> LoadArchive()
    {
        var info = await _fetchBlueprintInfo.GetBlueprintInfo(_blueprintConfig.FetchBlueprintUri);
        var archive = _blueprintConfig.BlueprintZipFilepath;
        if (await IsCachedBlueprintUpToDate(info.Url, info.Hash))
        {
            // Nothing to fetch: the fetch step of the loading bar is complete at once.
            _signalBus.Fire(new LoadBlueprintDataProgressSignal { Percent = 1f });
        }
        else
        {
            try
            {
                await DownloadBlueprint(info.Url, info.Hash);
            }
            catch (Exception e)
            {
                _logService.Error(Tag + "The table archive could not be downloaded; " + (File.Exists(archive) ? "the archive already on disk is used." : "the packaged tables are used."));
                _logService.Exception(e);
                _signalBus.Fire(new LoadBlueprintDataProgressSignal { Percent = 1f });
            }
        }

        if (!File.Exists(archive))
        {
            _logService.Warning(Tag + archive + " is not exists!!!, Continue load from resource");
            return null;
        }
        // Only an archive that is the one the info names is remembered; an older one kept after a failed download is not.
        if (string.Equals(MD5Utils.GetMD5HashFromFile(archive), info.Hash, StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                // The cached record is the one every later save writes, so it takes the new values.
                var stored = await _handleUserDataServices.Load<BlueprintInfoData>();
                stored.Url = info.Url;
                stored.Hash = info.Hash;
                await _handleUserDataServices.Save(stored, true);
            }
            catch (Exception e)
            {
                _logService.Exception(e);
            }
        }
        try
        {
            return await Task.Run(UnzipBlueprint);
        }
        catch (Exception e)
        {
            _logService.Error(Tag + "The table archive " + archive + " cannot be read; the packaged tables are used.");
            _logService.Exception(e);
            return null;
        }
    }

    private async Task<bool> IsCachedBlueprintUpToDateCore(string? url, string? hash)
    {
        var stored = await _handleUserDataServices.Load<BlueprintInfoData>();
        var archive = _blueprintConfig.BlueprintZipFilepath;
        if (stored == null || url == null || !string.Equals(stored.Url, url, StringComparison.Ordinal) || !File.Exists(archive)) return false;
        return string.Equals(MD5Utils.GetMD5HashFromFile(archive), hash, StringComparison.OrdinalIgnoreCase);
    }

    private async Task ReadAllBlueprint(Dictionary<string, string>? archiveTexts)
    {
        lock (_resultGate)
        {
            _failures.Clear();
            _loaded.Clear();
        }
        _parsed = new IGenericBlueprintReader?[_blueprints.Length];
        lock (_readBlueprintProgressSignal)
        {
            _readBlueprintProgressSignal.MaxBlueprint = _blueprints.Length;
            _readBlueprintProgressSignal.CurrentProgress = 0;
            _signalBus.Fire(_readBlueprintProgressSignal);
        }
        var tasks = new Task[_blueprints.Length];
        for (var i = 0; i < _blueprints.Length; i++)
        {
            var index = i;
            tasks[i] = Task.Run(() => OpenReadBlueprint(index, archiveTexts));
        }
        await Task.WhenAll(tasks);
    }

    private async Task OpenReadBlueprint(int index, Dictionary<string, string>? archiveTexts)
    {
        var table = _blueprints[index];
        var type = table.GetType();
        var attribute = type.GetCustomAttribute<BlueprintReaderAttribute>(inherit: true);
        if (attribute == null)
        {
            _logService.Warning(string.Format(Tag + "Class {0} does not have BlueprintReaderAttribute yet", type.FullName));
            return;
        }
        if (attribute.BlueprintScope == BlueprintScope.Server) return;

        string text;
        string source;
        var fileName = attribute.DataPath + _blueprintConfig.BlueprintFileType;
        if (archiveTexts == null || attribute.IsLoadFromResource)
        {
            (text, source) = ReadFromResource(attribute.DataPath);
        }
        else if (archiveTexts.TryGetValue(fileName, out var entry))
        {
            (text, source) = (entry, "archive:" + fileName);
        }
        else
        {
            _logService.Warning(Tag + "Blueprint " + attribute.DataPath + " is not exists at the local folder, try to load from resource folder");
            (text, source) = ReadFromResource(attribute.DataPath);
        }

        if (string.IsNullOrEmpty(text))
        {
            _logService.Warning(Tag + "Unable to load " + attribute.DataPath + " from " + (attribute.IsLoadFromResource ? "resource folder" : "local folder") + "!!!");
            Fail(index, new BlueprintLoadFailure(type, attribute.DataPath, source, 0, "no table text", null));
            return;
        }

        IGenericBlueprintReader? parsed = null;
        try
        {
            // Parsed into a table of its own: the registered one is read on the main thread and must not change under it.
            parsed = (IGenericBlueprintReader)(Activator.CreateInstance(type)
                ?? throw new InvalidOperationException("The table " + type.Name + " could not be made for its read."));
            await parsed.DeserializeFromCsv(text);
        }
        catch (Exception e)
        {
            BlueprintErrorLine.TryGet(e, out var line);
            Fail(index, new BlueprintLoadFailure(type, attribute.DataPath, source, line, e.Message, e));
            // The rows read before the failing one are handed over all the same; the signal says the table did not load.
            lock (_resultGate) _parsed[index] = parsed;
            return;
        }
        lock (_resultGate)
        {
            _parsed[index] = parsed;
            _loaded.Add(type);
        }
        lock (_readBlueprintProgressSignal)
        {
            _readBlueprintProgressSignal.CurrentProgress++;
            _signalBus.Fire(_readBlueprintProgressSignal);
        }
    }

    /// <summary>Main thread: every table that was read completely takes its parsed contents, in table order.</summary>
    private void HandOverParsedTables()
    {
        IGenericBlueprintReader?[] parsed;
        lock (_resultGate)
        {
            parsed = _parsed;
            _parsed = [];
        }
        for (var i = 0; i < parsed.Length; i++)
            if (parsed[i] is { } table) _blueprints[i].TakeContentsOf(table);
    }

    private (string Text, string Source) ReadFromResource(string dataPath)
    {
        var relative = _blueprintConfig.ResourceBlueprintPath + dataPath + _blueprintConfig.BlueprintFileType;
        try
        {
            // A table name is a plain file name: the packaged-file reader refuses anything that leaves its folders.
            if (dataPath.Length == 0 || Path.GetFileName(dataPath) != dataPath)
                throw new InvalidDataException("The table name '" + dataPath + "' is not a plain file name.");
            return (_packaged.ReadAllText(relative), relative);
        }
        catch (Exception e)
        {
            _logService.Error("Load " + dataPath + " blueprint error!!!");
            _logService.Exception(e);
            return ("", relative);
        }
    }

    private void Fail(int index, BlueprintLoadFailure failure)
    {
        lock (_resultGate) _failures.Add((index, failure));
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
