using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Device;

/// <summary>Desktop stand-in for runtime permissions: every request is granted, recorded and logged.</summary>
public sealed class Permissions
{
    private readonly List<string> _requested = new();

    /// <summary>The permissions asked for, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>Asks for a permission ("notifications", say); granted at once here.</summary>
    public Task<PermissionStatus> RequestAsync(string permission)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(permission);
        _requested.Add(permission);
        Log.Info("Permission \"" + permission + "\" requested (granted on the desktop).");
        return Task.FromResult(PermissionStatus.Granted);
    }

    /// <summary>Granted once asked for; not determined before.</summary>
    public PermissionStatus StatusOf(string permission) => _requested.Contains(permission) ? PermissionStatus.Granted : PermissionStatus.NotDetermined;
}
