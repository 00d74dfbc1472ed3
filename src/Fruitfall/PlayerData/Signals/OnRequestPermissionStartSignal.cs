namespace Fruitfall.PlayerData.Signals;

/// <summary>A system permission request is about to show.</summary>
public sealed class OnRequestPermissionStartSignal
{
}
