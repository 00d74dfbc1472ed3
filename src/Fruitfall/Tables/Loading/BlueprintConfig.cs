using System.Globalization;
using Fruitfall.Framework.Config;

namespace Fruitfall.Tables.Loading;

/// <summary>
/// Where the tables come from: the packaged files, or an archive named by a table-info service. Archive mode is on
/// only when <see cref="fetchBlueprintUri"/> is set and <see cref="isResourceMode"/> is false.
/// </summary>
public class BlueprintConfig : IGameConfig
{
    public string currentBlueprintVersion = "0.0.1";

    public bool isResourceMode = true;

    /// <summary>Format of the table-info address, {0} the table version; empty: not configured.</summary>
    public string fetchBlueprintUri = "";

    public string resourceBlueprintPath = "BlueprintData/";

    public string blueprintFileType = ".csv";

    /// <summary>The player's data folder, where the archive is kept; set when the configuration is registered.</summary>
    public string? persistentDataPath;

    /// <summary>Hosts the archive may be downloaded from; empty: the table-info service's own host.</summary>
    public List<string> archiveHosts = new();

    /// <summary>For tests against a local server only: allows plain http on the loopback address.</summary>
    public bool allowHttpOnLoopback;

    /// <summary>Seconds one request (the info, or the whole archive download) may take.</summary>
    public float requestTimeoutSeconds = 20f;

    public long maxArchiveBytes = 16L * 1024 * 1024;

    /// <summary>The largest table text read from one archive entry, in bytes.</summary>
    public long maxEntryBytes = 2L * 1024 * 1024;

    /// <summary>The most table text read from all archive entries together, in bytes; what the tables cost in memory.</summary>
    public long maxTableBytes = 8L * 1024 * 1024;

    public int maxArchiveEntries = 256;

    public string FetchBlueprintUri => string.Format(CultureInfo.InvariantCulture, fetchBlueprintUri, currentBlueprintVersion);

    /// <summary>True unless archive mode is asked for and a table-info address is configured.</summary>
    public bool IsResourceMode => isResourceMode || string.IsNullOrWhiteSpace(fetchBlueprintUri);

    public virtual string BlueprintZipFilepath => persistentDataPath + "/Blueprints_v" + currentBlueprintVersion + ".zip";

    public string ResourceBlueprintPath => resourceBlueprintPath;

    public string BlueprintFileType => blueprintFileType;

    public TimeSpan RequestTimeout => TimeSpan.FromSeconds(requestTimeoutSeconds > 0f ? requestTimeoutSeconds : 20f);
}
