/*
 * Checks the swap between a free button and the pair of watch-ad and no-thanks buttons, which
 * PaviskAnimationHelper shows and hides by scaling. Three bare nodes stand for the buttons, and
 * Scales reads their X scale, 0 for hidden and 1 for shown. A forced swap applies at once, and an
 * unforced one needs the host to step.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Feedback;

namespace Fruitfall.Tests.PlayerData.Feedback;

public sealed class FreeOfferSwapTests : IDisposable
{
    private readonly RewardsScope _scope = new();
    private readonly GameObject _free;
    private readonly GameObject _watchAd;
    private readonly GameObject _noThanks;

    public FreeOfferSwapTests()
    {
        _free = UINode.Create("Free", _scope.Game.Canvas.RootUIShow).GameObject;
        _watchAd = UINode.Create("WatchAd", _scope.Game.Canvas.RootUIShow).GameObject;
        _noThanks = UINode.Create("NoThanks", _scope.Game.Canvas.RootUIShow).GameObject;
    }

    public void Dispose() => _scope.Dispose();

    private PaviskAnimationHelper Helper => _scope.Resolve<PaviskAnimationHelper>();

    private (float Free, float WatchAd, float NoThanks) Scales() =>
        (_free.Transform.LocalScale.X, _watchAd.Transform.LocalScale.X, _noThanks.Transform.LocalScale.X);

    [Fact]
    public void TheWatchAdButtonComesBackAndTheNoThanksButtonTwoSecondsLater()
    {
        Helper.SetActiveFreeObject(true, _free, _watchAd, _noThanks, force: true);
        Assert.Equal((1f, 0f, 0f), Scales());

        Helper.SetActiveFreeObject(false, _free, _watchAd, _noThanks, force: false);
        // By 1.05 s the first exchange is over while no-thanks still waits; at 3.55 s in total it
        // has grown too.
        _scope.Seconds(1.05);
        Assert.Equal((0f, 1f, 0f), Scales());
        _scope.Seconds(2.5);
        Assert.Equal((0f, 1f, 1f), Scales());
    }

    [Fact]
    public void StartingTheSwapAgainStopsTheOneRunning()
    {
        _free.Transform.LocalScale = Vector2.Zero;
        Helper.SetActiveFreeObject(false, _free, _watchAd, _noThanks, force: true);
        // One second falls inside the wait for no-thanks, so the second call meets a swap still
        // pending. The three seconds after it run past the moment that button would have appeared.
        _scope.Seconds(1);
        Helper.SetActiveFreeObject(true, _free, _watchAd, _noThanks, force: false);
        _scope.Seconds(3);

        // The first swap's no-thanks button never grows: its wait was cancelled.
        Assert.Equal((1f, 0f, 0f), Scales());
    }
}
