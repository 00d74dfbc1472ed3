using System.Globalization;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Unlock;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>
/// The previewed booster with its unlock, upgrade and equip buttons. Unlocking spends the booster's shards, plays the
/// lock's animation (at most a few seconds) and opens the unlock popup; upgrading spends the next level's shards and
/// lights the new star. One unlock or upgrade of a booster runs at a time.
/// </summary>
public sealed class BoosterPreviewItemPresenter : BaseUIItemPresenter<BoosterPreviewItemView, BoosterPreviewItemModel>
{
    public const string UnlockAnimationTimeoutWarning = "vantLog: Unlock animation did not complete in time, proceeding...";

    /// <summary>Longest wait for the lock's animation, seconds of unscaled time.</summary>
    public const float UnlockAnimationLimitSeconds = 3f;

    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly PaviskInventoryDataController _inventory;
    private readonly AbilityDescriptionFormatter _formatter;
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly IScreenManager _screenManager;
    private readonly CollectionActionGate _gate;

    public BoosterPreviewItemPresenter(IGameAssets gameAssets, BoosterBlueprint boosterBlueprint, PaviskInventoryDataController inventory,
        AbilityDescriptionFormatter formatter, GameplayBoosterStateDataController boosters, IScreenManager screenManager, CollectionActionGate gate)
        : base(gameAssets)
    {
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _formatter = formatter ?? throw new ArgumentNullException(nameof(formatter));
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _gate = gate ?? throw new ArgumentNullException(nameof(gate));
    }

    public BoosterPreviewItemModel? Model { get; private set; }

    private string BoosterId => Model?.BoosterRecord.Id ?? throw new InvalidOperationException("The booster preview has no booster yet.");

    public override void OnViewReady()
    {
        View.btnEquip.OnClick.AddListener(OnEquipCharacter);
        View.btnUpgrade.OnClick.AddListener(OnUpgradeCharacter);
        View.btnUnlock.OnClick.AddListener(OnUnlockBooster);
    }

    public override void BindData(BoosterPreviewItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        BindView();
    }

    public void EnableItem(bool isEnable)
    {
        View.canvasGroup.Alpha = isEnable ? 1f : 0f;
        View.canvasGroup.Interactable = isEnable;
        View.canvasGroup.BlocksRaycasts = isEnable;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (View == null) return;
        View.btnEquip.OnClick.RemoveAllListeners();
        View.btnUpgrade.OnClick.RemoveAllListeners();
        View.btnUnlock.OnClick.RemoveAllListeners();
    }

    public void OnEquipCharacter()
    {
        Model?.EquipBooster?.Invoke();
        BindView();
    }

    /// <summary>Starts the unlock of the previewed booster; a second tap while one runs does nothing.</summary>
    public void OnUnlockBooster()
    {
        if (Model == null) return;
        var model = Model;
        _gate.RunAsync(model.BoosterRecord.Id, () => UnlockAsync(model)).Forget();
    }

    /// <summary>Starts the upgrade of the previewed booster; a second tap while one runs does nothing.</summary>
    public void OnUpgradeCharacter()
    {
        if (Model == null) return;
        var model = Model;
        _gate.RunAsync(model.BoosterRecord.Id, () => UpgradeAsync(model)).Forget();
    }

