/*
 * Runs the common part of an unlock popup and leaves the picture to subclasses. BindData writes
 * the name and stars, then calls the BindView hook; OnViewReady connects the continue button to
 * closing.
 */
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Unlock;

/// <summary>What the character and booster unlock popups share: the name, the stars and the continue button.</summary>
public abstract class UnlockItemPopupPresenter : PaviskBasePopupPresenter<UnlockItemPopupView, UnlockItemPopupModel>
{
    protected UnlockItemPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets) : base(signalBus, logger)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    protected IGameAssets GameAssets { get; }

    public override Task BindData(UnlockItemPopupModel popupModel)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        View.itemName.Text = popupModel.itemName ?? "";
        View.starItemController.BindStars(popupModel.itemLevel, false);
        // Overrides read the inherited Model rather than popupModel, so Model must already hold
        // this popup's data when BindData runs.
        BindView();
        return Task.CompletedTask;
    }

    /// <summary>Shows the form's picture.</summary>
    protected virtual void BindView()
    {
    }

    public virtual void OnClickCloseButton() => CloseView();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // The handler is virtual, so a subclass's override runs on a click without registering its
        // own listener.
        View.continueButton.OnClick.AddListener(OnClickCloseButton);
    }
}
