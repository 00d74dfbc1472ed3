using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>
/// The abilities of the run's character at its level, and the answers the run asks of them: the score of a removed
/// item, the combo window, the next waiting item, the interval abilities due at a drop, and the booster that comes
/// when items pass the deadline. An ability that acts plays the character's animation and sound for it.
/// </summary>
public sealed class CharacterAbilityManager : IDisposable
{
    private readonly Dictionary<string, IAbilityFactory> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<int, float> _mergeItemIdToWeight = new();
    private readonly List<SpawnBoosterIntervalAbilityData> _dueBoosters = new();
    private readonly CharacterBlueprint _characterBlueprint;
    private readonly MergeItemListBlueprint _mergeItemListBlueprint;
    private readonly AbilityBlueprint _abilityBlueprint;
    private readonly SignalBus _signalBus;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly CharacterAnimationHelper _characterAnimationHelper;
    private readonly GameplayCharacterStateDataController _characterStateDataController;
    private readonly IAudioService _audioService;
    private readonly GameHost _host;
    private readonly PaviskFTUEController _ftueController;
    private readonly Action<OnItemPassDeadLineSignal> _onItemPassDeadLine;
    private string? _currentCharacterId;

    public CharacterAbilityManager(IReadOnlyList<IAbilityFactory> abilityFactories, CharacterBlueprint characterBlueprint,
        MergeItemListBlueprint mergeItemListBlueprint, AbilityBlueprint abilityBlueprint, SignalBus signalBus,
        GamePlayStateDataController gamePlayStateDataController, CharacterAnimationHelper characterAnimationHelper,
        GameplayCharacterStateDataController characterStateDataController, IAudioService audioService, GameHost host, PaviskFTUEController ftueController)
    {
        _ftueController = ftueController ?? throw new ArgumentNullException(nameof(ftueController));
        ArgumentNullException.ThrowIfNull(abilityFactories);
        foreach (var factory in abilityFactories) _factories.Add(factory.AbilityId, factory);
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _mergeItemListBlueprint = mergeItemListBlueprint ?? throw new ArgumentNullException(nameof(mergeItemListBlueprint));
        _abilityBlueprint = abilityBlueprint ?? throw new ArgumentNullException(nameof(abilityBlueprint));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _characterAnimationHelper = characterAnimationHelper ?? throw new ArgumentNullException(nameof(characterAnimationHelper));
        _characterStateDataController = characterStateDataController ?? throw new ArgumentNullException(nameof(characterStateDataController));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onItemPassDeadLine = OnItemPassDeadLine;
        _signalBus.Subscribe(_onItemPassDeadLine);
    }

    /// <summary>The abilities of the current character's level, in slot order.</summary>
    public List<IAbilityData> CharacterAbilityDataList { get; } = new();

    /// <summary>The weights of the last next-item draw, by item id.</summary>
    public IReadOnlyDictionary<int, float> LastDrawWeights => _mergeItemIdToWeight;

    /// <summary>
    /// Rebuilds the list for a character at its stored level; no character leaves it empty. Slots are read by their
    /// own index, so an empty slot leaves the later ones on their own parameters.
    /// </summary>
    public void UpdateCharacterAbilities(string? characterId)
    {
        _currentCharacterId = characterId;
        CharacterAbilityDataList.Clear();
        if (string.IsNullOrEmpty(characterId)) return;
        var level = _characterStateDataController.GetCharacterData(characterId).Level;
        var levelRow = _characterBlueprint.GetDataById(characterId).LevelData[level];
        foreach (var slot in levelRow.Data.Values)
        {
            var ability = _factories[slot.AbilityId].CreateAbility(level, characterId, slot.AbilityIndex);
            if (ability == null) continue;
            CharacterAbilityDataList.Add(ability);
        }
    }

    /// <summary>A removed item's score with the character's multiplier (the last one counts), rounded half to even.</summary>
    public int GetScore(int score)
    {
        var multiplier = 1f;
        foreach (var ability in CharacterAbilityDataList)
            if (ability is ScoreMultiplierAbilityData data) multiplier = data.Multiplier;
        return (int)MathF.Round(multiplier * score, MidpointRounding.ToEven);
    }

    /// <summary>A combo window with the character's factor (the last one counts).</summary>
    public float GetComboTime(float comboTime)
    {
        var multiplier = 1f;
        foreach (var ability in CharacterAbilityDataList)
            if (ability is ComboTimeMultiplierAbilityData data) multiplier = data.Multiplier;
        return multiplier * comboTime;
    }

    /// <summary>The first item-destroying ability due at this drop, or none; a due one always fires.</summary>
    public DestroyItemIdAbilityData? GetDestroyItemAbility()
    {
        DestroyItemIdAbilityData? due = null;
        var dropCount = _gamePlayStateDataController.DropCount;
        foreach (var ability in CharacterAbilityDataList)
        {
            if (ability is not DestroyItemIdAbilityData data) continue;
            ShowCountDown(dropCount, data.DropIntervalCount);
            if (due == null && IsDue(dropCount, data.DropIntervalCount)) due = data;
        }
        if (due == null) return null;
        _characterAnimationHelper.SpawnReadyVfx();
        PlaySoundAndAnimWhenTriggerAbility(due);
        return due;
    }

