/*
 * Presenters for screens and popups used in tests, each tied by its attribute to a view address.
 * Several of them add a short line to a ScreenCalls object when one of their hooks runs, and a
 * test reads Lines afterwards to see which hooks ran and in what order. That order means something
 * only when the presenters and the test share one ScreenCalls instance, which arrives through the
 * constructors. The popups differ mainly in their attribute flags and in whether they take a
 * model.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Screens;

/// <summary>Everything the test screens and the screen signals did, in order, as short lines.</summary>
internal sealed class ScreenCalls
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    /// <summary>
    /// Empties the list in place, so a reference to Lines taken earlier by a test goes empty too.
    /// </summary>
    public void Clear() => Lines.Clear();
}

internal sealed record ShopOffer(string Title);

[ScreenInfo(TestHomeView.Address)]
internal sealed class TestHomePresenter : PaviskBaseScreenPresenter<TestHomeView>
{
    private readonly ScreenCalls _calls;

    public TestHomePresenter(SignalBus signalBus, ILogService logger, ScreenCalls calls) : base(signalBus, logger)
    {
        _calls = calls;
    }

    /// <summary>
    /// Counts runs of OnViewReady, which adds no line of its own to the calls.
    /// </summary>
    public int ReadyCount { get; private set; }

    public int DisposeCount { get; private set; }

    public override Task BindData()
    {
        _calls.Add("Home.Bind");
        return Task.CompletedTask;
    }

    public override void OnOverlap() => _calls.Add("Home.Overlap");

    /// <summary>
    /// Logs before the base call, so this line comes ahead of anything that hiding sets off.
    /// </summary>
    public override void HideView()
    {
        _calls.Add("Home.Hide");
        base.HideView();
    }

    /// <summary>
    /// A second call would raise the count to 2 and add a second line, so a repeated dispose shows
    /// in both.
    /// </summary>
    public override void Dispose()
    {
        DisposeCount++;
        _calls.Add("Home.Dispose");
    }

    /// <summary>
    /// View must already have its ShopButton, which TestHomeView.Build assigns. Each run adds one
    /// more listener, so after two runs a single click would log two lines.
    /// </summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        ReadyCount++;
        View.ShopButton.OnClick.AddListener(() => _calls.Add("Home.ShopClicked"));
    }
}

[ScreenInfo(TestShopView.Address)]
internal sealed class TestShopPresenter : BaseScreenPresenter<TestShopView, ShopOffer>
{
    private readonly ScreenCalls _calls;

    public TestShopPresenter(SignalBus signalBus, ILogService logger, ScreenCalls calls) : base(signalBus, logger)
    {
        _calls = calls;
    }

    public ShopOffer? Offer => Model;

    /// <summary>
    /// An offer titled "Free pack" gives the line "Shop.Bind(Free pack)" and the same text on the
    /// label. The line is added first, so it is there even if the view access throws.
    /// </summary>
    public override Task BindData(ShopOffer screenModel)
    {
        _calls.Add("Shop.Bind(" + screenModel.Title + ")");
        View.Offer.Text = screenModel.Title;
        return Task.CompletedTask;
    }

    public override void Dispose() => _calls.Add("Shop.Dispose");
}

/// <summary>A popup with the default flags, under the show root.</summary>
[PopupInfo(TestPopupView.Address)]
internal sealed class TestPopupPresenter : PaviskBasePopupPresenter<TestPopupView>
{
    private readonly ScreenCalls _calls;

    public TestPopupPresenter(SignalBus signalBus, ILogService logger, ScreenCalls calls) : base(signalBus, logger)
    {
        _calls = calls;
    }

    public override Task BindData()
    {
        _calls.Add("Popup.Bind");
        return Task.CompletedTask;
    }

    public override void Dispose() => _calls.Add("Popup.Dispose");

    /// <summary>
    /// Hands CloseView itself to the button, so a click on the X takes the presenter's own closing
    /// path.
    /// </summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(CloseView);
    }
}

/// <summary>An overlay popup on the same address, its blur and tap-outside flags off.</summary>
[PopupInfo(TestPopupView.Address, isEnableBlur: false, isCloseWhenTapOutside: false, isOverlay: true)]
internal sealed class TestOverlayPopupPresenter : BasePopupPresenter<TestPopupView>
{
    /// <summary>
    /// Takes no ScreenCalls, so this popup leaves no trace in the recorded lines.
    /// </summary>
    public TestOverlayPopupPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData() => Task.CompletedTask;
}

/// <summary>A popup whose tap-outside flag is off.</summary>
[PopupInfo(TestPopupView.Address, isCloseWhenTapOutside: false)]
internal sealed class TestModalPopupPresenter : BasePopupPresenter<TestPopupView>
{
    public TestModalPopupPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData() => Task.CompletedTask;
}

/// <summary>A popup opened with a message, for queued popups with a model.</summary>
[PopupInfo(TestPopupView.Address)]
internal sealed class TestMessagePopupPresenter : BasePopupPresenter<TestPopupView, string>
{
    private readonly ScreenCalls _calls;

    public TestMessagePopupPresenter(SignalBus signalBus, ILogService logger, ScreenCalls calls) : base(signalBus, logger)
    {
        _calls = calls;
    }

    /// <summary>
    /// Overwrites the default text that TestPopupView.Build puts in the message label.
    /// </summary>
    public override Task BindData(string popupModel)
    {
        _calls.Add("Message.Bind(" + popupModel + ")");
        View.Message.Text = popupModel;
        return Task.CompletedTask;
    }
}

/// <summary>A screen whose view template was never registered.</summary>
[ScreenInfo("NoSuchView")]
internal sealed class MissingViewPresenter : BaseScreenPresenter<TestShopView>
{
    /// <summary>
    /// TestViews.RegisterAll has no entry for this presenter's address, although its view type,
    /// TestShopView, is registered under another one.
    /// </summary>
    public MissingViewPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData() => Task.CompletedTask;
}
