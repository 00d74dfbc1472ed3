using System.Globalization;
using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Inventory;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Gameplay.Settings;

/// <summary>
/// The remotely tuned rules of the run, read once after the first successful fetch and fixed for the rest of the
/// launch. On the same occasion the default merge-item skin and background become owned and selected.
/// </summary>
public sealed class RemoteConfigHelper
{
    public const string EnableHomeBannerKey = "enable_home_banner";
    public const string EnableFloatingTextKey = "enable_floating_text";
    public const string EnableDropItemInterAdsKey = "enable_drop_item_inter_ads";
    public const string EnableReachNewItemPopupKey = "enable_reach_new_item_popup";
    public const string MergeItemScaleKey = "merged_item_scale_size";
    public const string RestrictDropItemKey = "restrict_drop_item";
    public const string GameModeUnlockScoresKey = "game_mode_unlock_scores";
    public const string DefaultItemKey = "default_item";
    public const string DefaultBackgroundKey = "default_background";

    public const string DefaultItemId = "item_fruit_1";

    /// <summary>The growth of a merged item and the range that keeps every fruit, the largest too, inside the box.</summary>
    public const float DefaultMergeItemScale = 1.5f;

    public const float MinMergeItemScale = 0.5f;

    public const float MaxMergeItemScale = 3f;
    public const string DefaultBackgroundId = "background_1";

    /// <summary>
    /// How long <see cref="Initialize"/> waits for the first fetch, in real seconds. The provider does not fetch
    /// again, so without a bound a launch offline would never leave the loading screen.
    /// </summary>
    public const float FetchWaitLimitSeconds = 10f;

    /// <summary>
    /// The unlock scores used when the remote value is missing or malformed. Every mode is listed, so a lookup of
    /// any mode finds its score; the order is the order in which the score rule tries them.
    /// </summary>
    public static IReadOnlyDictionary<GameMode, int> DefaultGameModeUnlockScores { get; } = new OrderedDictionary<GameMode, int>
    {
        [GameMode.HighestScore] = 0,
        [GameMode.Level] = 500,
        [GameMode.Speed] = 1500,
    };

    private readonly IRemoteConfig _remoteConfig;
    private readonly PaviskInventoryDataController _inventory;
    private readonly GameHost _host;
    private readonly ILogService _log;

