namespace Fruitfall.PlayerData.Signals;

/// <summary>A system permission request was answered.</summary>
public sealed class OnRequestPermissionCompleteSignal
{
}
