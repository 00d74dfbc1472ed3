using System.Globalization;
using System.Text;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Unlock;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>
/// The previewed character with its unlock, upgrade and equip buttons. Unlocking spends the character's shards,
/// plays the lock's animation (at most a few seconds) and opens the unlock popup; upgrading spends the next level's
/// shards and lights the new star; equipping makes it the runs' character. One unlock or upgrade of a character runs
/// at a time.
/// </summary>
public sealed class CharacterPreviewItemPresenter : BaseUIItemPresenter<CharacterPreviewItemView, CharacterPreviewItemModel>
{
    public const string UnlockAnimationTimeoutWarning = "vantLog: Unlock animation did not complete in time, proceeding...";

    /// <summary>Longest wait for the lock's animation, seconds of unscaled time.</summary>
    public const float UnlockAnimationLimitSeconds = 3f;

    private readonly CharacterBlueprint _characterBlueprint;
    private readonly SignalBus _signalBus;
    private readonly AbilityBlueprint _abilityBlueprint;
    private readonly RarityBlueprint _rarityBlueprint;
    private readonly AbilityDescriptionFormatter _formatter;
    private readonly PaviskInventoryDataController _inventory;
    private readonly GameplayCharacterStateDataController _characters;
    private readonly IScreenManager _screenManager;
    private readonly CollectionActionGate _gate;

    public CharacterPreviewItemPresenter(IGameAssets gameAssets, CharacterBlueprint characterBlueprint, SignalBus signalBus, AbilityBlueprint abilityBlueprint,
        RarityBlueprint rarityBlueprint, AbilityDescriptionFormatter formatter, PaviskInventoryDataController inventory,
        GameplayCharacterStateDataController characters, IScreenManager screenManager, CollectionActionGate gate) : base(gameAssets)
    {
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _abilityBlueprint = abilityBlueprint ?? throw new ArgumentNullException(nameof(abilityBlueprint));
        _rarityBlueprint = rarityBlueprint ?? throw new ArgumentNullException(nameof(rarityBlueprint));
        _formatter = formatter ?? throw new ArgumentNullException(nameof(formatter));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _gate = gate ?? throw new ArgumentNullException(nameof(gate));
    }

    /// <summary>The row of the previewed character; an id the table lacks gives way to the table's first character.</summary>
    public CharacterRecord CharacterRecord
    {
        get
        {
            if (_characterBlueprint.TryGetValue(_characters.CurrentSelectedCharacterId, out var row)) return row;
            foreach (var first in _characterBlueprint.Values)
            {
                Log.Warning("[Collection] The previewed character \"" + _characters.CurrentSelectedCharacterId + "\" is no character of the table; " + first.Id + " is shown.");
                _characters.CurrentSelectedCharacterId = first.Id;
                return first;
            }
            throw new InvalidOperationException("The character table has no character to show.");
        }
    }

    public override void OnViewReady()
    {
        View.btnEquip.OnClick.AddListener(OnEquipCharacter);
        View.btnUpgrade.OnClick.AddListener(OnUpgradeCharacter);
        View.btnUnlock.OnClick.AddListener(OnUnlockCharacter);
    }

    public override void BindData(CharacterPreviewItemModel param) => BindView();

    public override void Dispose()
    {
        base.Dispose();
        if (View == null) return;
        View.btnEquip.OnClick.RemoveAllListeners();
        View.btnUpgrade.OnClick.RemoveAllListeners();
        View.btnUnlock.OnClick.RemoveAllListeners();
    }

