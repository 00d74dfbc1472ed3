using Fruitfall.Engine.Storage;

namespace Fruitfall.Screens.PlayerName;

/// <summary>
/// Keeps the display name in the device's settings, for as long as no online leaderboard takes names. It refuses a
/// name the rules refuse, so nothing unchecked is ever stored.
/// </summary>
public sealed class LocalPlayerNameService : IPlayerNameService
{
    public const string StoreKey = "player_display_name";

    private readonly KeyValueStore _store;

    public LocalPlayerNameService(KeyValueStore store)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public string CurrentName => _store.GetString(StoreKey);

    public Task ChangeNameAsync(string name)
    {
        var problem = PlayerNameRules.Problem(name);
        if (problem != null) return Task.FromException(new ArgumentException(problem, nameof(name)));
        _store.SetString(StoreKey, PlayerNameRules.Normalize(name));
        _store.Save();
        return Task.CompletedTask;
    }
}
