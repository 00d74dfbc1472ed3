using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tables.Loading;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// The race of the player against four simulated rivals. The player's score is the balance of the racing currency;
/// the rivals close on a share of the goal each time their scores are simulated, in proportion to the time since the
/// last simulation over the time still left, so they arrive near it as the end date comes. Dates are the host
/// clock's local time. Once the end date has passed the rivals' scores stay where they are.
/// </summary>
public class PaviskEventRacingDataController : IPaviskControllerData, IInitializable, IDisposable
{
    public const string RemoteMaxScoreKey = "racing_event_max_score";

    /// <summary>The lowest share of the random factor a rival's step is multiplied by.</summary>
    public const float MinStepFactor = 0.3f;

    /// <summary>The highest share, which lets a rival pass the cap a little before the next step pulls it back.</summary>
    public const float MaxStepFactor = 1.1f;

    public const string PlayerName = "You";

    private readonly PaviskEventRacingData _racingData;
    private readonly IGameAssets _gameAssets;
    private readonly PaviskInventoryDataController _inventory;
    private readonly SignalBus _signalBus;
    private readonly IRemoteConfig _remoteConfig;
    private readonly GameFeaturesSetting _gameFeaturesSetting;
    private readonly PaviskCurrencyBlueprint _currencyBlueprint;
    private readonly GameHost _host;
    private readonly ILogService _log;
    private readonly Action<RemoteConfigFetchedSucceededSignal> _onFetched;
    private readonly Action<LoadBlueprintDataSucceedSignal> _onTablesLoaded;
    private readonly Action _onUserDataLoaded;
    private CountryFlags? _countryFlags;
    private bool _isFlagsMissing;
    private bool _isIconSetMissing;

    public PaviskEventRacingDataController(PaviskEventRacingData racingData, IGameAssets gameAssets, PaviskInventoryDataController inventory,
        SignalBus signalBus, IRemoteConfig remoteConfig, GameFeaturesSetting gameFeaturesSetting, PaviskCurrencyBlueprint currencyBlueprint,
        GameHost host, ILogService log)
    {
        _racingData = racingData ?? throw new ArgumentNullException(nameof(racingData));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        _currencyBlueprint = currencyBlueprint ?? throw new ArgumentNullException(nameof(currencyBlueprint));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _onFetched = OnFetchSucceedHandler;
        _onTablesLoaded = OnTablesLoaded;
        _onUserDataLoaded = CheckStoredRecord;
        RacingScoreMax = DefaultGoal;
    }

    /// <summary>
    /// The goal: the settings' goal from the start, then the remote value after each fetch. Never 0, which would
    /// make every bar's share infinite and the race complete with no point scored.
    /// </summary>
    public int RacingScoreMax { get; set; }

    /// <summary>The player's score as the racing screen last showed it.</summary>
    public int YourOldShowScore => _racingData.YourOldShowScore;

    /// <summary>The player's score: the balance of the racing currency; 0 while there is no usable racing currency.</summary>
    public int YourNewScore => IsRacingCurrencyKnown ? _inventory.GetCurrencyValue(RacingCurrency!) : 0;

    public int YourIndex => _racingData.yourIndex;

    /// <summary>The share of the goal the rivals close on.</summary>
    public float RacingMaxProgression => IsShareUsable(_gameFeaturesSetting.RacingConfig.RacingMaxProgressionPercent)
        ? _gameFeaturesSetting.RacingConfig.RacingMaxProgressionPercent
        : new GameEventRacingConfig().RacingMaxProgressionPercent;

    /// <summary>
    /// Whether the race can be shown: its currency is named in the settings and known to the currency table. The
    /// game's flow asks before it queues the racing screen.
    /// </summary>
    public bool IsRacingCurrencyKnown => RacingCurrency is { Length: > 0 } id && _currencyBlueprint.ContainsKey(id);

    /// <summary>The end of the race, fixed the first time it is asked for: the nominal length less up to a day and a half.</summary>
    public DateTime EndDate
    {
        get
        {
            if (_racingData.endDate == DateTime.MinValue)
            {
                var days = RacingDay - _host.Random.Range(0f, 1.5f);
                _racingData.endDate = _racingData.startDate.AddDays(days);
            }
            return _racingData.endDate;
        }
    }

    /// <summary>Whole seconds to the end, truncated toward zero; negative once it has passed.</summary>
    public long RemainSecond => (long)Math.Truncate((EndDate - _host.Clock.Now).TotalSeconds);

