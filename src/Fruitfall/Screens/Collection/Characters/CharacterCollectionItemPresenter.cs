/*
 * Fills one character cell from the model and the player's current data, and reports taps through
 * the model's OnSelectCharacter callback. BindData stores the model, draws the cell and attaches
 * the tap. BindView can then be called alone to redraw after shards, level, ownership or the
 * model's flags have changed. Nothing read from the player's data is kept between calls.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Characters;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>A character's grid cell: it reads level, shards and ownership again at every binding.</summary>
public sealed class CharacterCollectionItemPresenter : BaseUIItemPresenter<CharacterCollectionItemView, CharacterCollectionItemModel>
{
    private readonly RarityBlueprint _rarityBlueprint;
    private readonly GameplayCharacterStateDataController _characters;
    private readonly PaviskInventoryDataController _inventory;
    private readonly Action _tap;

    /// <summary>
    /// The character blueprint is checked for null but not kept, since the record arrives with the
    /// model.
    /// </summary>
    public CharacterCollectionItemPresenter(IGameAssets gameAssets, RarityBlueprint rarityBlueprint, GameplayCharacterStateDataController characters,
        PaviskInventoryDataController inventory, CharacterBlueprint characterBlueprint) : base(gameAssets)
    {
        _rarityBlueprint = rarityBlueprint ?? throw new ArgumentNullException(nameof(rarityBlueprint));
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        ArgumentNullException.ThrowIfNull(characterBlueprint);
        _tap = OnClickCharacter;
    }

    public CharacterCollectionItemModel? Model { get; private set; }

    public override void BindData(CharacterCollectionItemModel param)
    {
        // Must be set before BindView, which returns without drawing while there is no model.
        Model = param ?? throw new ArgumentNullException(nameof(param));
        BindView();
        // Cells are bound repeatedly, so the old listener goes first and one tap selects once.
        View.btnCharacter.OnClick.RemoveListener(_tap);
        View.btnCharacter.OnClick.AddListener(_tap);
    }

    public void BindView()
    {
        if (Model == null) return;
        var character = Model.CharacterRecord;
        var id = character.Id;
        // The node is renamed at each redraw, so its name follows the character now shown in it.
        View.GameObject.Name = id;
        View.imgCharacter.Sprite = GameAssets.ForceLoadAsset<Sprite>(character.ThumbnailAddressableKey);
        // The card background depends on rarity and not on the character, so its address comes
        // from the rarity table.
        View.imgRarityBg.Sprite = GameAssets.ForceLoadAsset<Sprite>(_rarityBlueprint.GetDataById(character.Rarity).BackgroundImageAddressableKey);
        // Equipped wins over selected: a character that is both shows the equipped mark without
        // the selection frame.
        View.objSelected.SetActive(Model.IsSelected && !Model.IsEquipped);
        View.objEquipped.SetActive(Model.IsEquipped);
        View.starItemController.BindStars(_characters.GetCharacterData(id).Level, false);
        var owned = _inventory.GetItemData(id).CurrentStatus == PaviskItemData.Status.Owned;
        // The target depends on ownership: shards to upgrade for an owned character, shards to
        // unlock for any other.
        var required = owned ? _characters.GetCharacterRequiredShardToUpgrade(id) : _characters.GetCharacterRequiredShardToUnlock(id);
        // Collected over required: 12 shards with 20 needed reads "12/20". The count is not
        // capped, so 25 of 20 reads "25/20".
        View.txtShardInfo.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _characters.GetCharacterCollectedShard(id), required);
        View.objLocked.SetActive(!owned);
    }

    public void OnClickCharacter()
    {
        // Hands over the whole model, and does nothing before the first binding or without a
        // callback.
        if (Model != null) Model.OnSelectCharacter?.Invoke(Model);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The view may be missing if the presenter is disposed before one was set.
        if (View != null) View.btnCharacter.OnClick.RemoveListener(_tap);
    }
}
