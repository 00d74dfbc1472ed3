namespace Fruitfall.Screens.PlayerName;

/// <summary>
/// How the name popup opens: after the first run ever it cannot be closed without a name; from the leaderboard it
/// can, and <see cref="OnComplete"/> hears the new name.
/// </summary>
public sealed class ChangeNamePopupModel(bool isFirstTime, Action<string>? onComplete = null)
{
    /// <summary>True hides the close button.</summary>
    public bool IsFirstTime { get; } = isFirstTime;

    public Action<string>? OnComplete { get; } = onComplete;
}
