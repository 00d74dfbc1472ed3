namespace Fruitfall.PlayerData;

/// <summary>A system permission request was answered.</summary>
public sealed class OnRequestPermissionCompleteSignal
{
}
