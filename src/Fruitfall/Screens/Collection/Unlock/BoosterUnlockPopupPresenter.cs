/*
 * Fills the shared unlock popup for a booster. The inherited BindData writes the name and stars,
 * then calls BindView here, which finds the booster's row by the model's id and shows its
 * thumbnail.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Unlock;

/// <summary>The new booster's picture and stars.</summary>
[PopupInfo(UnlockItemPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public sealed class BoosterUnlockPopupPresenter : UnlockItemPopupPresenter
{
    public const string TypeText = "Unlock new booster";

    private readonly BoosterBlueprint _boosterBlueprint;

    public BoosterUnlockPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, BoosterBlueprint boosterBlueprint)
        : base(signalBus, logger, gameAssets)
    {
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
    }

    protected override void BindView()
    {
        View.itemTypeText.Text = TypeText;
        // The view carries the nodes of both popup forms, so the character's figure and ribbon are
        // switched off here; left active, they would share the panel with the thumbnail.
        View.itemSkeletonGraphic.GameObject.SetActive(false);
        View.rarityTextImage.GameObject.SetActive(false);
        View.itemPreviewImage.GameObject.SetActive(true);
        View.itemPreviewImage.Sprite = GameAssets.ForceLoadAsset<Sprite>(_boosterBlueprint.GetDataById(Model.itemId).ThumbnailAddressableName);
    }
}
