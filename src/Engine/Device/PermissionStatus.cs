namespace Fruitfall.Engine.Device;

/// <summary>The answer to a permission request.</summary>
public enum PermissionStatus
{
    NotDetermined,
    Granted,
    Denied,
}
