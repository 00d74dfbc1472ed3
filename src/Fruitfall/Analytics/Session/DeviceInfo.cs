using System.Globalization;
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Analytics.Session;

/// <summary>
/// The install identity the analytics report, kept in the stored settings, and the device facts the desktop can
/// give. The install id is a random GUID made on first need (with the install date beside it); the first read of
/// <see cref="IsFirstLaunch"/> in the life of the installation is true and marks it. No hardware id is ever read:
/// the device id is the per-install GUID, and there is no advertising id on the desktop.
/// </summary>
public sealed class DeviceInfo
{
    public const string InstallIdKey = "sdk.install_id";
    public const string InstallDateKey = "sdk.install_date";
    public const string FirstLaunchKey = "sdk.game_previously_lanched";
    public const string Store = "unknown";

    private readonly KeyValueStore _store;
    private readonly IClock _clock;
    private readonly ILogService _log;

    public DeviceInfo(KeyValueStore store, IClock clock, ILogService log, DeviceServices? device = null)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        if (device == null) return;
        var info = device.Info;
        Language = info.SystemLanguage;
        LanguageName = info.SystemLanguageName;
        Model = info.Model;
        OSVersion = info.OperatingSystem;
        GameVersion = info.AppVersion;
        AndroidId = info.InstallId;
        Platform = info.Platform;
        Family = "Desktop";
        var region = CultureInfo.CurrentCulture;
        // A machine without a region setting runs in the invariant culture, which names no country.
        if (!region.IsNeutralCulture && !region.Equals(CultureInfo.InvariantCulture)) Country = new RegionInfo(region.Name).TwoLetterISORegionName;
    }

    /// <summary>The stored install id, made (with the install date) when it is missing or not a GUID.</summary>
    public string InstallId
    {
        get
        {
            var stored = _store.GetString(InstallIdKey, "");
            if (Guid.TryParse(stored, out var id) && stored.Length == 36) return stored;
            if (stored.Length > 0) _log.Warning("[Analytics] The stored setting " + InstallIdKey + " is not a GUID; a new install id is made.");
            var made = Guid.NewGuid().ToString("D");
            _store.SetString(InstallIdKey, made);
            _store.SetString(InstallDateKey, _clock.UtcNow.ToString(CultureInfo.InvariantCulture));
            Save();
            return made;
        }
    }

    /// <summary>True exactly on the first read in the life of the installation; the read writes the mark.</summary>
    public bool IsFirstLaunch
    {
        get
        {
            if (_store.Has(FirstLaunchKey)) return false;
            _store.SetInt(FirstLaunchKey, 1);
            Save();
            return true;
        }
    }

    /// <summary>The platform name the analytics report: the desktop system's once analytics has started.</summary>
    public string? Platform { get; set; }

    public string? BundleId { get; init; }

    public string? GameVersion { get; init; }

    public string? GameBuildNumber { get; init; }

    /// <summary>The system language as a two-letter code.</summary>
    public string? Language { get; init; }

    /// <summary>The system language's English name ("English").</summary>
    public string? LanguageName { get; init; }

    public string? Country { get; init; }

    public string? OSVersion { get; init; }

    public string? Model { get; init; }

    public string? Family { get; init; }

    public string? Make { get; init; }

    /// <summary>Always empty: the desktop has no advertising id.</summary>
    public string? Gaid { get; init; }

    /// <summary>The device id: the per-install GUID of the device services, never a hardware id.</summary>
    public string? AndroidId { get; init; }

    public bool IsTestflightBuild { get; init; }

    /// <summary>The stored install date, or null when there is none or it does not read as a date (logged).</summary>
    public DateTime? InstallDate
    {
        get
        {
            if (!_store.Has(InstallDateKey)) return null;
            var text = _store.GetString(InstallDateKey, "");
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)) return date;
            _log.Warning("[Analytics] The stored setting " + InstallDateKey + " is not a date: " + Escape(text) + "; no install date is reported.");
            return null;
        }
    }

    private void Save()
    {
        try
        {
            _store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning("[Analytics] The install marks could not be saved yet (" + e.Message + "); they are saved with the settings later.");
        }
    }

    private static string Escape(string text)
    {
        var shown = text.Length > 64 ? text[..64] + "..." : text;
        var builder = new System.Text.StringBuilder(shown.Length);
        foreach (var c in shown) builder.Append(char.IsControl(c) ? "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture) : c.ToString());
        return builder.ToString();
    }
}