    /// <summary>The flags of the rivals, made from the template "CountryFlags" on first use; null (logged once) without it.</summary>
    public CountryFlags? CountryFlags
    {
        get
        {
            if (_countryFlags is { IsDestroyed: false }) return _countryFlags;
            if (_isFlagsMissing) return null;
            var prefab = _gameAssets.ForceLoadAsset<Template>(CountryFlagArt.TemplateKey, isAutoUnload: true)?.Build();
            _countryFlags = prefab?.Spawn()?.GetComponent<CountryFlags>();
            if (_countryFlags == null)
            {
                _isFlagsMissing = true;
                _log.Error("The country flags (" + CountryFlagArt.TemplateKey + ") cannot be loaded: racers show no flag and get the country " + Racing.CountryFlags.DefaultCountryCode + ".");
            }
            return _countryFlags;
        }
    }

    private string? RacingCurrency => _gameFeaturesSetting.RacingConfig.RacingCurrency;

    private int DefaultGoal => _gameFeaturesSetting.RacingConfig.RacingScoreMax > 0 ? _gameFeaturesSetting.RacingConfig.RacingScoreMax : new GameEventRacingConfig().RacingScoreMax;

    private double RacingDay => _gameFeaturesSetting.RacingConfig.RacingDay > 0 ? _gameFeaturesSetting.RacingConfig.RacingDay : new GameEventRacingConfig().RacingDay;

    public void Initialize()
    {
        _signalBus.Subscribe(_onFetched);
        _signalBus.Subscribe(_onTablesLoaded);
        _signalBus.Subscribe<UserDataLoadedSignal>(_onUserDataLoaded);
        var config = _gameFeaturesSetting.RacingConfig;
        if (string.IsNullOrEmpty(config.RacingCurrency))
            _log.Error("The racing event has no racing currency (racingConfig.RacingCurrency in " + GameFeaturesSetting.ResourcePath + "): the racing screen is not shown.");
        if (config.RacingScoreMax <= 0)
            _log.Error("The racing goal racingConfig.RacingScoreMax is " + config.RacingScoreMax + "; the goal " + DefaultGoal + " is used.");
        if (config.RacingDay <= 0)
            _log.Error("The race length racingConfig.RacingDay is " + config.RacingDay + "; " + RacingDay + " days are used.");
        if (!IsShareUsable(config.RacingMaxProgressionPercent))
            _log.Error("The rivals' share of the goal racingConfig.RacingMaxProgressionPercent is " + config.RacingMaxProgressionPercent + "; " + RacingMaxProgression + " is used.");
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe(_onFetched);
        _signalBus.TryUnsubscribe(_onTablesLoaded);
        _signalBus.TryUnsubscribe<UserDataLoadedSignal>(_onUserDataLoaded);
    }

    public bool IsPlayer(int playIndex) => playIndex == _racingData.yourIndex;

    /// <summary>The current score becomes the score shown: the end of a run asks for the racing screen only after it rises again.</summary>
    public void UpdateUserOldShowScore() => _racingData.YourOldShowScore = YourNewScore;

