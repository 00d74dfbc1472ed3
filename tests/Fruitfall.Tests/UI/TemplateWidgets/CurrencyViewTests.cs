/*
 * Checks how a currency label follows its balance. Some tests fire the finish signal by hand on
 * the signal bus, others change the balance through the inventory controller, and Watch then
 * records the label frame by frame. The signal carries the change and the final value, and the
 * view counts from final minus change up or down to final. Firing by hand leaves the inventory
 * alone, so those tests concern the view only.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.UI.TemplateWidgets;

public sealed class CurrencyViewTests : IDisposable
{
    private static readonly Color LabelColor = Color.FromHex("#5B3A29");
    private readonly ScreenFixture _game = TemplateScope.Create();

    public void Dispose() => _game.Dispose();

    private PaviskCurrencyView Place(string currency = "Coin")
    {
        var root = UINode.Create("Currency");
        var icon = UINode.Create("Icon", root);
        var label = UIFactory.Label(root, "Value", "", color: LabelColor);
        var view = root.GameObject.AddComponent<PaviskCurrencyView>();
        view.CurrencyId = currency;
        view.CurrencyValueText = label;
        view.CurrencyIcon = icon.GameObject;
        // Joins the canvas last, so that the view has its currency, label and icon by the time it
        // goes live.
        root.SetParent(_game.Canvas.RootUIShow, worldPositionStays: false);
        return view;
    }

    /// <summary>
    /// The count's start is not passed but follows from the two numbers: 50 and 250 start at 200,
    /// -30 and 70 start at 100.
    /// </summary>
    private void Fire(string id, int amount, int finalValue) =>
        _game.Resolve<SignalBus>().Fire(new OnFinishCurrencyAnimationSignal(id, amount, finalValue));

    /// <summary>The numbers the label showed, frame by frame, for <paramref name="seconds"/> of real time.</summary>
    private List<int> Watch(PaviskCurrencyView view, double seconds, List<Color>? colours = null, List<float>? iconScales = null)
    {
        // The balance before the change shows at once, then every frame's step.
        var shown = new List<int> { int.Parse(view.CurrencyValueText.Text) };
        for (var t = 0.0; t < seconds; t += 1.0 / 60)
        {
            _game.Frame();
            shown.Add(int.Parse(view.CurrencyValueText.Text));
            // Colours and scales have no entry for the balance read before the first frame, so
            // colours[30] goes with shown[31].
            colours?.Add(view.CurrencyValueText.Color);
            iconScales?.Add(view.CurrencyIcon!.Transform.LocalScale.X);
        }
        return shown;
    }

    [Fact]
    public void AViewShowsTheBalanceItIsCreatedWith()
    {
        var inventory = _game.Resolve<PaviskInventoryDataController>();
        _game.Run(inventory.AddCurrency(120, "Coin"));

        var view = Place();

        Assert.Equal("120", view.CurrencyValueText.Text);
        Assert.Equal(LabelColor, view.DefaultColor);
    }

    [Fact]
    public void AGainCountsUpFromTheBalanceBeforeToTheFinalValueInGreenPunchingTheIcon()
    {
        var view = Place();
        // Menus run with the game paused: the count must still play.
        _game.AnyHost.Time.TimeScale = 0f;
        var colours = new List<Color>();
        var scales = new List<float>();

        Fire("Coin", 50, 250);
        var shown = Watch(view, 1.7, colours, scales);

        Assert.Equal(200, shown[0]);
        Assert.Equal(250, shown[^1]);
        // Pairs each number with the next one. Equal neighbours are fine, as a slow count may show
        // the same number for several frames.
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second >= p.First), "the count went down on the way up");
        // Counting from 200 to 250 has 51 possible numbers, and a plain jump would show two.
        Assert.True(shown.Distinct().Count() > 20, "the count jumped instead of counting");
        // About half a second in, while the count is still running; the label's own colour must be
        // back by the end.
        Assert.Equal(new Color(0, 1, 0, 1), colours[30]);
        Assert.True(scales.Max() > 1.15f, "the icon did not punch");
        Assert.Equal(LabelColor, view.CurrencyValueText.Color);
        Assert.Equal(Vector2.One, view.CurrencyIcon!.Transform.LocalScale);
    }

    [Fact]
    public void ASpendCountsDownInRed()
    {
        var view = Place();
        var colours = new List<Color>();

        // A negative change picks red and a falling count, here from 70 + 30 = 100.
        Fire("Coin", -30, 70);
        var shown = Watch(view, 1.7, colours);

        Assert.Equal(100, shown[0]);
        Assert.Equal(70, shown[^1]);
        Assert.Equal(new Color(1, 0, 0, 1), colours[10]);
        Assert.Equal(LabelColor, colours[^1]);
    }

    [Fact]
    public void AnotherCurrencyChangesNothing()
    {
        var view = Place();

        Fire("Gem", 50, 250);
        var shown = Watch(view, 0.5);

        // The view is bound to Coin, whose balance is zero in a new game, so the Gem signal must
        // not reach the label.
        Assert.All(shown, v => Assert.Equal(0, v));
        Assert.Equal(LabelColor, view.CurrencyValueText.Color);
    }

    [Fact]
    public void ASecondChangeDuringACountStartsFromItsOwnBalanceBefore()
    {
        var view = Place();
        Fire("Coin", 100, 100);
        // Stops partway through the count from 0 to 100, so the next signal arrives while the
        // label is still moving.
        Watch(view, 0.5);

        Fire("Coin", 400, 500);
        var shown = Watch(view, 1.7);

        // The start is 500 - 400 = 100, not the number the interrupted count had reached.
        Assert.Equal(100, shown[0]);
        Assert.Equal(500, shown[^1]);
    }

    [Fact]
    public void AddingWithAStartRectangleCountsOnlyAfterTheIconsHaveFlown()
    {
        var view = Place();
        var inventory = _game.Resolve<PaviskInventoryDataController>();
        var start = UINode.Create("Chest", _game.Canvas.RootUIShow);

        // Not awaited yet: the call goes on while Watch steps the frames, which lets the test look
        // at the label during the flight.
        var adding = inventory.AddCurrency(75, "Coin", start, timeAnimAnim: 0.5f);
        Watch(view, 0.3);
        // Only 0.3 of the 0.5 seconds of flight have passed, so the label must still show the old
        // balance.
        Assert.Equal("0", view.CurrencyValueText.Text);
        var added = _game.Run(adding);
        var shown = Watch(view, 1.7);

        Assert.True(added);
        Assert.Equal(75, inventory.GetCurrencyValue("Coin"));
        Assert.Equal(75, shown[^1]);
        // The flight needs an end point: the view has to be found by its currency and to offer its
        // own transform as the target.
        Assert.Same(view, _game.Resolve<PaviskFlyingAnimationController>().FindView<PaviskCurrencyView>(v => v.CurrencyKey == "Coin"));
        Assert.Same(view.Transform, view.TargetFlyingAnimation);
    }

    [Fact]
    public void ASpendBelowZeroIsRefusedAndChangesNothing()
    {
        var inventory = _game.Resolve<PaviskInventoryDataController>();
        var refused = new List<OnNotEnoughCurrencySignal>();
        _game.Resolve<SignalBus>().Subscribe<OnNotEnoughCurrencySignal>(refused.Add);
        _game.Run(inventory.AddCurrency(10, "Coin"));

        // One more than the balance of 10. The call reports false, leaves the balance whole
        // instead of spending part of it, and sends one signal.
        var spent = _game.Run(inventory.AddCurrency(-11, "Coin"));

        Assert.False(spent);
        Assert.Equal(10, inventory.GetCurrencyValue("Coin"));
        Assert.Equal("Coin", Assert.Single(refused).Id);
    }

    [Fact]
    public void ABalanceIsCappedInsteadOfWrappingAround()
    {
        var inventory = _game.Resolve<PaviskInventoryDataController>();
        var finished = new List<OnFinishCurrencyAnimationSignal>();
        _game.Resolve<SignalBus>().Subscribe<OnFinishCurrencyAnimationSignal>(finished.Add);

        var cap = inventory.GetCurrencyData("Coin").MaxValue;
        _game.Run(inventory.AddCurrency(cap - 5, "Coin"));
        // With the balance 5 below the cap, a plain int sum would overflow.
        _game.Run(inventory.AddCurrency(int.MaxValue, "Coin"));

        Assert.Equal(cap, inventory.GetCurrencyValue("Coin"));
        // The signal reports what was really added, 5, and not the amount asked for. The view
        // derives its starting number from this, so the full amount would make it count from a
        // wrong balance.
        Assert.Equal(5, finished[^1].Amount);
    }
}
