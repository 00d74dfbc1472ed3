namespace Fruitfall.Screens.PlayerName;

/// <summary>Where a confirmed display name goes: the online leaderboard's profile, or the device until one exists.</summary>
public interface IPlayerNameService
{
    /// <summary>The name last confirmed, or empty.</summary>
    string CurrentName { get; }

    /// <summary>Stores a name the popup has already checked.</summary>
    Task ChangeNameAsync(string name);
}