    /// <summary>The booster-spawning ability that wins its roll at this drop, or none.</summary>
    public SpawnBoosterIntervalAbilityData? GetSpawnBoosterAbility()
    {
        // Spawn and deadline boosters wait while a tutorial step is shown.
        if (_ftueController.ThereIsFTUEActive) return null;
        var dropCount = _gamePlayStateDataController.DropCount;
        _dueBoosters.Clear();
        foreach (var ability in CharacterAbilityDataList)
        {
            if (ability is not SpawnBoosterIntervalAbilityData data) continue;
            ShowCountDown(dropCount, data.DropIntervalCount);
            if (IsDue(dropCount, data.DropIntervalCount)) _dueBoosters.Add(data);
        }
        if (_dueBoosters.Count == 0) return null;
        SpawnBoosterIntervalAbilityData? winner = null;
        foreach (var data in _dueBoosters)
            if (Roll() < data.SpawnRate && (winner == null || data.SpawnRate < winner.SpawnRate)) winner = data;
        if (winner == null)
        {
            _characterAnimationHelper.SpawnFailVfx();
            return null;
        }
        _characterAnimationHelper.SpawnReadyVfx();
        PlaySoundAndAnimWhenTriggerAbility(winner);
        return winner;
    }

    /// <summary>
    /// Draws the next waiting item by weight among the items up to <paramref name="highestItem"/>; an add-item
    /// ability that wins its roll gives its item its chance as weight for this draw.
    /// </summary>
    public int GetNextMergeItemId(GameMode gameMode, int highestItem)
    {
        _mergeItemIdToWeight.Clear();
        foreach (var row in _mergeItemListBlueprint.Values)
            if (row.Id <= highestItem) _mergeItemIdToWeight[row.Id] = row.Weight;

        AddMergeItemAbilityData? winner = null;
        foreach (var ability in CharacterAbilityDataList)
            if (ability is AddMergeItemAbilityData data && Roll() < data.SpawnRate && (winner == null || data.SpawnRate < winner.SpawnRate)) winner = data;
        if (winner != null && _mergeItemIdToWeight.ContainsKey(winner.ItemId))
        {
            _mergeItemIdToWeight[winner.ItemId] = winner.SpawnRate;
            PlaySoundAndAnimWhenTriggerAbility(winner);
        }

        if (gameMode is < GameMode.HighestScore or > GameMode.Speed) throw new ArgumentOutOfRangeException(nameof(gameMode), gameMode, null);
        return _mergeItemIdToWeight.RandomGachaWithWeight(0, _host.Random);
    }

    /// <summary>The ability's animation and sound for its character, then the character's idle sound.</summary>
    public void PlaySoundAndAnimWhenTriggerAbility(IAbilityData ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        if (string.IsNullOrEmpty(_currentCharacterId)) return;
        var entry = _abilityBlueprint.GetDataById(ability.AbilityId).AbilityToCharacterData[_currentCharacterId];
        if (!string.IsNullOrEmpty(entry.AnimationName)) _characterAnimationHelper.PlayAnimation(entry.AnimationName);
        if (!string.IsNullOrEmpty(entry.Sound)) _audioService.PlaySound(entry.Sound);
        var idleSound = _characterBlueprint.GetDataById(_currentCharacterId).IdleSound;
        if (!string.IsNullOrEmpty(idleSound)) _audioService.PlaySound(idleSound);
    }

    /// <summary>The countdown bar for an interval: 0 before the first drop, else the drops into the interval (a full one when due).</summary>
    public void ShowCountDown(int dropCount, int dropIntervalCount)
    {
        var value = 0;
        if (dropCount != 0 && dropIntervalCount > 0)
        {
            value = dropCount % dropIntervalCount;
            if (value == 0) value = dropIntervalCount;
        }
        _characterAnimationHelper.UpdateAbilityProgressBar(dropIntervalCount, value);
    }

    /// <summary>True when an interval ability is due at this drop count.</summary>
    public bool IsPassDropCondition(int dropCount, int dropIntervalCount) => IsDue(dropCount, dropIntervalCount);

    /// <summary>True with a chance of <paramref name="spawnRate"/> percent.</summary>
    public bool IsHaveItemSpawn(double spawnRate) => Roll() < spawnRate;

    public void Dispose() => _signalBus.TryUnsubscribe(_onItemPassDeadLine);

    // An interval of 0 never comes due (the tables give intervals of at least 1).
    private static bool IsDue(int dropCount, int dropIntervalCount) => dropCount != 0 && dropIntervalCount > 0 && dropCount % dropIntervalCount == 0;

    private float Roll() => _host.Random.Range(0f, 100f);

    private void OnItemPassDeadLine(OnItemPassDeadLineSignal signal)
    {
        if (_ftueController.ThereIsFTUEActive) return;
        ActiveBoosterWhenItemPassDeadlineAbilityData? ability = null;
        foreach (var data in CharacterAbilityDataList)
        {
            if (data is not ActiveBoosterWhenItemPassDeadlineAbilityData found) continue;
            ability = found;
            break;
        }
        if (ability == null) return;
        PlaySoundAndAnimWhenTriggerAbility(ability);
        var stored = _gamePlayStateDataController.GamePlayStateData.ActiveBoosterWhenItemPassDeadlineAbilityData;
        // A stored countdown that was never set starts from the ability's own count, not from nothing, so the booster
        // does not come on every deadline signal.
        if (stored.CountDown == 0 && ability.CountDown > 0)
        {
            stored.CountDown = ability.CountDown;
            stored.CountDownRemaining = ability.CountDown;
        }
        _characterAnimationHelper.UpdateAbilityProgressBar(stored.CountDown, stored.CountDownRemaining);
        if (stored.CountDownRemaining <= 0)
        {
            _signalBus.Fire(new ActiveBoosterWhenItemPassDeadlineSignal(ability));
            stored.CountDownRemaining = stored.CountDown;
        }
        else
        {
            stored.CountDownRemaining--;
        }
    }
}
