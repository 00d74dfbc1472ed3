namespace Fruitfall.PlayerData.Toast;

/// <summary>Where a toast shows.</summary>
public enum ToastPosition
{
    Bottom = 0,
    Top = 1,
    Center = 2,
}