    public void BindView()
    {
        var character = CharacterRecord;
        var id = character.Id;
        var canUnlock = _characters.CheckUnlockCharacterByShard(id);
        var canUpgrade = _characters.CheckCanUpgradeCharacter(id);
        var isMax = _characters.IsCharacterReachMaxLevel(id);
        var owned = _inventory.GetItemData(id).CurrentStatus == PaviskItemData.Status.Owned;
        var equipped = string.Equals(_inventory.GetCurrentItemSelected(ItemCategory.ItemCharacter), id, StringComparison.Ordinal);
        var rarity = _rarityBlueprint.GetDataById(character.Rarity);

        View.btnEquip.GameObject.SetActive(owned);
        View.btnUpgrade.GameObject.SetActive(owned);
        View.btnUnlock.GameObject.SetActive(!owned);
        View.blurBg.GameObject.SetActive(!owned);
        var lockWasShown = View.lockIcon.GameObject.ActiveSelf;
        View.lockIcon.GameObject.SetActive(!owned);
        // A lock shown again (another locked character, after one opened) starts closed.
        if (!owned && (!lockWasShown || View.lockIcon.Current is { IsComplete: true })) View.lockIcon.ResetPose();

        CollectionStyle.SetGrey(View.btnEquip, equipped);
        View.btnEquip.Interactable = !equipped;
        CollectionStyle.SetGrey(View.btnUnlock, !canUnlock);
        CollectionStyle.SetGrey(View.btnUpgrade, !canUpgrade);
        View.btnUpgrade.Interactable = !isMax;

        View.imgCharacter.Sprite = GameAssets.ForceLoadAsset<Sprite>(character.ThumbnailAddressableKey);
        View.imgRarity.Sprite = GameAssets.ForceLoadAsset<Sprite>(rarity.BackgroundImageAddressableKey);
        View.txtEquip.Text = equipped ? "Equipped" : "Equip";
        View.txtName.Text = character.Name;
        View.txtAbility.Text = GetAbilityInfo(false);
        View.txtRarity.Text = rarity.Name;
        View.txtNextLevelAbility.Text = GetAbilityInfo(true);
        // While locked the counter reads against the unlock price: that is what the shards are for now.
        View.txtUpgradeInfo.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _characters.GetCharacterCollectedShard(id),
            owned ? _characters.GetCharacterRequiredShardToUpgrade(id) : _characters.GetCharacterRequiredShardToUnlock(id));
        View.txtUpgrade.Text = isMax ? "MAX" : "Upgrade";
        View.starItemController.BindStars(_characters.GetCharacterData(id).Level, false);
    }

    /// <summary>The abilities of the character's level or of the next one ("MAX" past the last), one line each.</summary>
    public string GetAbilityInfo(bool isNextLevel)
    {
        var id = CharacterRecord.Id;
        if (isNextLevel && _characters.IsCharacterReachMaxLevel(id)) return "MAX";
        var level = _characters.GetCharacterData(id).Level + (isNextLevel ? 1 : 0);
        var row = _characters.GetCharacterLevelData(id, level);
        var text = new StringBuilder();
        var k = 0;
        foreach (var slot in row.Data.Values)
        {
            k++;
            var ability = _abilityBlueprint.GetDataById(slot.AbilityId);
            var data = row.Data.TryGetValue(k, out var indexed) ? indexed.AbilityData : slot.AbilityData;
            text.Append(_formatter.FormatDescription(ability.Description, data)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Starts the unlock of the previewed character; a second tap while one runs does nothing.</summary>
    public void OnUnlockCharacter()
    {
        var id = CharacterRecord.Id;
        _gate.RunAsync(id, () => UnlockAsync(id)).Forget();
    }

    /// <summary>Starts the upgrade of the previewed character; a second tap while one runs does nothing.</summary>
    public void OnUpgradeCharacter()
    {
        var id = CharacterRecord.Id;
        _gate.RunAsync(id, () => UpgradeAsync(id)).Forget();
    }

    /// <summary>Makes the previewed character the one the runs use.</summary>
    public void OnEquipCharacter()
    {
        _signalBus.Fire(new EquipCharacterSignal(CharacterRecord.Id));
        BindView();
    }

    private async Task UnlockAsync(string id)
    {
        if (_inventory.GetItemData(id).CurrentStatus == PaviskItemData.Status.Owned) return;
        // Too few shards: the spend failed and its signal leads to the gacha; nothing else changes.
        if (!await _characters.UnlockCharacterByShard(id)) return;
        _signalBus.Fire(new UnlockCharacterSignal(id));
        var entry = View.lockIcon.SetAnimation(0, SkeletonGraphic.UnlockAnimation, false);
        View.unlockVfx.Play();
        var tasks = View.Host.Tasks;
        using (var waiting = new CancellationTokenSource())
        {
            await Task.WhenAny(tasks.WaitUntil(() => entry.IsComplete, waiting.Token), tasks.Delay(UnlockAnimationLimitSeconds, unscaled: true, waiting.Token));
            waiting.Cancel();
        }
        if (!entry.IsComplete) Log.Warning(UnlockAnimationTimeoutWarning);
        BindView();
        _screenManager.OpenScreen<CharacterUnlockPopupPresenter, UnlockItemPopupModel>(new UnlockItemPopupModel
        {
            itemId = id,
            itemLevel = _characters.GetCharacterLevelData(id).Level,
        }).Forget();
    }

    private async Task UpgradeAsync(string id)
    {
        if (!await _characters.UpgradeCharacterByShard(id)) return;
        _signalBus.Fire(new UpgradeCharacterSignal(id));
        BindView();
        View.starItemController.BindStars(_characters.GetCharacterData(id).Level, true);
        // The burst is the upgrade's end: a second tap during it is the same tap.
        await View.Host.Tasks.Delay(SparkleBurst.Seconds, unscaled: true);
    }
}
