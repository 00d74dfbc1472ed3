/*
 * Sets off the boosters that act without an item on the board, the shake and the fireworks, and
 * follows them through time. Row lays out fruits for the shakes and LaunchPoint adds the point
 * that the fireworks need, both before the activation. The tests then step to moments just before
 * and just after an expected event, so their durations add up and changing one shifts every later
 * check. Two ends are kept apart: the signal that a move is complete, and the later moment when
 * its waves or rockets are really over. GameOverSignal cuts both short.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Tests.Gameplay.Boosters;

public class MoveBoosterTests
{
    [Fact]
    public void AShakeStartsWithoutAnItemPushesEveryLandedFruitFirstLeftAndSuspendsTheDangerCheckForItsWave()
    {
        using var board = new BoosterBoard();
        var row = Row(board);
        var waiting = board.Bed.Manager.OnStartingBarItem;
        // Both subscriptions write to one list, because two separate recordings could not show
        // which signal came first.
        var order = new List<string>();
        board.Bed.Signals.Subscribe<OnSpecialMoveActiveSignal>(s => order.Add("active " + s.SpecialMoveId));
        board.Bed.Signals.Subscribe<SpecialItemActivatedSignal>(s => order.Add("activated " + s.Id));
        var completed = board.Record<OnSpecialMoveCompleteSignal>();
        var specials = board.Items.SpecialItemPresenters.Count;

        board.Activate("ShakeMove");

        Assert.Equal(["active ShakeMove", "activated ShakeMove"], order);
        // A shake neither replaces the waiting fruit nor spawns a special item, unlike a bomb
        // activated in the same way.
        Assert.Same(waiting, board.Bed.Manager.OnStartingBarItem);
        Assert.Equal(specials, board.Items.SpecialItemPresenters.Count);
        Assert.True(board.Bed.Manager.IgnoreDead);
        board.Bed.Step(3);
        Assert.All(row, fruit => Assert.True(fruit.View!.Velocity.X < 0f, "the first push goes left"));
        board.StepSeconds(0.1f);
        // The two averages are taken on either side of the second push, which follows the first by
        // 0.2 s. An average is used because single fruits also knock against each other.
        var leftwards = row.Average(fruit => fruit.View!.Velocity.X);
        board.StepSeconds(0.15f);
        Assert.True(row.Average(fruit => fruit.View!.Velocity.X) > leftwards + 0.5f, "the second push goes right");

        // About 0.75 s and a few frames have passed after this step and the move is not complete
        // yet; 0.35 s more takes it past the one-second mark, where it reports its end.
        board.StepSeconds(0.5f);
        Assert.Empty(completed);
        board.StepSeconds(0.35f);
        Assert.Equal(["ShakeMove"], completed.Select(c => c.SpecialMoveId));
        // This brings the time to about 2.9 s, just inside the three-second wave; the next 0.3 s
        // goes past its end and the danger check must be back.
        board.StepSeconds(1.8f);
        Assert.True(board.Bed.Manager.IgnoreDead, "the wave runs on after the move reported its end");
        board.StepSeconds(0.3f);
        Assert.False(board.Bed.Manager.IgnoreDead);
        Assert.Single(completed);
        Assert.Equal(1, board.Played("sfx_booster_shuffle"));
        // A push every 0.2 s for three seconds, each one felt.
        var haptics = ((Fruitfall.PlayerData.Device.PaviskVibrationService)board.Bed.Resolve<Fruitfall.PlayerData.Device.IVibrationService>()).Haptics;
        // Three seconds at one push every 0.2 s make 15; 14 is accepted too, as the last push
        // falls right at the end of the wave.
        Assert.InRange(haptics.History.Count(h => h.Preset == Fruitfall.Engine.Device.HapticPreset.MediumImpact), 14, 15);
    }

    [Fact]
    public void OverlappingShakeWavesKeepTheDangerCheckSuspendedUntilTheLastEnds()
    {
        using var board = new BoosterBoard();
        // Two waves start a second apart and last three seconds each, so they run from 0 to 3 s
        // and from 1 to 4 s. The checks fall at 1.1 s with both running, at 3.3 s with one left
        // and at 4.3 s with none.
        board.SetParameters("ShakeMove", 1, "{\"Times\":2}");
        Row(board);
        var shake = board.Bed.Resolve<ShakeBehaviour>();

        board.Activate("ShakeMove");
        board.StepSeconds(1.1f);
        Assert.Equal(2, shake.RunningWaves);
        board.StepSeconds(2.2f);

        Assert.Equal(1, shake.RunningWaves);
        Assert.True(board.Bed.Manager.IgnoreDead, "the second wave still runs");
        board.StepSeconds(1f);
        Assert.Equal(0, shake.RunningWaves);
        Assert.False(board.Bed.Manager.IgnoreDead);
    }

    [Fact]
    public void AShakeHoldsOffTheLossOfAFruitAboveTheDeadlineUntilItsWaveEnds()
    {
        // Every call plays a fresh board, so the three cases share no countdown, and returns how
        // many times the game was lost in the given time.
        int LossesWithin(float seconds, bool shake)
        {
            using var board = new BoosterBoard();
            // Held above the deadline, where no push can move it.
            var high = board.Bed.Place(3, new Vector2(0f, 3f));
            high.View!.IsSimulated = false;
            if (shake) board.Activate("ShakeMove");
            board.StepSeconds(seconds);
            return board.Bed.Ticker.GameOverCount;
        }

        // The loss needs at most 5 s by itself. A shake holds it off for its three seconds, so it
        // is absent at 5 s and must have come by 8 s, which is 3 + 5.
        Assert.Equal(1, LossesWithin(5f, shake: false));
        Assert.Equal(0, LossesWithin(5f, shake: true));
        Assert.Equal(1, LossesWithin(8f, shake: true));
    }

    [Fact]
    public void TheRunEndingStopsTheShakeAndReleasesTheDangerCheckAtOnce()
    {
        using var board = new BoosterBoard();
        board.SetParameters("ShakeMove", 1, "{\"Times\":3}");
        Row(board);
        var completed = board.Record<OnSpecialMoveCompleteSignal>();
        board.Activate("ShakeMove");
        // Stops while two waves overlap, the first at half its length and the second about 0.5 s
        // old, with the third not yet started.
        board.StepSeconds(1.5f);

        board.InFrame(() => board.Bed.Signals.Fire(new GameOverSignal()));

        // Checked right after the frame that fired the signal, without further stepping: the
        // release must not wait for the waves to notice the end.
        Assert.False(board.Bed.Manager.IgnoreDead);
        board.StepSeconds(0.1f);
        Assert.Single(completed);
        var haptics = ((Fruitfall.PlayerData.Device.PaviskVibrationService)board.Bed.Resolve<Fruitfall.PlayerData.Device.IVibrationService>()).Haptics;
        // Each push of a wave is felt; merges of shaken fruits are felt otherwise.
        int Pushes() => haptics.History.Count(h => h.Preset == Fruitfall.Engine.Device.HapticPreset.MediumImpact);
        var pushes = Pushes();
        Assert.True(pushes >= 7, "the waves pushed before the run ended");
        // In these two seconds the running waves would have pushed on and the third would have
        // begun, so an unchanged count shows that all of them stopped.
        board.StepSeconds(2f);
        Assert.Equal(pushes, Pushes());
        Assert.False(board.Bed.Manager.IgnoreDead);
        Assert.Single(completed);
    }

    [Fact]
    public void FireworksHitLowerLandedFruitsFirstAndScoreThemReportingTheEndOnce()
    {
        using var board = new BoosterBoard();
        board.SetParameters("FireworkMove", 1, "{\"FireworkCount\":3}");
        LaunchPoint(board);
        var cherry = board.Bed.Place(1, new Vector2(-2.4f, -4.95f));
        var strawberry = board.Bed.Place(2, new Vector2(-1.5f, -4.87f));
        // Both oranges lie at the same height and only one rocket is left after the cherry and the
        // strawberry, so the test accepts either of them as the third target.
        var oranges = new[] { board.Bed.Place(5, new Vector2(0f, -4.55f)), board.Bed.Place(5, new Vector2(1.95f, -4.55f)) };
        // Still falling: not a target.
        var falling = board.Bed.Place(4, new Vector2(1f, 4f), landed: false);
        board.Bed.Step();
        var completed = board.Record<OnSpecialMoveCompleteSignal>();
        var before = board.Bed.Score;

        board.Activate("FireworkMove");
        board.Bed.Step(6);
        Assert.Equal(3, board.Active(BoosterEffects.Rocket));
        // The end is reported about two seconds after the launch. Rockets may still be flying
        // then, so their arrival is awaited separately below.
        board.StepSeconds(1.7f);
        Assert.Empty(completed);
        board.StepSeconds(0.3f);
        Assert.Equal(["FireworkMove"], completed.Select(c => c.SpecialMoveId));
        Assert.True(board.StepUntil(() => board.Active(BoosterEffects.Rocket) == 0, 6f), "a rocket never arrived");

        Assert.True(cherry.IsDisposed);
        Assert.True(strawberry.IsDisposed);
        Assert.Equal(1, oranges.Count(o => o.IsDisposed));
        Assert.False(falling.IsDisposed);
        var character = board.Bed.Resolve<Fruitfall.Gameplay.Abilities.CharacterAbilityManager>();
        // Fruits 1, 2 and 5 are worth 1, 3 and 15 points. The expected sum passes each through the
        // ability manager's GetScore, so it stays right if the selected character changes scores.
        Assert.Equal(before + character.GetScore(1) + character.GetScore(3) + character.GetScore(15), board.Bed.Score);
        board.StepSeconds(1f);
        Assert.Single(completed);
        Assert.Equal(1, board.Played("sfx_booster_firework"));
    }

    [Fact]
    public void FireworksWithMoreRocketsThanFruitsFireOnePerFruitAndWithNoneEndAtOnce()
    {
        using var board = new BoosterBoard();
        board.SetParameters("FireworkMove", 1, "{\"FireworkCount\":4}");
        LaunchPoint(board);
        var completed = board.Record<OnSpecialMoveCompleteSignal>();

        board.Activate("FireworkMove");
        board.Bed.Step(6);
        // With no landed fruit to aim at the move still reports its end, within six frames, so
        // whoever waits for the signal is not left hanging.
        Assert.Single(completed);
        Assert.Equal(0, board.Active(BoosterEffects.Rocket));

        board.Bed.Place(2, new Vector2(-1.5f, -4.87f));
        board.Bed.Place(3, new Vector2(1f, -4.75f));
        board.Activate("FireworkMove");
        board.Bed.Step(6);
        Assert.Equal(2, board.Active(BoosterEffects.Rocket));
    }

    [Fact]
    public void ARocketWhoseFruitIsGoneBurstsAndScoresNothingAndTheRunEndingRecallsTheRest()
    {
        using var board = new BoosterBoard();
        board.SetParameters("FireworkMove", 1, "{\"FireworkCount\":1}");
        LaunchPoint(board);
        var target = board.Bed.Place(3, new Vector2(0f, -4.75f));
        var before = board.Bed.Score;
        board.Activate("FireworkMove");
        board.StepSeconds(0.3f);

        // Removes the target while its rocket is in flight, 0.3 s after the launch.
        board.Items.DisposeItem(target);
        board.Bed.Step(3);

        Assert.Equal(0, board.Active(BoosterEffects.Rocket));
        Assert.Equal(1, board.Active(BoosterEffects.RocketImpact));
        Assert.Equal(before, board.Bed.Score);

        // Recording starts only here, but the first move has not reported its end yet, so both
        // reports land in this list.
        var completed = board.Record<OnSpecialMoveCompleteSignal>();
        var second = board.Bed.Place(3, new Vector2(0f, -4.75f));
        board.Activate("FireworkMove");
        board.StepSeconds(0.3f);
        board.InFrame(() => board.Bed.Signals.Fire(new GameOverSignal()));
        board.Bed.Step(3);

        Assert.Equal(0, board.Active(BoosterEffects.Rocket));
        // The fruit survives because the rocket was taken back before it arrived.
        Assert.False(second.IsDisposed);
        // Each of the two fireworks reports its end once, the first cut short with the second.
        Assert.Equal(2, completed.Count);
    }

    // Landed fruits of two kinds side by side, so none merges.
    private static List<MergeItemPresenter> Row(BoosterBoard board)
    {
        var row = new List<MergeItemPresenter>();
        // Even places hold fruit 3 and odd ones fruit 2, from x -2.2 to 2.2. The two heights
        // differ with the size of the fruit, so all five rest on the same level, and the half
        // second afterwards lets them settle before a test reads velocities.
        for (var i = 0; i < 5; i++) row.Add(board.Bed.Place(i % 2 == 0 ? 3 : 2, new Vector2(-2.2f + i * 1.1f, -5.2f + (i % 2 == 0 ? 0.45f : 0.33f))));
        board.StepSeconds(0.5f);
        return row;
    }

    /// <summary>
    /// Puts a FireworkSpawnPoint above the board at (0, 6). The tests here call it before they
    /// activate the fireworks.
    /// </summary>
    private static void LaunchPoint(BoosterBoard board)
    {
        var point = new GameObject("FireworkSpawnPoint");
        board.Bed.Scene.Add(point);
        point.Transform.Position = new Vector2(0f, 6f);
        point.AddComponent<FireworkSpawnPoint>();
    }
}