    /// <summary>Adds points (negative ones too) to a racer that exists.</summary>
    public void AddScore(int playIndex, int score)
    {
        if (!_racingData.playerIndexToData.TryGetValue(playIndex, out var racer))
            throw new InvalidOperationException("Racer " + playIndex + " has no entry yet: GetPlayerData makes it.");
        racer.Score = (int)Math.Clamp((long)racer.Score + score, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The racer of an index, made the first time it is asked for: the player as "You" with the machine's country
    /// and the current score; a rival with a made-up name, a random country and no points.
    /// </summary>
    public PaviskRacingPlayerData GetPlayerData(int playIndex)
    {
        var racers = _racingData.playerIndexToData;
        if (!racers.TryGetValue(playIndex, out var racer))
        {
            racer = new PaviskRacingPlayerData { Score = 0 };
            if (IsPlayer(playIndex))
            {
                racer.Name = PlayerName;
                racer.CountryCode = RegionHelper.GetCountryCodeByDeviceLang();
            }
            else
            {
                racer.Name = RandomNameGenerator.GetRandomName(_host.Random.Range(1, RandomNameGenerator.StyleCount + 1), _host.Random);
                racer.CountryCode = CountryFlags?.RandomCountryCode() ?? Racing.CountryFlags.DefaultCountryCode;
            }
            racer.IconAddressable = RandomIcon();
            racers[playIndex] = racer;
        }
        if (string.IsNullOrEmpty(racer.IconAddressable)) racer.IconAddressable = RandomIcon();
        if (IsPlayer(playIndex)) racer.Score = YourNewScore;
        return racer;
    }

    /// <summary>
    /// Moves every rival that has an entry, in the entries' order, and hands back each one's score before and after.
    /// The step is the rival's distance to the cap (the goal's share) times the time since the last simulation over
    /// the time still left, at most the whole distance, times a random factor from 0.3 to 1.1.
    /// </summary>
    public Dictionary<int, (int Before, int After)> SimulatePlayerScore()
    {
        var cap = RacingMaxProgression * RacingScoreMax;
        var now = _host.Clock.Now;
        var result = new Dictionary<int, (int Before, int After)>();
        foreach (var (index, racer) in _racingData.playerIndexToData)
        {
            if (IsPlayer(index)) continue;
            var elapsed = (now - _racingData.lastRandomTime).TotalSeconds;
            var remaining = (EndDate - now).TotalSeconds;
            var added = 0;
            // After the end the race stands still; a clock set back moves nobody.
            if (remaining > 0 && elapsed > 0)
            {
                var distance = cap - racer.Score;
                var step = (int)(Math.Min(elapsed / remaining, 1d) * distance);
                added = (int)(_host.Random.Range(MinStepFactor, MaxStepFactor) * step);
            }
            result[index] = (racer.Score, racer.Score + added);
            AddScore(index, added);
        }
        _racingData.lastRandomTime = now;
        return result;
    }

    /// <summary>Whether the player's score has reached the goal.</summary>
    public bool RacingEventComplete() => YourNewScore >= RacingScoreMax;

    /// <summary>The flag of a country code; null when there are no flags.</summary>
    public Sprite? GetCountryFlagSprite(string? countryCode) => CountryFlags?.GetFlag(countryCode);

    private void OnFetchSucceedHandler(RemoteConfigFetchedSucceededSignal signal)
    {
        var goal = _remoteConfig.GetRemoteConfigIntValue(RemoteMaxScoreKey, DefaultGoal);
        if (goal <= 0)
        {
            _log.Warning("The remote value " + RemoteMaxScoreKey + " is " + goal + "; the racing goal stays " + DefaultGoal + ".");
            goal = DefaultGoal;
        }
        RacingScoreMax = goal;
    }

    private void OnTablesLoaded(LoadBlueprintDataSucceedSignal signal)
    {
        if (!signal.IsLoaded<PaviskCurrencyBlueprint>() || RacingCurrency is not { Length: > 0 } id || _currencyBlueprint.ContainsKey(id)) return;
        _log.Error("The racing currency " + id + " (racingConfig.RacingCurrency) is not in the currency table (PaviskCurrency): the racing screen is not shown.");
    }

    private static bool IsShareUsable(float share) => float.IsFinite(share) && share is >= 0f and <= 1f;

    private string RandomIcon()
    {
        var icons = _gameFeaturesSetting.RacingConfig.IconAddressableSet;
        if (icons is { Count: > 0 }) return icons[_host.Random.Next(icons.Count)] ?? "";
        if (!_isIconSetMissing)
        {
            _isIconSetMissing = true;
            _log.Error("The racing settings list no racer icons (racingConfig.IconAddressableSet): racers show no avatar.");
        }
        return "";
    }

    // The stored race is checked once it is bound: a racer index outside the five, entries of unknown racers and
    // dates out of order are logged and mended, keeping what can be kept.
    private void CheckStoredRecord()
    {
        var data = _racingData;
        if (data.yourIndex is < 0 or >= PaviskEventRacingData.RacerCount)
        {
            _log.Warning("The stored racing record has yourIndex " + data.yourIndex + "; the player becomes racer 0.");
            data.yourIndex = 0;
        }
        data.playerIndexToData ??= new Dictionary<int, PaviskRacingPlayerData>();
        List<int>? unknown = null;
        foreach (var (index, racer) in data.playerIndexToData)
            if (index is < 0 or >= PaviskEventRacingData.RacerCount || racer == null) (unknown ??= new List<int>()).Add(index);
        if (unknown != null)
        {
            _log.Warning("The stored racing record has entries for racers " + string.Join(", ", unknown) + ", which the race does not have; they are dropped.");
            foreach (var index in unknown) data.playerIndexToData.Remove(index);
        }
        foreach (var racer in data.playerIndexToData.Values)
        {
            racer.Name ??= "";
            racer.CountryCode ??= "";
            racer.IconAddressable ??= "";
        }
        if (data.startDate == default)
        {
            _log.Warning("The stored racing record has no start date; the race starts now.");
            data.startDate = data.lastRandomTime = _host.Clock.Now;
        }
        if (data.endDate != DateTime.MinValue && data.endDate < data.startDate)
        {
            _log.Warning("The stored racing record ends (" + data.endDate.ToString("O") + ") before it starts; the end is drawn again.");
            data.endDate = DateTime.MinValue;
        }
        if (data.lastRandomTime < data.startDate) data.lastRandomTime = data.startDate;
    }
}
