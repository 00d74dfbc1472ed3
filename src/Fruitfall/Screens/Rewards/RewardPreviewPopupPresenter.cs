/*
 * Turns the model's currency amounts into cell models and hands them to the view's grid adapter.
 * BindData rebuilds the list and rewires the close button at each binding, while Dispose empties
 * the list and drops the listeners. The cell list is a single instance, shared by the adapter call
 * and Items.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Rewards;

/// <summary>Shows the currencies a grant turned into, one cell each with its icon, amount and id.</summary>
[PopupInfo(RewardPreviewPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public sealed class RewardPreviewPopupPresenter : PaviskBasePopupPresenter<RewardPreviewPopupView, RewardPreviewPopupModel>
{
    private readonly PaviskCurrencyBlueprint _currencyBlueprint;
    private readonly List<RewardPreviewItemModel> _shardRewardPreviewItemModels = new();

    public RewardPreviewPopupPresenter(SignalBus signalBus, ILogService logger, PaviskCurrencyBlueprint currencyBlueprint) : base(signalBus, logger)
    {
        _currencyBlueprint = currencyBlueprint ?? throw new ArgumentNullException(nameof(currencyBlueprint));
    }

    /// <summary>The cells of the current opening, in the model's order.</summary>
    public IReadOnlyList<RewardPreviewItemModel> Items => _shardRewardPreviewItemModels;

    public override Task BindData(RewardPreviewPopupModel popupModel)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        PrepareModels(popupModel);
        // Old listeners go first, so binding again leaves one CloseView on the button and not one
        // per binding.
        View.BtnClose.OnClick.RemoveAllListeners();
        View.BtnClose.OnClick.AddListener(CloseView);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        _shardRewardPreviewItemModels.Clear();
        // The view may be null here, in which case there is no button to clean up.
        View?.BtnClose.OnClick.RemoveAllListeners();
    }

    private void PrepareModels(RewardPreviewPopupModel popupModel)
    {
        _shardRewardPreviewItemModels.Clear();
        // The amounts are read only now because RandomShardCurrencyHandler may have merged further
        // grants into this same dictionary while the popup waited in the queue.
        foreach (var (currencyId, amount) in popupModel.ShardIdToAmount)
        {
            // An id without a table row has no icon to show, so it is logged and left out: two ids
            // with one unknown give a single cell, and the rest still appear.
            if (!_currencyBlueprint.TryGetValue(currencyId, out var row))
            {
                Logger.Warning("The reward preview skips currency " + currencyId + ": the currency table has no such row.");
                continue;
            }
            _shardRewardPreviewItemModels.Add(new RewardPreviewItemModel { Amount = amount, Name = currencyId, IconAddressable = row.IconAddressable });
        }
        // The adapter's task is not awaited, so BindData can complete before the cells are in
        // place.
        View.RewardPreviewAdapter.InitItemAdapter(_shardRewardPreviewItemModels).Forget();
    }
}