    public void BindView()
    {
        if (Model == null) return;
        var booster = Model.BoosterRecord;
        var id = booster.Id;
        var canUnlock = _boosters.CheckCanUnlockBoosterByShard(id);
        var canUpgrade = _boosters.CheckCanUpgradeBooster(id);
        var isMax = _boosters.IsBoosterReachMaxLevel(id);
        var owned = _inventory.GetItemData(id).CurrentStatus == PaviskItemData.Status.Owned;
        var equipped = IsInSlot(id);

        View.btnEquip.GameObject.SetActive(owned);
        View.btnUpgrade.GameObject.SetActive(owned);
        View.btnUnlock.GameObject.SetActive(!owned);
        View.blurBg.GameObject.SetActive(!owned);
        var lockWasShown = View.lockIcon.GameObject.ActiveSelf;
        View.lockIcon.GameObject.SetActive(!owned);
        // A lock shown again (another locked booster, after one opened) starts closed.
        if (!owned && (!lockWasShown || View.lockIcon.Current is { IsComplete: true })) View.lockIcon.ResetPose();

        CollectionStyle.SetGrey(View.btnEquip, equipped);
        View.btnEquip.Interactable = !equipped;
        CollectionStyle.SetGrey(View.btnUnlock, !canUnlock);
        CollectionStyle.SetGrey(View.btnUpgrade, !canUpgrade);
        View.btnUpgrade.Interactable = !isMax;

        View.imgBooster.Sprite = GameAssets.ForceLoadAsset<Sprite>(booster.ThumbnailAddressableName);
        View.txtEquip.Text = equipped ? "Equipped" : "Equip";
        View.txtName.Text = booster.Name;
        View.txtAbility.Text = booster.UseSpecialDescription ? DescriptionOfRow(booster, 1) : GetAbilityInfo(false);
        View.txtNextLevelAbility.Text = booster.UseSpecialDescription ? DescriptionOfRow(booster, 2) : GetAbilityInfo(true);
        var shards = _boosters.GetBoosterCollectedShard(id);
        // While locked the counter reads against the unlock price: that is what the shards are for now.
        View.txtUpgradeInfo.Text = isMax
            ? string.Format(CultureInfo.InvariantCulture, "{0}", shards)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shards, owned ? _boosters.GetBoosterRequireShardToUpgrade(id) : _boosters.GetBoosterRequiredShardToUnlock(id));
        View.txtUpgrade.Text = isMax ? "MAX" : "Upgrade";
        View.starItemController.BindStars(_boosters.GetBoosterData(id).Level, false);
    }

    /// <summary>The ability text of the booster's level or of the next one ("MAX" past the last).</summary>
    public string GetAbilityInfo(bool isNextLevel)
    {
        var booster = Model?.BoosterRecord ?? throw new InvalidOperationException("The booster preview has no booster yet.");
        var id = booster.Id;
        if (isNextLevel && _boosters.IsBoosterReachMaxLevel(id)) return "MAX";
        var row = isNextLevel ? _boosters.GetNextLevelBoosterLevelData(id) : _boosters.GetBoosterLevelData(id);
        var key = _boosters.GetBoosterData(id).Level + (isNextLevel ? 1 : 0);
        // The rows are keyed by level; a level without its own row reads the clamped row's text.
        var description = booster.LevelData.TryGetValue(key, out var exact) ? exact.Description : row.Description;
        return _formatter.FormatDescription(description, row.AbilityData) + "\n";
    }

    private async Task UnlockAsync(BoosterPreviewItemModel model)
    {
        var id = model.BoosterRecord.Id;
        if (_inventory.GetItemData(id).CurrentStatus == PaviskItemData.Status.Owned) return;
        // Too few shards: the spend failed and its signal leads to the gacha; nothing else changes.
        if (!await _boosters.UnlockBoosterByShard(id)) return;
        model.UnlockBooster?.Invoke(model);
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
        _screenManager.OpenScreen<BoosterUnlockPopupPresenter, UnlockItemPopupModel>(new UnlockItemPopupModel
        {
            itemId = id,
            itemLevel = _boosters.GetBoosterLevelData(id).Level,
        }).Forget();
    }

    private async Task UpgradeAsync(BoosterPreviewItemModel model)
    {
        var id = model.BoosterRecord.Id;
        if (!await _boosters.UpgradeBoosterByShard(id)) return;
        model.UpgradeBooster?.Invoke(model);
        BindView();
        View.starItemController.BindStars(_boosters.GetBoosterData(id).Level, true);
        // The burst is the upgrade's end: a second tap during it is the same tap.
        await View.Host.Tasks.Delay(SparkleBurst.Seconds, unscaled: true);
    }

    private bool IsInSlot(string id)
    {
        foreach (var slot in (ReadOnlySpan<BoosterSlot>)[BoosterSlot.First, BoosterSlot.Second, BoosterSlot.Third])
            if (string.Equals(_boosters.GetBoosterAtSlot(slot), id, StringComparison.Ordinal)) return true;
        return false;
    }

    private static string DescriptionOfRow(BoosterRecord booster, int level) =>
        booster.LevelData.TryGetValue(level, out var row) ? row.Description : "";
}
