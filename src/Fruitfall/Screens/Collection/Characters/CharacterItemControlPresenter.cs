/*
 * Runs the character panel: it builds cell models from the character table and the player's data,
 * sorts them and hands them to the grid, next to a preview presenter it creates itself.
 * OnViewReady has to come first, since BindData and the signal handlers use that preview. Tapping
 * a cell only changes the shared CurrentSelectedCharacterId, while the preview's buttons fire
 * signals that come back to the handlers here. PrepareModels builds new models from the table;
 * RefreshAdapter keeps the present ones and updates their flags and order.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>
/// The character panel of the collection: the grid of every character (owned first, then by level, then by rarity)
/// with the preview of one. It handles the three character signals: an unlock owns the character, an equip makes it
/// the runs' character, and each refreshes the grid.
/// </summary>
public sealed class CharacterItemControlPresenter : BaseUIItemPresenter<CharacterItemControlView, CharacterItemControlModel>
{
    private readonly SignalBus _signalBus;
    private readonly RarityBlueprint _rarityBlueprint;
    private readonly GameplayCharacterStateDataController _characters;
    private readonly PaviskInventoryDataController _inventory;
    private readonly CharacterBlueprint _characterBlueprint;
    private readonly IDependencyContainer _container;
    /// <summary>
    /// Null until the first BindData; a signal that arrives earlier still refreshes the grid but
    /// has no callback to run.
    /// </summary>
    private CharacterItemControlModel? _model;

    public CharacterItemControlPresenter(IGameAssets gameAssets, SignalBus signalBus, RarityBlueprint rarityBlueprint, GameplayCharacterStateDataController characters,
        PaviskInventoryDataController inventory, CharacterBlueprint characterBlueprint, IDependencyContainer container) : base(gameAssets)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _rarityBlueprint = rarityBlueprint ?? throw new ArgumentNullException(nameof(rarityBlueprint));
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _container = container ?? throw new ArgumentNullException(nameof(container));
    }

    public CharacterPreviewItemPresenter CharacterPreviewItemPresenter { get; private set; } = null!;

    /// <summary>The grid's list, in grid order.</summary>
    public List<CharacterCollectionItemModel> CharacterCollectionItemModels { get; private set; } = new();

    public override void OnViewReady()
    {
        // The preview has to exist before the subscriptions, because OnUpgradeCharacter uses it
        // directly.
        CharacterPreviewItemPresenter = _container.Instantiate<CharacterPreviewItemPresenter>();
        CharacterPreviewItemPresenter.SetView(View.characterPreviewItemView);
        CharacterPreviewItemPresenter.OnViewReady();
        _signalBus.Subscribe<UnlockCharacterSignal>(OnUnlockCharacter);
        _signalBus.Subscribe<EquipCharacterSignal>(OnEquipCharacter);
        _signalBus.Subscribe<UpgradeCharacterSignal>(OnUpgradeCharacter);
    }

    public override void BindData(CharacterItemControlModel param)
    {
        _model = param;
        // The preview goes first: its CharacterRecord getter replaces a previewed id the table
        // lacks with the table's first character, so PrepareModels then marks and scrolls to the
        // corrected id.
        BindPreview();
        PrepareModels().Forget();
    }

    /// <summary>
    /// Hides the panel through its canvas group and leaves the object active. Alpha alone would
    /// make it invisible but still open to taps, so interaction and raycasts switch with it.
    /// </summary>
    public void EnableAllItems(bool isEnable)
    {
        View.canvasGroup.Alpha = isEnable ? 1f : 0f;
        View.canvasGroup.Interactable = isEnable;
        View.canvasGroup.BlocksRaycasts = isEnable;
    }

    public void BindPreview() => CharacterPreviewItemPresenter.BindData(new CharacterPreviewItemModel());

    /// <summary>
    /// Changes the previewed character, not the equipped one. The id is stored before the binding
    /// because the preview reads it from there; its own model is empty.
    /// </summary>
    public void OnSelectCharacter(CharacterCollectionItemModel cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        _characters.CurrentSelectedCharacterId = cell.CharacterRecord.Id;
        BindPreview();
        RefreshAdapter().Forget();
    }

    /// <summary>
    /// Runs once the preview has spent the shards. The preview is not bound here: BindView hides
    /// the lock of an owned character, which would cut short the animation UnlockAsync plays before
    /// it binds the view itself.
    /// </summary>
    public void OnUnlockCharacter(UnlockCharacterSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _inventory.SetOwnedItemData(_inventory.GetItemData(signal.CharacterId));
        RefreshAdapter().Forget();
        _model?.onUnlockOrUpdate?.Invoke();
    }

    /// <summary>
    /// The upgrade has already succeeded when this signal is fired, so reading the player's data
    /// again is enough and the signal's id is not needed.
    /// </summary>
    public void OnUpgradeCharacter(UpgradeCharacterSignal signal)
    {
        CharacterPreviewItemPresenter.BindView();
        RefreshAdapter().Forget();
        _model?.onUnlockOrUpdate?.Invoke();
    }

    /// <summary>
    /// Stores the equipped id before the refresh, which reads it back to set IsEquipped. The
    /// model's callback is left out, as it serves unlocks and upgrades.
    /// </summary>
    public void OnEquipCharacter(EquipCharacterSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _inventory.UpdateCurrentSelectedItem(ItemCategory.ItemCharacter, signal.CharacterId);
        RefreshAdapter().Forget();
    }

    /// <summary>
    /// Replaces the whole list with one new model per table row, so references to earlier cell
    /// models go stale after a binding.
    /// </summary>
    public async Task PrepareModels()
    {
        var previewed = _characters.CurrentSelectedCharacterId;
        var equipped = _inventory.GetCurrentItemSelected(ItemCategory.ItemCharacter);
        var models = new List<CharacterCollectionItemModel>(_characterBlueprint.Count);
        foreach (var row in _characterBlueprint.Values)
        {
            models.Add(new CharacterCollectionItemModel
            {
                CharacterRecord = row,
                OnSelectCharacter = OnSelectCharacter,
                IsSelected = row.Id == previewed,
                IsEquipped = row.Id == equipped,
            });
        }
        CharacterCollectionItemModels = SortByGridOrder(models);
        await ShowGrid();
    }

    /// <summary>
    /// The flags and the new order are set before the first await, so a handler that does not wait
    /// for this task still finds the list updated when it runs the model's callback.
    /// </summary>
    public async Task RefreshAdapter()
    {
        var previewed = _characters.CurrentSelectedCharacterId;
        var equipped = _inventory.GetCurrentItemSelected(ItemCategory.ItemCharacter);
        foreach (var model in CharacterCollectionItemModels)
        {
            model.IsSelected = model.CharacterRecord.Id == previewed;
            model.IsEquipped = model.CharacterRecord.Id == equipped;
        }
        CharacterCollectionItemModels = SortByGridOrder(CharacterCollectionItemModels);
        await ShowGrid();
    }

    /// <summary>
    /// Owned characters first, then by stored level (lowest first), then by the rarity's rank; ties keep their order.
    /// </summary>
    public List<CharacterCollectionItemModel> SortByGridOrder(IReadOnlyList<CharacterCollectionItemModel> models)
    {
        // The keys are read once per model, so the comparison below works on fixed values without
        // repeating the lookups.
        var keyed = new List<(CharacterCollectionItemModel Model, bool Owned, int Level, int Rarity, int Order)>(models.Count);
        for (var i = 0; i < models.Count; i++)
        {
            var id = models[i].CharacterRecord.Id;
            keyed.Add((models[i], _inventory.GetItemData(id).CurrentStatus == PaviskItemData.Status.Owned, _characters.GetCharacterData(id).Level,
                _rarityBlueprint.GetDataById(models[i].CharacterRecord.Rarity).Index, i));
        }
        // List.Sort is not stable, so the starting position is the last key. For example, a locked
        // character at level 0, an owned one at level 2 and an owned one at level 1 come out as
        // owned 1, owned 2, locked 0.
        keyed.Sort((a, b) =>
        {
            if (a.Owned != b.Owned) return a.Owned ? -1 : 1;
            var c = a.Level.CompareTo(b.Level);
            if (c != 0) return c;
            c = a.Rarity.CompareTo(b.Rarity);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        });
        var sorted = new List<CharacterCollectionItemModel>(keyed.Count);
        foreach (var entry in keyed) sorted.Add(entry.Model);
        return sorted;
    }

    private async Task ShowGrid()
    {
        var adapter = View.characterCollectionItemAdapter;
        await adapter.InitItemAdapter(CharacterCollectionItemModels);
        // Looked up after the await, so a selection made meanwhile counts. FindIndex gives -1 when
        // no cell matches, and the grid then stays where it is.
        var index = CharacterCollectionItemModels.FindIndex(m => m.CharacterRecord.Id == _characters.CurrentSelectedCharacterId);
        if (index >= 0) adapter.List.ScrollTo(index);
    }
}
