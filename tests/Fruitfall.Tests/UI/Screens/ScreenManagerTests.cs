/*
 * Checks the screen manager from opening to closing: the order of signals, the stack of screens,
 * scene changes, failed creation and the input lock during transitions. The tests act through the
 * manager, the presenters or the signal bus, then step the fixture's host, because openings and
 * closings are tasks that run over several frames. Results come from game.Calls for the order of
 * events, ActiveScreens for the stack from bottom to top, and CurrentActiveScreen for the screen
 * in front, which is null when there is none.
 */
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Screens;

public sealed class ScreenManagerTests
{
    [Fact]
    public void OpeningAScreenBindsAnnouncesAndMakesItActiveBeforeItsIntro()
    {
        using var game = new ScreenFixture();
        var task = game.Manager.OpenScreen<TestHomePresenter>();
        var home = game.Run(task);

        Assert.NotNull(home);
        Assert.Equal(["Home.Bind", "Active:Home", "Show:Home"], game.Calls.Lines);
        Assert.Equal(ScreenStatus.Opened, home!.ScreenStatus);
        Assert.Same(home, game.Manager.CurrentActiveScreen.CurrentValue);
        // The id is the scene name, a slash and the view's name; the scene name is empty here, so
        // the id begins with the slash.
        Assert.Equal("/TestHomeView", home.ScreenId);
        // The parent tells the state of a full screen's view: under RootUIShow while open, moved
        // to RootUIClosed once closed.
        Assert.Same(game.Canvas.RootUIShow, home.CurrentViewRect!.Parent);
        Assert.Equal(1, home.ReadyCount);
        Assert.True(ScreenFixture.IsShown(home));
    }

    [Fact]
    public void AFullScreenHidesTheScreenUnderItAndClosingItShowsThatScreenAgain()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        game.Calls.Clear();

        var shop = game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Starter pack")))!;
        game.Settle();
        // The shop is bound and active before Home is told of the overlap, hidden and disposed.
        // The show signal comes last, so its listeners find the old screen already hidden.
        Assert.Equal(["Shop.Bind(Starter pack)", "Active:Shop", "Home.Overlap", "Home.Hide", "Home.Dispose", "Show:Shop"], game.Calls.Lines);
        Assert.Equal(ScreenStatus.Hide, home.ScreenStatus);
        Assert.False(ScreenFixture.IsShown(home));
        // A hidden screen keeps its place in the stack, which is how closing the shop finds Home
        // again.
        Assert.Equal(new IScreenPresenter[] { home, shop }, ((ScreenManager)game.Manager).ActiveScreens);

