/*
 * Keeps three remote strings as properties for other code to read. Initialize subscribes OnFetched
 * to the fetch signal, OnFetched overwrites all three values each time it runs, and Dispose takes
 * the subscription away. Until then the properties are null, so a reader must allow for that even
 * though each read has a fallback id.
 */
using Fruitfall.Analytics;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Gameplay.Settings;

/// <summary>
/// The default character, merge-item skin and background as the remote configuration names them, read again on
/// every successful fetch. Nothing acts on them yet.
/// </summary>
public sealed class DefaultShopItemConfig : IInitializable, IDisposable
{
    public const string DefaultCharacterKey = "default_character";
    /// <summary>
    /// Not the key RemoteConfigHelper reads for the skin, which is "default_item"; the background
    /// key is the same text in both classes.
    /// </summary>
    public const string DefaultItemSkinKey = "default_item_skin";
    public const string DefaultBackgroundKey = "default_background";

    public const string DefaultCharacterId = "character_monkey";

    private readonly IRemoteConfig _remoteConfig;
    private readonly SignalBus _signalBus;
    private readonly PaviskGameSessionDataController _gameSession;
    private readonly PaviskInventoryDataController _inventory;
    /// <summary>
    /// One delegate kept for both Subscribe and TryUnsubscribe, so that Dispose removes the very
    /// handler Initialize added.
    /// </summary>
    private readonly Action _onFetched;

    public DefaultShopItemConfig(IRemoteConfig remoteConfig, SignalBus signalBus, PaviskGameSessionDataController gameSession, PaviskInventoryDataController inventory)
    {
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _gameSession = gameSession ?? throw new ArgumentNullException(nameof(gameSession));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _onFetched = OnFetched;
    }

    /// <summary>Null until the first successful fetch.</summary>
    public string? DefaultCharacter { get; private set; }

    public string? DefaultItemSkin { get; private set; }

    public string? DefaultBackground { get; private set; }

    public void Initialize() => _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);

    public void Dispose() => _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);

    /// <summary>Does nothing: the defaults are owned and selected when the gameplay settings are read.</summary>
    public void CheckUpdateDefaultItem()
    {
    }

    /// <summary>
    /// The second argument of each read is the fallback: with no remote "default_item_skin",
    /// DefaultItemSkin becomes "item_fruit_1". The values are stored as read, without a check that
    /// such an item exists.
    /// </summary>
    private void OnFetched()
    {
        DefaultCharacter = _remoteConfig.GetRemoteConfigStringValue(DefaultCharacterKey, DefaultCharacterId);
        DefaultItemSkin = _remoteConfig.GetRemoteConfigStringValue(DefaultItemSkinKey, RemoteConfigHelper.DefaultItemId);
        DefaultBackground = _remoteConfig.GetRemoteConfigStringValue(DefaultBackgroundKey, RemoteConfigHelper.DefaultBackgroundId);
    }
}