    public RemoteConfigHelper(IRemoteConfig remoteConfig, PaviskInventoryDataController inventory, GameHost host, ILogService log)
    {
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public bool EnableHomeBanner { get; private set; }

    public bool EnableFloatingText { get; private set; }

    public bool EnableDropItemInterAds { get; private set; }

    public bool EnableReachNewItemPopup { get; private set; }

    public float MergeItemScale { get; private set; }

    /// <summary>The drop restriction rule: "", "strict" or "lite:" with a cooldown in seconds.</summary>
    public string RestrictDropItem { get; private set; } = "";

    /// <summary><see cref="RestrictDropItem"/> as read when the remote settings were: a release only looks it up.</summary>
    public DropRestrictionRule RestrictDropRule { get; private set; }

    /// <summary>Unlock score per mode, in the order the score rule tries them; null until <see cref="Initialize"/> has run.</summary>
    public IReadOnlyDictionary<GameMode, int>? GameModeUnlockScores { get; private set; }

    /// <summary>
    /// Waits (on the frame loop, at most <see cref="FetchWaitLimitSeconds"/> of real time) for the first successful
    /// fetch, then reads every setting with its default. Without a fetch every setting takes its default.
    /// </summary>
    public async Task Initialize()
    {
        var deadline = _host.Time.RealtimeSinceStartup + FetchWaitLimitSeconds;
        await _host.Tasks.WaitUntil(() => _remoteConfig.IsConfigFetchedSucceed || _host.Time.RealtimeSinceStartup >= deadline);
        if (!_remoteConfig.IsConfigFetchedSucceed)
            _log.Warning("The remote configuration was not fetched within " + FetchWaitLimitSeconds.ToString(CultureInfo.InvariantCulture) + " s; the gameplay uses its default settings.");

        EnableHomeBanner = _remoteConfig.GetRemoteConfigBoolValue(EnableHomeBannerKey, true);
        EnableFloatingText = _remoteConfig.GetRemoteConfigBoolValue(EnableFloatingTextKey, false);
        EnableDropItemInterAds = _remoteConfig.GetRemoteConfigBoolValue(EnableDropItemInterAdsKey, true);
        EnableReachNewItemPopup = _remoteConfig.GetRemoteConfigBoolValue(EnableReachNewItemPopupKey, true);
        MergeItemScale = RemoteNumbers.ReadFloat(_remoteConfig, _log, MergeItemScaleKey, DefaultMergeItemScale, MinMergeItemScale, MaxMergeItemScale);
        ReadRestrictDropItem();

        OwnAndSelect(_remoteConfig.GetRemoteConfigStringValue(DefaultItemKey, DefaultItemId));
        OwnAndSelect(_remoteConfig.GetRemoteConfigStringValue(DefaultBackgroundKey, DefaultBackgroundId));

        GameModeUnlockScores = ReadGameModeUnlockScores();
    }

    /// <summary>The default unlock map as the remote value writes it: an object of mode names to scores.</summary>
    public static string WriteGameModeUnlockScores(IReadOnlyDictionary<GameMode, int> scores)
    {
        ArgumentNullException.ThrowIfNull(scores);
        var json = new JObject();
        foreach (var (mode, score) in scores) json.Add(mode.ToString(), score);
        return json.ToString(Formatting.None);
    }

    /// <summary>
    /// Reads an object of mode names (or numbers) to whole scores, keeping the members' order; null when the text is
    /// not such an object.
    /// </summary>
    public static OrderedDictionary<GameMode, int>? ParseGameModeUnlockScores(string text)
    {
        JObject json;
        try
        {
            json = JObject.Parse(text, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (JsonReaderException)
        {
            return null;
        }
        var scores = new OrderedDictionary<GameMode, int>();
        foreach (var member in json.Properties())
        {
            if (!Enum.TryParse<GameMode>(member.Name, ignoreCase: false, out var mode) || !Enum.IsDefined(mode)) return null;
            if (member.Value.Type != JTokenType.Integer) return null;
            var score = (long)member.Value;
            if (score is < int.MinValue or > int.MaxValue || !scores.TryAdd(mode, (int)score)) return null;
        }
        return scores;
    }

    private void ReadRestrictDropItem()
    {
        var text = _remoteConfig.GetRemoteConfigStringValue(RestrictDropItemKey, "");
        if (DropRestrictionRule.TryParse(text, out var rule))
        {
            RestrictDropItem = text;
            RestrictDropRule = rule;
            return;
        }
        // A cooldown that is not a number would refuse every drop for the whole launch; no restriction is the safe reading.
        _log.Warning(RemoteNumbers.RefusalOf(RestrictDropItemKey, text,
            "\"strict\" or \"lite:\" with a cooldown from 0 to " + DropRestrictionRule.MaxCooldownSeconds.ToString(CultureInfo.InvariantCulture) + " s",
            "\"\" (drops are not restricted)"));
        RestrictDropItem = "";
        RestrictDropRule = DropRestrictionRule.None;
    }

    private IReadOnlyDictionary<GameMode, int> ReadGameModeUnlockScores()
    {
        var fallback = WriteGameModeUnlockScores(DefaultGameModeUnlockScores);
        var text = _remoteConfig.GetRemoteConfigStringValue(GameModeUnlockScoresKey, fallback);
        var scores = ParseGameModeUnlockScores(text);
        if (scores != null) return scores;
        _log.Error("The remote value " + GameModeUnlockScoresKey + " is not an object of game modes to whole scores: \"" + LogText.Escape(text) + "\"; the default " + fallback + " is used.");
        return DefaultGameModeUnlockScores;
    }

    // An item the player already owns keeps the player's own choice in its category.
    private void OwnAndSelect(string itemId)
    {
        var item = _inventory.GetItemData(itemId);
        if (item.CurrentStatus != PaviskItemData.Status.Owned) _inventory.SetOwnedItemData(item, isSelected: true);
    }
}