        game.Calls.Clear();
        game.Run(game.Manager.CloseCurrentScreen());
        game.Settle();
        // Hiding had disposed Home, so it returns through a new bind and show. The shop's close is
        // announced only after that.
        Assert.Equal(["Active:none", "Home.Bind", "Active:Home", "Show:Home", "Close:Shop", "Shop.Dispose"], game.Calls.Lines);
        Assert.Equal(ScreenStatus.Closed, shop.ScreenStatus);
        Assert.Same(game.Canvas.RootUIClosed, shop.CurrentViewRect!.Parent);
        Assert.True(ScreenFixture.IsShown(home));
        Assert.Equal(new IScreenPresenter[] { home }, ((ScreenManager)game.Manager).ActiveScreens);
    }

    [Fact]
    public void APopupKeepsTheScreenUnderItOpenAndClosingItReturnsWithoutASignal()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        game.Calls.Clear();

        var opening = game.Manager.OpenScreen<TestPopupPresenter>();
        // The lines are read after a single frame, before the opening task is awaited, so the
        // announcements are seen not to wait for the end of the intro.
        game.Host.Step();
        var popup = game.Manager.CurrentActiveScreen.CurrentValue!;
        Assert.Equal(["Popup.Bind", "Active:Popup", "Home.Overlap", "Show:Popup", "PopupShowed:Popup"], game.Calls.Lines);
        game.Run(opening);
        game.Settle();
        // Unlike under a full screen, Home got the overlap call but no hide and no dispose, so it
        // stays open and visible.
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);
        Assert.True(ScreenFixture.IsShown(home));
        Assert.True(ScreenFixture.IsShown(popup));

        game.Calls.Clear();
        game.Run(game.Manager.CloseCurrentScreen());
        // No "Home.Bind" and no "Show:Home" here: Home never stopped being open, so it only
        // becomes active again.
        Assert.Equal(["PopupHidden:Popup", "Active:none", "Active:Home", "Close:Popup", "Popup.Dispose"], game.Calls.Lines);
        Assert.Same(home, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.False(ScreenFixture.IsShown(popup));
    }

    [Fact]
    public void AFullScreenOpenedWhileAPopupPlaysItsCloseHidesTheScreenUnderThePopup()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        game.Open<TestPopupPresenter>();
        var popup = game.Manager.CurrentActiveScreen.CurrentValue!;

        // Deliberately not awaited: the outro must still be playing when the shop opens. The popup
        // has already left the stack by then, so Home is the screen the shop has to hide.
        var closing = popup.CloseViewAsync();
        Assert.False(closing.IsCompleted, "the popup's close should still be playing");
        var shop = game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Starter pack")))!;
        game.Run(closing);
        game.Settle();
        Assert.Equal(ScreenStatus.Hide, home.ScreenStatus);
        Assert.False(ScreenFixture.IsShown(home));
        // Only Home and the shop remain; the popup must not slip back into the stack when its
        // outro ends after the shop has opened.
        Assert.Equal(new IScreenPresenter[] { home, shop }, ((ScreenManager)game.Manager).ActiveScreens);

        // Home, asked for again from the shop, comes back on top rather than staying open unseen beneath it.
        game.Run(game.Manager.OpenScreen<TestHomePresenter>());
        game.Settle();
        Assert.Same(home, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.True(ScreenFixture.IsShown(home));
    }

    [Fact]
    public void AScreenAskedForWhileOpenBeneathAFullScreenOpenedFromAPopupComesToTheTop()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        game.Open<TestPopupPresenter>();
        var shop = game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Starter pack")))!;
        game.Settle();
        // The popup is hidden under the shop; the home under the popup stays open, to come back when both close.
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);

        game.Calls.Clear();
        // The status alone would say that nothing needs doing, as Home is still Opened. Its place
        // below the shop is what makes this request show it again, with the same presenter.
        Assert.Same(home, game.Run(game.Manager.OpenScreen<TestHomePresenter>()));
        game.Settle();
        Assert.Same(home, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Contains("Show:Home", game.Calls.Lines);
        // The shop was the active screen, so Home's return hides it as any full screen hides the
        // one it covers.
        Assert.Equal(ScreenStatus.Hide, shop.ScreenStatus);
        Assert.Same(home, ((ScreenManager)game.Manager).ActiveScreens[^1]);
    }

    [Fact]
    public void APopupsIntroStartsOnlyAtTheEndOfTheFrameItWasAnnouncedIn()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        // The view is made beforehand so that its transition can be watched from the first frame
        // of the opening.
        var popup = game.Run(game.Manager.GetScreen<TestPopupPresenter>())!;
        var transition = ScreenFixture.ViewOf(popup).ScreenTransition!;
        // Minus one means "not seen yet", which cannot be mistaken for a frame number.
        var announcedInFrame = -1L;
        var introInFrame = -1L;
        game.Bus.Subscribe<PopupShowedSignal>(_ => announcedInFrame = game.Host.Time.FrameCount);
        game.Host.Loop.Add(Engine.Hosting.FramePhase.LateTick, () =>
        {
            // Runs in the late tick of each frame and keeps just the first frame, after the
            // announcement, in which the transition is animating.
            if (announcedInFrame >= 0 && introInFrame < 0 && transition.IsAnimating) introInFrame = game.Host.Time.FrameCount;
        });

        var opening = game.Manager.OpenScreen<TestPopupPresenter>();
        game.Run(opening);

        Assert.True(announcedInFrame >= 0);
        // The strict comparison also fails when no intro was seen, because minus one is below any
        // frame number.
        Assert.True(introInFrame > announcedInFrame, "the intro started in frame " + introInFrame + ", the popup was announced in " + announcedInFrame);
    }

    /// <summary>
    /// The root is given by name, because the canvas that holds the real roots exists only after
    /// the test has built its fixture.
    /// </summary>
    public static TheoryData<Type, string> PopupFlags => new()
    {
        // presenter (default flags, no closing on a tap outside, overlay without blur), root
        { typeof(TestPopupPresenter), "Shown" },
        { typeof(TestModalPopupPresenter), "Shown" },
        { typeof(TestOverlayPopupPresenter), "Overlay" },
    };

    [Theory]
    [MemberData(nameof(PopupFlags))]
    public void APopupSitsUnderTheRootItsOverlayFlagNamesAndATapBesideItDoesNothing(Type presenterType, string root)
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var popup = OpenPopup(game, presenterType);

        var view = (TestPopupView)ScreenFixture.ViewOf(popup);
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);
        Assert.True(ScreenFixture.IsShown(home));
        Assert.True(view.Backdrop.GameObject.ActiveSelf);
        var expectedRoot = root == "Overlay" ? game.Canvas.RootUIOverlay : game.Canvas.RootUIShow;
        Assert.Same(expectedRoot, popup.CurrentViewRect!.Parent);

        // Claim and reward popups end only through their buttons: the backdrop takes a tap beside the panel and
        // nothing follows, whatever the blur and tap-outside flags say.
        game.Calls.Clear();
        // One tap lands on the panel itself and the next near the corner beside it. The empty call
        // list afterwards rules out a hide, a close or a change of the active screen for both.
        game.Tap(PanelCenter(view));
        game.Tap(new Vector2(20, 20));
        game.Settle();
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.Same(popup, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Same(expectedRoot, popup.CurrentViewRect.Parent);
        Assert.Empty(game.Calls.Lines);
    }

    [Fact]
    public void ABlurredBackdropCoveringTheScreenHidesTheScreenThatWasActiveBeforeOnlyOnce()
    {
        using var game = new ScreenFixture();
        // No screen is open yet, so the signal finds nothing to hide and must not disturb the
        // openings that follow.
        game.Bus.Fire(new PopupBlurBgShowedSignal());
        var home = game.Open<TestHomePresenter>();
        game.Open<TestPopupPresenter>();
        game.Calls.Clear();

        game.Bus.Fire(new PopupBlurBgShowedSignal());
        // The second signal finds Home already hidden, so the list below still holds one hide and
        // one dispose.
        game.Bus.Fire(new PopupBlurBgShowedSignal());

        Assert.Equal(ScreenStatus.Hide, home.ScreenStatus);
        Assert.Equal(["Home.Hide", "Home.Dispose"], game.Calls.Lines);
    }

    [Fact]
    public void AModelReplacesTheLastOneAndAMissingModelKeepsIt()
    {
        using var game = new ScreenFixture();
        var shop = game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Fruit box")))!;
        game.Settle();
        game.Calls.Clear();

        // Opening what is open binds again and announces nothing.
        game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Mega box")));
        Assert.Equal(["Shop.Bind(Mega box)"], game.Calls.Lines);
        // The null model must not wipe the offer: the presenter and the text in its view both
        // still hold the second model's title.
        game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(null!));
        Assert.Equal("Mega box", shop.Offer!.Title);
        Assert.Equal("Mega box", shop.View.Offer.Text);
    }

    [Fact]
    public void AModelScreenOpenedWithoutEverAModelWarnsAndStillOpens()
    {
        using var game = new ScreenFixture();
        // Uses the overload without a model, so the presenter has nothing to bind: the bind step
        // is left out, a warning is logged and the opening goes on.
        var shop = game.Run(game.Manager.OpenScreen<TestShopPresenter>())!;

        Assert.Equal(ScreenStatus.Opened, shop.ScreenStatus);
        Assert.Contains("TestShopPresenter don't have Model!!!", game.Log.Messages(LogSeverity.Warning));
        Assert.DoesNotContain(game.Calls.Lines, line => line.StartsWith("Shop.Bind", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoRequestsAtOnceShareOnePresenterOneViewAndOneShow()
    {
        using var game = new ScreenFixture();
        var first = game.Manager.OpenScreen<TestHomePresenter>();
        // No frame runs between the requests, so the second meets an unfinished opening. A second
        // "Show:Home" or a second child with the view's address as its name would mean that each
        // request had built its own screen.
        var second = game.Manager.OpenScreen<TestHomePresenter>();
        game.Run(Task.WhenAll(first, second));

        Assert.Same(game.Run(first), game.Run(second));
        Assert.Single(game.Calls.Lines, "Show:Home");
        Assert.Single(game.Canvas.RootUIShow.Children, c => c.GameObject.Name == TestHomeView.Address);
    }

    [Fact]
    public void TwoPresentersOnOneAddressGetAViewEach()
    {
        using var game = new ScreenFixture();
        var popup = game.Run(game.Manager.GetScreen<TestPopupPresenter>())!;
        // Both presenters use the same view address, so a view looked up by address alone would be
        // shared, and opening one popup would also change the other.
        var overlay = game.Run(game.Manager.GetScreen<TestOverlayPopupPresenter>())!;

        Assert.NotSame(popup.View, overlay.View);
        // A view that has been made but not opened already sits under the root it will be shown
        // in, invisible and with status Closed. It moves to RootUIClosed only through a close.
        Assert.Same(game.Canvas.RootUIOverlay, overlay.CurrentViewRect!.Parent);
        Assert.Equal(ScreenStatus.Closed, overlay.ScreenStatus);
        Assert.False(ScreenFixture.IsShown(overlay));
    }

    [Fact]
    public void CloseAllScreenClosesHiddenAndOpenedScreensAndClearsTheActiveScreenOnce()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var shop = game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Box")))!;
        game.Settle();
        game.Calls.Clear();

        game.Manager.CloseAllScreen();
        // No frame has run yet: the active screen is cleared at once, while the close
        // announcements wait for the closes to play.
        Assert.Equal(["Active:none"], game.Calls.Lines);
        // Two closes are expected, one for the hidden Home and one for the opened shop.
        game.Host.StepUntil(() => game.Calls.Lines.Count(l => l.StartsWith("Close:", StringComparison.Ordinal)) == 2);
        game.Settle();

        // Still the single "Active:none" from above, so Home did not become active for a moment
        // when the shop over it closed.
        Assert.Equal(1, game.Calls.Lines.Count(l => l.StartsWith("Active:", StringComparison.Ordinal)));
        Assert.Equal(ScreenStatus.Closed, home.ScreenStatus);
        Assert.Equal(ScreenStatus.Closed, shop.ScreenStatus);
        Assert.Same(game.Canvas.RootUIClosed, home.CurrentViewRect!.Parent);
        Assert.Same(game.Canvas.RootUIClosed, shop.CurrentViewRect!.Parent);
        Assert.Null(game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Empty(((ScreenManager)game.Manager).ActiveScreens);
    }

    [Fact]
    public void ClosingAScreenThatIsNotOnTopLeavesTheActiveScreenAlone()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var popup = game.Open<TestPopupPresenter>();

        // Home lies at the bottom of the stack, so it is taken out from under the popup, which
        // stays active and keeps its place.
        game.Run(home.CloseViewAsync());
        Assert.Same(popup, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Equal(new IScreenPresenter[] { popup }, ((ScreenManager)game.Manager).ActiveScreens);
        Assert.Same(game.Canvas.RootUIClosed, home.CurrentViewRect!.Parent);
    }

    [Fact]
    public void ANewSceneForgetsEveryScreenAndScreenIdsTakeTheSceneName()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var popup = game.Open<TestPopupPresenter>();
        Assert.Equal("/TestHomeView", home.ScreenId);
        game.Calls.Clear();

        // No scene is really loaded here. The name is set by hand for the new ids, and the signal
        // is what makes the manager drop its screens.
        SceneDirector.CurrentSceneName = "1.MainScene";
        game.Bus.Fire(new StartLoadingNewSceneSignal());

        // The presenters are disposed in stack order, bottom first, and none of them is closed or
        // hidden.
        Assert.Equal(["Active:none", "Home.Dispose", "Popup.Dispose"], game.Calls.Lines);
        Assert.Empty(((ScreenManager)game.Manager).ActiveScreens);
        // A forgotten presenter keeps its last status, so Opened on an old reference does not mean
        // that the manager still knows the screen.
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        var again = game.Open<TestHomePresenter>();
        Assert.NotSame(home, again);
        Assert.Equal("1.MainScene/TestHomeView", again.ScreenId);
    }

    [Fact]
    public void AScreenThatCannotBeMadeIsLoggedEndsWithNoneAndIsTriedAgainNextTime()
    {
        using var game = new ScreenFixture();
        // Nothing is registered under "NoSuchView" yet, so making the screen fails; the task ends
        // with null instead of throwing.
        var missing = game.Run(game.Manager.OpenScreen<MissingViewPresenter>());

        Assert.Null(missing);
        var errors = game.Log.Messages(LogSeverity.Error);
        Assert.Contains("The MissingViewPresenter screen does not exist", errors);
        Assert.Contains(errors, e => e.StartsWith("The MissingViewPresenter screen could not be created: ", StringComparison.Ordinal) && e.Contains("NoSuchView", StringComparison.Ordinal));
        Assert.Null(game.Manager.CurrentActiveScreen.CurrentValue);

        // The shop's view builder now serves the missing address, and the same request succeeds,
        // so the failed attempt must not be kept as the answer.
        game.Assets.RegisterTemplate("NoSuchView", TestShopView.Build);
        var found = game.Run(game.Manager.OpenScreen<MissingViewPresenter>());
        Assert.NotNull(found);
        Assert.Equal(ScreenStatus.Opened, found!.ScreenStatus);
    }

    [Fact]
    public void ADestroyedViewTakesItsPresenterOffTheStackAndTheScreenBelowBecomesActive()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var popup = game.Open<TestPopupPresenter>();

        // Destroys the view directly, without going through the presenter's close. The step after
        // it lets the destruction take effect before the status is read.
        ScreenFixture.ViewOf(popup).DestroySelf();
        game.Host.Step();

        Assert.Equal(ScreenStatus.Destroyed, popup.ScreenStatus);
        Assert.Same(home, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Equal(new IScreenPresenter[] { home }, ((ScreenManager)game.Manager).ActiveScreens);
        var again = game.Open<TestPopupPresenter>();
        // A destroyed presenter has lost its view, so the manager has to make a new one instead of
        // reopening the old.
        Assert.NotSame(popup, again);
        Assert.True(ScreenFixture.IsShown(again));
    }

    [Fact]
    public void APopupClosedBeforeItsIntroStartsStaysHiddenAndLetsTouchesThrough()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        // With the view made in advance, the opening and the close below can both be asked for
        // within one frame.
        var popup = game.Run(game.Manager.GetScreen<TestPopupPresenter>())!;

        // Both in one frame: the close lands while the popup waits for the end of the frame.
        var opening = popup.OpenViewAsync();
        var closing = popup.CloseViewAsync();
        game.Run(Task.WhenAll(opening, closing));
        // Further frames give an intro that was still waiting the chance to start, so the checks
        // would catch a popup that fades in after its close.
        game.Host.Step(30);

        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.False(ScreenFixture.IsShown(popup));
        // IsShown is also false for a half-faded view, so the exact zero is checked as well.
        Assert.Equal(0f, ScreenFixture.ViewOf(popup).ViewRoot!.Alpha);
        Assert.True(game.Events.IsInputEnabled);
    }

    [Fact]
    public void OverlappingTransitionsKeepInputOffUntilTheLastOneEnds()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        var popup = game.Run(game.Manager.GetScreen<TestPopupPresenter>())!;
        var shop = game.Run(game.Manager.GetScreen<TestShopPresenter>())!;
        var shopTransition = ScreenFixture.ViewOf(shop).ScreenTransition!;
        var popupTransition = ScreenFixture.ViewOf(popup).ScreenTransition!;

        // The presenters are opened directly and their views already exist, so both transitions
        // are running after two frames.
        popup.OpenViewAsync();
        game.Host.Step();
        shop.OpenView(new ShopOffer("Box"));
        game.Host.Step();
        Assert.True(shopTransition.IsAnimating && popupTransition.IsAnimating);
        // Each running transition holds one lock, and the input returns only at zero. With a plain
        // on/off flag, the end of the shop's fade would free the input while the popup is still
        // moving.
        Assert.Equal(2, game.Events.InputLockCount);

        // The screen's fade ends first; the popup's pop-up still holds the input.
        game.Host.StepUntil(() => !shopTransition.IsAnimating);
        Assert.True(popupTransition.IsAnimating);
        Assert.False(game.Events.IsInputEnabled);
        game.Host.StepUntil(() => !popupTransition.IsAnimating);
        Assert.True(game.Events.IsInputEnabled);
    }

    [Fact]
    public void AViewPlacedInTheSceneIsAdoptedWithoutOpeningIt()
    {
        using var game = new ScreenFixture();
        // Places a home view under the show root by hand, so that the scope created next finds one
        // to adopt instead of making its own.
        new Engine.Scenes.Template("placed", TestHomeView.Build).Instantiate(game.Canvas.RootUIShow);
        using var sceneScope = game.Scope.Container.CreateScope(builder => builder.InitScreenManually<TestHomePresenter>());
        var home = game.Run(game.Manager.GetScreen<TestHomePresenter>())!;

        Assert.Equal(ScreenStatus.Closed, home.ScreenStatus);
        // Adopting makes the view ready once but neither binds nor activates the screen; that
        // waits for OpenViewAsync below.
        Assert.Equal(1, home.ReadyCount);
        Assert.Null(game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.DoesNotContain("Home.Bind", game.Calls.Lines);
        game.Run(home.OpenViewAsync());
        Assert.Same(home, game.Manager.CurrentActiveScreen.CurrentValue);
    }

    [Fact]
    public void AdoptingAViewThatIsNotInTheSceneIsLoggedAndAPresenterAlreadyKnownIsKept()
    {
        using var game = new ScreenFixture();
        var known = game.Open<TestPopupPresenter>();
        using var sceneScope = game.Scope.Container.CreateScope(builder =>
        {
            // No home view was placed in this scene, so adoption finds nothing and logs an error,
            // without stopping the scope from being built.
            builder.InitScreenManually<TestHomePresenter>(autoBindData: true);
            builder.InitScreenManually<TestPopupPresenter>();
        });

        Assert.Contains("The TestHomeView object may be not instantiated in the RootUICanvas!!!", game.Log.Messages(LogSeverity.Error));
        // The popup was opened before the scope was created, and the manager must go on returning
        // that same presenter.
        Assert.Same(known, game.Run(game.Manager.GetScreen<TestPopupPresenter>()));
    }

    private static Engine.Scenes.Template Template(Func<GameObject> build) => new("placed", build);

    private static IScreenPresenter OpenPopup(ScreenFixture game, Type presenterType)
    {
        // The presenter type is known only at run time, so the generic method is found by
        // reflection. One type argument picks the overload without a model; Single throws if
        // another overload of that shape is added.
        var open = typeof(IScreenManager).GetMethods().Single(m => m.Name == nameof(IScreenManager.OpenScreen) && m.GetGenericArguments().Length == 1);
        var task = (Task)open.MakeGenericMethod(presenterType).Invoke(game.Manager, null)!;
        game.Run(task);
        game.Settle();
        // The plain Task gives no access to its result, so the presenter is read from the active
        // screen, which the opening has just set.
        return game.Manager.CurrentActiveScreen.CurrentValue!;
    }

    /// <summary>
    /// The centre is in screen coordinates, the same that Tap injects, and it is computed at the
    /// call, so the popup should have settled first.
    /// </summary>
    private static Vector2 PanelCenter(TestPopupView view) => view.Panel.ScreenRect.Center;
}
