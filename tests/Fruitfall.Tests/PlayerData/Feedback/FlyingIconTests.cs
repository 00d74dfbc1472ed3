/*
 * Checks the icons that fly from a start rectangle to a currency view, their pooling, and the
 * moment the caller's task ends. PlaceCoinView and Chest supply the two ends of a flight, and
 * Flown reads the pool's spawned objects to see what is in the air. Time passes only when a test
 * steps the host, so a test can look just before and just after an expected moment. The task ends
 * with the first landing, while later icons are still flying and return to the pool afterwards.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Pool;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.PlayerData.Feedback;

public sealed class FlyingIconTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private PaviskFlyingAnimationController Flying => _scope.Resolve<PaviskFlyingAnimationController>();

    private ObjectPoolManager Pools => _scope.Resolve<ObjectPoolManager>();

    /// <summary>
    /// Builds the view detached and joins it to the canvas last, when its currency id, label and
    /// icon are already set.
    /// </summary>
    private PaviskCurrencyView PlaceCoinView(Vector2 at)
    {
        var root = UINode.Create("CoinView").Place(new Vector2(0.5f, 0.5f), at, new Vector2(300, 100));
        var icon = UINode.Create("Icon", root).Place(new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(80, 80));
        var view = root.GameObject.AddComponent<PaviskCurrencyView>();
        view.CurrencyId = "Coin";
        view.CurrencyValueText = UIFactory.Label(root, "Value", "");
        view.CurrencyIcon = icon.GameObject;
        root.SetParent(_scope.Game.Canvas.RootUIShow, worldPositionStays: false);
        return view;
    }

    private RectTransform Chest() =>
        UINode.Create("Chest", _scope.Game.Canvas.RootUIShow).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -500), new Vector2(200, 200));

    // Loading a template and making its pool take a frame or two; until then nothing has flown.
    private IReadOnlyList<GameObject> Flown(string key) => Pools.PrefabOf(key) is { } prefab && Pools.PoolOf(prefab) is { } pool ? pool.SpawnedObjects : [];

    [Fact]
    public void CoinsFlyToTheCurrencyViewAndTheFinishSignalComesWhenTheFirstLandsWhileThePauseHolds()
    {
        var view = PlaceCoinView(new Vector2(0, 700));
        _scope.Game.Frame();
        var finished = new List<(string, int, int)>();
        _scope.Game.Bus.Subscribe<OnFinishCurrencyAnimationSignal>(s => finished.Add((s.Id, s.Amount, s.FinalValue)));
        var inventory = _scope.Resolve<PaviskInventoryDataController>();
        var before = inventory.GetCurrencyValue();
        // With scaled time stopped, the flight can finish only if it runs on unscaled time.
        _scope.Host.Time.TimeScale = 0f;

        // The balance is right before any frame has run: the amount is booked in the call itself,
        // and just the finish signal waits for the animation.
        var adding = inventory.AddCurrency(50, "Coin", Chest());
        Assert.Equal(before + 50, inventory.GetCurrencyValue());
        _scope.Host.Step(3);
        var icons = Flown("CoinFlying").ToList();
        Assert.InRange(icons.Count, 6, 9);
        Assert.All(icons, icon => Assert.Same(_scope.Game.Manager.CurrentOverlayRoot, icon.Transform.Parent));

        // The two waits bracket the first landing: nothing has finished after 1.2 s, and
        // everything the caller waits for has after 0.2 s more.
        _scope.Seconds(1.2);
        Assert.Empty(finished);
        _scope.Seconds(0.2);
        Assert.True(adding.IsCompletedSuccessfully);
        Assert.Equal([("Coin", 50, before + 50)], finished);
        // The others are still on their way.
        Assert.NotEmpty(Flown("CoinFlying"));

        var landing = view.CurrencyIcon!.Transform.Position;
        var last = icons[^1];
        // An icon goes inactive when it returns to the pool but keeps its last position, so the
        // landing point can still be read from it.
        _scope.Host.StepUntil(() => !last.ActiveSelf, maxFrames: 120);
        Assert.True(Vector2.Distance(landing, last.Transform.Position) < 0.5f, "The last icon stopped at " + last.Transform.Position + ", not at " + landing);
        Assert.Empty(Flown("CoinFlying"));
        // Each icon that flew is back in the pool for reuse, none destroyed.
        Assert.Equal(icons.Count, Pools.PoolOf(Pools.PrefabOf("CoinFlying")!)!.PooledObjects.Count);
    }

    [Fact]
    public void WithoutAStartOrADestinationNothingFliesAndTheCallEndsAtOnce()
    {
        var chest = Chest();

        var noView = Flying.PlayAnimation<PaviskCurrencyView>(chest);
        var inactive = PlaceCoinView(Vector2.Zero);
        inactive.GameObject.SetActive(false);
        var inactiveOnly = Flying.PlayAnimation<PaviskCurrencyView>(chest);
        var noStart = Flying.PlayAnimation<PaviskCurrencyView>(null, target: chest);

        // No frame is stepped before this check, so all three calls must return tasks that are
        // already complete. An inactive view counts as no destination.
        Assert.True(noView.IsCompletedSuccessfully && inactiveOnly.IsCompletedSuccessfully && noStart.IsCompletedSuccessfully);
        Assert.Empty(Flown(PaviskFlyingAnimationController.DefaultFlyingItemKey));
    }

    /// <summary>
    /// The upper bound is exclusive, so 6 and 10 give 6 to 9 icons. Equal bounds give exactly that
    /// number, and zero icons still take the full wait.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 6, 9)]
    [InlineData(4, 4, 4, 4)]
    [InlineData(0, 0, 0, 0)]
    public void TheIconCountIsDrawnWithoutItsUpperBoundAndTheWaitIsTheSameForNone(int min, int max, int least, int most)
    {
        var target = UINode.Create("Target", _scope.Game.Canvas.RootUIShow);
        var seen = new List<int>();
        // The count is random, so twelve rounds are drawn and the smallest and largest are
        // checked.
        for (var round = 0; round < 12; round++)
        {
            // The target is passed in, so no currency view has to be on the canvas.
            var playing = Flying.PlayAnimation<PaviskCurrencyView>(Chest(), min, max, 1f, target);
            _scope.Host.Step(3);
            seen.Add(Flown(PaviskFlyingAnimationController.DefaultFlyingItemKey).Count);
            // Burst, a quarter second, one step and the flight: about 1.33 s.
            _scope.Seconds(1.25);
            Assert.False(playing.IsCompleted);
            _scope.Seconds(0.15);
            Assert.True(playing.IsCompletedSuccessfully);
            // Lets the remaining icons land and leave the spawned list, or the next round would
            // count them as its own.
            _scope.Seconds(1.5);
        }

        Assert.InRange(seen.Min(), least, most);
        Assert.InRange(seen.Max(), least, most);
    }
}
