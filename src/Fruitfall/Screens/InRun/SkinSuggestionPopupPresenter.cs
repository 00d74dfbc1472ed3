/*
 * Shows the offered character's picture and hands the character over once a rewarded ad calls
 * back. BindData restarts the close button's entrance and loads the image; OnClaim starts the ad
 * and leaves all changes to its callback, so tapping the button alone changes nothing in the
 * inventory. The callback works with Model.SkinId, first in the inventory, then on the board, and
 * closes the popup last.
 */
using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>
/// Offers a character for a rewarded ad: on the ad's end it is owned, equipped and put on the board. The close
/// button grows in after a moment, on unscaled time.
/// </summary>
[PopupInfo(SkinSuggestionPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public sealed class SkinSuggestionPopupPresenter : PaviskBasePopupPresenter<SkinSuggestionPopupView, SkinSuggestionPopupModel>
{
    public const string Placement = "ItemSkinSuggestion";

    private readonly IGameAssets _gameAssets;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly PaviskInventoryDataController _inventory;
    private readonly CharacterAnimationHelper _characterAnimationHelper;
    private readonly ChangeBackgroundHelper _changeBackgroundHelper;
    private readonly PaviskItemBlueprint _items;

    public SkinSuggestionPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, PaviskAdServiceWrapper adService,
        PaviskInventoryDataController inventory, CharacterAnimationHelper characterAnimationHelper, ChangeBackgroundHelper changeBackgroundHelper,
        PaviskItemBlueprint items) : base(signalBus, logger)
    {
        _changeBackgroundHelper = changeBackgroundHelper;
        _gameAssets = gameAssets;
        _adService = adService;
        _inventory = inventory;
        _characterAnimationHelper = characterAnimationHelper;
        _items = items;
    }

    public override Task BindData(SkinSuggestionPopupModel popupModel)
    {
        var close = View.CloseButton.Transform;
        // A tween left from an earlier bind would go on scaling the button, so it is killed before
        // the scale is set back to zero.
        close.KillTweens();
        close.LocalScale = Vector2.Zero;
        // The button starts to grow at 1.5 seconds and reaches full size at 2. Unscaled time lets
        // it appear even while the game's time scale is 0.
        close.TweenScale(1f, 0.5f).SetDelay(1.5f).SetEase(Ease.OutBack).SetUnscaled();
        // An unknown id or an empty address gives no sprite, and assigning null also clears the
        // picture of an earlier offer.
        var key = _items.TryGetValue(popupModel.SkinId, out var row) ? row.ImageAddress : "";
        View.SuggestedSkinImage.Sprite = string.IsNullOrEmpty(key) ? null : _gameAssets.ForceLoadAsset<Sprite>(key);
        return Task.CompletedTask;
    }

    public void OnClaim() => _adService.ShowRewardedAd(Placement, () =>
    {
        // The item is marked as owned before it is selected, and both inventory changes come
        // before the helpers set up the current skin and background, so that these start from the
        // new choice.
        _inventory.UpdateStatusItemData(Model.SkinId, PaviskItemData.Status.Owned);
        _inventory.UpdateCurrentSelectedItem(ItemCategory.ItemCharacter, Model.SkinId);
        _characterAnimationHelper.InitCurrentCharacterSkin();
        _changeBackgroundHelper.InitCurrentBackground();
        CloseView();
    });

    /// <summary>
    /// Listeners are attached here rather than in BindData, where a second bind would add them
    /// again and run each tap twice.
    /// </summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(CloseView);
        View.ClaimButton.OnClick.AddListener(OnClaim);
    }
}
