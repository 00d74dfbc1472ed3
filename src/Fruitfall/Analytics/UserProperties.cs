using System.ComponentModel;
using System.Runtime.CompilerServices;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Analytics;

/// <summary>
/// The analytics user properties: every value by its snake-case key, and those set since the last delivered event.
/// A value set to null or to what it already is changes nothing; <see cref="PropertyChanged"/> names a changed
/// property by the key it was set with, not the converted one.
/// </summary>
public sealed class UserProperties : INotifyPropertyChanged
{
    private readonly Action<string> _logError;

    /// <param name="logError">Where a read of the wrong type is reported.</param>
    public UserProperties(Action<string>? logError = null)
    {
        _logError = logError ?? (_ => { });
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The current value of every property, by wire key.</summary>
    public Dictionary<string, object?> store { get; } = new(StringComparer.Ordinal);

    /// <summary>The properties set since the last delivered event, by wire key.</summary>
    public Dictionary<string, object?> ChangedProps { get; } = new(StringComparer.Ordinal);

    public string? DeviceLanguage { get => Get<string>(); set => Set(value); }

    public string? DeviceLocale { get => Get<string>(); set => Set(value); }

    public string? DeviceCountry { get => Get<string>(); set => Set(value); }

    public string? DeviceModel { get => Get<string>(); set => Set(value); }

    public string? DeviceMake { get => Get<string>(); set => Set(value); }

    public string? DeviceFamily { get => Get<string>(); set => Set(value); }

    public string? DeviceVendorId { get => Get<string>(); set => Set(value); }

    public string? DeviceAdvertisingId { get => Get<string>(); set => Set(value); }

    public string? PlatformName { get => Get<string>(); set => Set(value); }

    public string? PlatformVersion { get => Get<string>(); set => Set(value); }

    public string? GameVersionName { get => Get<string>(); set => Set(value); }

    public string? GameVersionCode { get => Get<string>(); set => Set(value); }

    public string? GameBundleId { get => Get<string>(); set => Set(value); }

    public bool GameIsTestflight { get => Get<bool>(); set => Set(value); }

    public string? GameInstallMode { get => Get<string>(); set => Set(value); }

    public string? InstallId { get => Get<string>(); set => Set(value); }

    public string? InstallDate { get => Get<string>(); set => Set(value); }

    public double InstallTimestamp { get => Get<double>(); set => Set(value); }

    public int InstallAge { get => Get<int>(); set => Set(value); }

    /// <summary>The value stored under "UserId" ("user_id"); nothing in the game sets it.</summary>
    public string? UserId => Get<string>("UserId");

    /// <summary>Sets any property by its key (converted to snake case); reads the stored value, null when none.</summary>
    public object? this[string key]
    {
        get => store.TryGetValue(ToKey(key), out var value) ? value : null;
        set => Set(value, key);
    }

    /// <summary>Stores the value under the key in snake case; false when it is null or already the stored value.</summary>
    public bool Set<T>(T value, [CallerMemberName] string key = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is null) return false;
        var wireKey = ToKey(key);
        if (store.TryGetValue(wireKey, out var current) && Equals(current, value)) return false;
        store[wireKey] = value;
        ChangedProps[wireKey] = value;
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(key));
        return true;
    }

    /// <summary>The stored value of the asked type; the type's default when there is none or it is of another type (logged).</summary>
    public T? Get<T>([CallerMemberName] string key = "")
    {
        var wireKey = ToKey(key);
        if (!store.TryGetValue(wireKey, out var value) || value is null) return default;
        if (value is T typed) return typed;
        _logError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "attempted to get {0} by wrong type {1}", wireKey, typeof(T)));
        return default;
    }

    private static string ToKey(string key) => key.ToSnakeCase();
}
