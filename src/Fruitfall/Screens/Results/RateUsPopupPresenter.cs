/*
 * Remembers the chosen star count and acts on it when the player confirms. OnViewReady wires the
 * buttons, OnStarClicked stores the count and repaints the stars, and OnClickYes reads it before
 * closing.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>Asks for a rating; only four or five stars lead to the store's review flow.</summary>
[PopupInfo(RateUsPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class RateUsPopupPresenter : BasePopupPresenter<RateUsPopupView>
{
    private readonly IRunStoreRating _storeRating;
    private int _lastStarCount;

    public RateUsPopupPresenter(SignalBus signalBus, ILogService logger, IRunStoreRating storeRating) : base(signalBus, logger)
    {
        _storeRating = storeRating;
    }

    public int LastStarCount => _lastStarCount;

    public override Task BindData()
    {
        // Zero means no star chosen, in which case confirming only closes the popup.
        _lastStarCount = 0;
        return Task.CompletedTask;
    }

    public void OnStarClicked(int count)
    {
        _lastStarCount = count;
        for (var i = 0; i < View.ListStarOnObj.Count; i++)
        {
            // For a count of 3, indexes 0 to 2 show the lit star and 3 and 4 the unlit one.
            View.ListStarOnObj[i].SetActive(i < count);
            View.ListStarOffObj[i].SetActive(i >= count);
        }
    }

    public void OnClickYes()
    {
        if (_lastStarCount > 3) _storeRating.LaunchStoreRating();
        CloseView();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnYes.OnClick.AddListener(OnClickYes);
        View.BtnLater.OnClick.AddListener(CloseView);
        for (var i = 0; i < View.ListStarButtons.Count; i++)
        {
            // Copied per pass because the lambdas would otherwise share i and all report its final
            // value plus one.
            var count = i + 1;
            View.ListStarButtons[i].OnClick.AddListener(() => OnStarClicked(count));
        }
    }
}
