using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Device;

/// <summary>
/// What the game may know of the device and itself: operating system, a model name, the application's version, the
/// system language and a per-install identifier. The identifier is a random GUID kept in the stored settings under
/// <see cref="InstallIdKey"/>, never a hardware id; it is made on first use and saved at once.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary>The stored setting holding the per-install identifier.</summary>
    public const string InstallIdKey = "Device.InstallId";

    private readonly KeyValueStore _store;
    private string? _installId;

    public DeviceInfo(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    /// <summary>The operating system with its version, as the runtime describes it.</summary>
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>"Windows", "macOS", "Linux" or "Other".</summary>
    public string Platform =>
        System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : System.OperatingSystem.IsLinux() ? "Linux" : "Other";

    /// <summary>A model name for a desktop ("Desktop X64"); no hardware detail that could identify the machine.</summary>
    public string Model => "Desktop " + RuntimeInformation.OSArchitecture;

    /// <summary>The game's version from its assembly ("1.2.0"), without build metadata.</summary>
    public string AppVersion
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(DeviceInfo).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                          ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
            var plus = version.IndexOf('+');
            return plus >= 0 ? version[..plus] : version;
        }
    }

    /// <summary>The user interface language as a two-letter code ("en", "fr"); "en" where the system sets none.</summary>
    public string SystemLanguage => Language.TwoLetterISOLanguageName;

    /// <summary>The user interface language's English name ("English", "French").</summary>
    public string SystemLanguageName => Language.EnglishName;

    private static CultureInfo Language
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture;
            // A machine without a language setting runs in the invariant culture, which names no language.
            if (culture.Equals(CultureInfo.InvariantCulture)) return CultureInfo.GetCultureInfo("en");
            while (!culture.IsNeutralCulture && !culture.Parent.Equals(CultureInfo.InvariantCulture)) culture = culture.Parent;
            return culture;
        }
    }

    /// <summary>The per-install identifier; a stored value that is not a GUID is replaced, with a warning.</summary>
    public string InstallId
    {
        get
        {
            if (_installId != null) return _installId;
            var stored = _store.GetString(InstallIdKey, "");
            if (Guid.TryParse(stored, out var id))
            {
                _installId = id.ToString("D");
                return _installId;
            }
            if (stored.Length > 0) Log.Warning("The stored install id is not a GUID; a new one is made.");
            _installId = Guid.NewGuid().ToString("D");
            _store.SetString(InstallIdKey, _installId);
            try
            {
                _store.Save();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("The new install id could not be saved yet (" + e.Message + "); it is saved with the settings later.");
            }
            return _installId;
        }
    }
}
