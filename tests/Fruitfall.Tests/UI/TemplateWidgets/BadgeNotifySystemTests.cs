/*
 * Tests when notification badges light up, using the badge system resolved from a full screen
 * fixture. A badge is registered with its own condition, as a tab that leads to another screen, or
 * by id for list items, and a condition can also be registered for a presenter type that has no
 * view yet. The tests change what a condition returns, cause a check by opening or closing a
 * screen or by a forced call, and then read IsLit. xUnit creates the class anew for each test, so
 * the fixture is created and disposed once per test.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Signals;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.UI.TemplateWidgets;

public sealed class BadgeNotifySystemTests : IDisposable
{
    private readonly ScreenFixture _game = TemplateScope.Create();

    public BadgeNotifySystemTests()
    {
        Badges = _game.Resolve<PaviskBadgeNotifySystem>();
    }

    private PaviskBadgeNotifySystem Badges { get; }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The dot is a child that starts inactive, so a badge is dark until a check lights it. It
    /// hangs under the overlay root and not inside a screen's view, so tests can make one before
    /// any screen is open.
    /// </summary>
    private PaviskBadgeNotifyView Badge(string name, string id = "")
    {
        var node = UINode.Create(name, _game.Canvas.RootUIOverlay);
        var dot = UINode.Create("Dot", node);
        var view = node.GameObject.AddComponent<PaviskBadgeNotifyView>();
        view.Badge = dot.GameObject;
        view.BadgeId = id;
        dot.GameObject.SetActive(false);
        return view;
    }

    private TestShopPresenter OpenShop()
    {
        // The shop needs its model at opening. The ! takes the result as non-null, so a failed
        // opening would surface later, where the caller uses the presenter.
        var shop = _game.Run(_game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Free pack")))!;
        _game.Settle();
        return shop;
    }

    [Fact]
    public void ATabLightsWhileSomethingOnTheScreenItLeadsToIsLitAndClearsWithIt()
    {
        var freePack = false;
        // The lambda reads the local variable at every check, so the test can change the answer
        // later without registering again.
        Badges.RegisterBadge(typeof(TestShopPresenter), () => freePack, "free_pack");
        var shopTab = Badge("ShopTab");
        // The type argument is the screen the tab leads to, and the second argument is the screen
        // it sits on.
        Badges.RegisterBadge<TestShopPresenter>(shopTab, typeof(TestHomePresenter));
        _game.Open<TestHomePresenter>();
        Assert.False(shopTab.IsLit);

        // Before the shop was ever opened, its registered condition stands for it.
        freePack = true;
        Badges.CheckAllBadgeNotifyStatus(force: true);
        Assert.True(shopTab.IsLit);

        // The shop's own badge takes over once its view registers it.
        var shop = OpenShop();
        var packBadge = Badge("FreePack", "free_pack");
        // Carries the same id, "free_pack", as the condition registered earlier for the shop's
        // type.
        Badges.RegisterBadge(packBadge, shop, () => freePack);
        Badges.CheckAllBadgeNotifyStatus(force: true);
        Assert.True(packBadge.IsLit);
        Assert.True(shopTab.IsLit);

        // Turned off before the shop closes, so the check made on the return to home already sees
        // false. No forced check follows, which shows that the screen change alone clears the tab.
        freePack = false;
        _game.Run(_game.Manager.CloseCurrentScreen());
        _game.Settle();

        Assert.IsType<TestHomePresenter>(_game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.False(shopTab.IsLit);
    }

    [Fact]
    public void TheSameActiveScreenIsNotCheckedAgainUnlessForced()
    {
        var lit = false;
        var home = _game.Open<TestHomePresenter>();
        var badge = Badge("Daily");
        Badges.RegisterBadge(badge, home, () => lit);
        Badges.CheckAllBadgeNotifyStatus(force: true);

        lit = true;
        // Announces the screen that is already active. The condition is true by now, so a badge
        // that stays dark proves the check was skipped.
        _game.Resolve<SignalBus>().Fire(new ScreenShowSignal { ScreenPresenter = home });
        Assert.False(badge.IsLit);

        Badges.CheckAllBadgeNotifyStatus(force: true);
        Assert.True(badge.IsLit);
    }

    [Fact]
    public void AListItemBadgeKeepsTheFirstConditionOfItsId()
    {
        var item = Badge("Item", "quest_1");
        Badges.RegisterBadgeAdapter("quest_1", () => true);
        // A repeated id is ignored here without an exception, unlike in RegisterBadge. Had the
        // second condition won, the item would be dark.
        Badges.RegisterBadgeAdapter("quest_1", () => false);

        Badges.RefreshBadgeStatusForAdapter(item);

        Assert.True(item.IsLit);
    }

    [Fact]
    public void ADuplicateRegistrationFailsAndKeepsTheFirst()
    {
        var home = _game.Open<TestHomePresenter>();
        var badge = Badge("Daily");
        Badges.RegisterBadge(badge, home, () => true);

        Assert.Throws<ArgumentException>(() => Badges.RegisterBadge(badge, home, () => false));
        Assert.Throws<ArgumentException>(() =>
        {
            // For conditions registered by type, the clash is the same presenter type with the
            // same id.
            Badges.RegisterBadge(typeof(TestShopPresenter), () => true, "id");
            Badges.RegisterBadge(typeof(TestShopPresenter), () => true, "id");
        });
        // The rejected condition returns false, so a lit badge shows that the first one is still
        // in force.
        Badges.CheckAllBadgeNotifyStatus(force: true);
        Assert.True(badge.IsLit);
    }

    [Fact]
    public void BadgesThatLeadToEachOtherInACircleAreLoggedAndStayOff()
    {
        using var log = new LogCapture(_game.AnyHost);
        var toShop = Badge("ToShop");
        var toHome = Badge("ToHome");
        // The badge on home asks the shop, whose badge asks home again, which leads back to the
        // first. Without a guard this lookup would never end.
        Badges.RegisterBadge<TestShopPresenter>(toShop, typeof(TestHomePresenter));
        Badges.RegisterBadge<TestHomePresenter>(toHome, typeof(TestShopPresenter));

        _game.Open<TestHomePresenter>();

        Assert.False(toShop.IsLit);
        Assert.Contains(log.Messages(LogSeverity.Error), m => m.Contains("in a circle", StringComparison.Ordinal));
    }

    [Fact]
    public void ACheckSkipsBadgesWhoseViewIsGone()
    {
        var home = _game.Open<TestHomePresenter>();
        var gone = Badge("Gone");
        var kept = Badge("Kept");
        Badges.RegisterBadge(gone, home, () => true);
        Badges.RegisterBadge(kept, home, () => true);
        // Destroyed at once and not at the end of a frame, so the view is already gone when the
        // check runs. It was registered before the other badge, so a check that stopped on it
        // could leave that one dark.
        GameObject.DestroyImmediate(gone.GameObject);

        Badges.CheckAllBadgeNotifyStatus(force: true);

        Assert.True(kept.IsLit);
    }

    [Fact]
    public void AFailingConditionDoesNotBreakTheScreenFlow()
    {
        using var log = new LogCapture(_game.AnyHost);
        Badges.RegisterBadge<TestShopPresenter>(Badge("ToShop"), typeof(TestHomePresenter));
        // The shop is never opened, so the tab on home falls back to this condition, and it throws
        // during the check that opening home sets off.
        Badges.RegisterBadge(typeof(TestShopPresenter), () => throw new InvalidOperationException("broken"), "broken");

        var home = _game.Open<TestHomePresenter>();

        // Home must still be shown, with the failure ending up in the log and not in the caller.
        Assert.True(ScreenFixture.IsShown(home));
        Assert.Contains(log.Messages(LogSeverity.Exception), m => m.Contains("broken", StringComparison.Ordinal));
    }
}
