using Fruitfall.Framework.Extension;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Racing;
using Fruitfall.Tests.App;
using Fruitfall.Tests.Screens;

namespace Fruitfall.Tests.TemplateScreens.Racing;

/// <summary>The race's record and its rivals' simulation, in the booted game on its manual clock and seed.</summary>
public sealed class RacingEventControllerTests
{
    [Fact]
    public void AFreshRaceStartsAtSixOnTheDayBeforeTheFirstLaunchAndItsEndIsFixedOnFirstRead()
    {
        using var menus = new MenuTestBed();
        var data = menus.Resolve<PaviskEventRacingData>();
        var racing = menus.Resolve<PaviskEventRacingDataController>();
        // The manual clock starts on 1 January 2026 at noon.
        Assert.Equal(new DateTime(2025, 12, 31, 6, 0, 0), data.startDate);
        Assert.Equal(data.startDate, data.lastRandomTime);
        Assert.Equal(DateTime.MinValue, data.endDate);
        Assert.InRange(data.yourIndex, 0, 4);
        Assert.Empty(data.playerIndexToData);

        // The time left already counts to the end it fixes.
        var remain = racing.RemainSecond;
        var end = data.endDate;
        Assert.NotEqual(DateTime.MinValue, end);
        Assert.Equal((long)Math.Truncate((end - menus.Host.Clock.Now).TotalSeconds), remain);
        Assert.Equal(end, racing.EndDate);
        Assert.InRange((end - data.startDate).TotalDays, 5.5, 7.0);
        menus.Step(120);
        Assert.Equal(end, racing.EndDate);
    }

    [Fact]
    public void TheRivalsCloseOnTheCapByTheTimeSinceTheirLastMoveOverTheTimeLeft()
    {
        using var menus = new MenuTestBed();
        var data = menus.Resolve<PaviskEventRacingData>();
        var racing = menus.Resolve<PaviskEventRacingDataController>();
        racing.RacingScoreMax = 1000;
        for (var i = 0; i < PaviskEventRacingData.RacerCount; i++) racing.GetPlayerData(i);
        var rivals = Enumerable.Range(0, 5).Where(i => !racing.IsPlayer(i)).ToArray();
        var now = menus.Host.Clock.Now;

        // Goal 1000, cap 800, a rival at 200 and half as long since the last move as is left: a step of 300, times 0.3 to 1.1.
        var added = new List<int>();
        for (var round = 0; round < 100; round++)
        {
            foreach (var rival in rivals) data.playerIndexToData[rival].Score = 200;
            data.lastRandomTime = now.AddDays(-1);
            data.endDate = now.AddDays(2);
            var moved = racing.SimulatePlayerScore();
            Assert.Equal(rivals, moved.Keys);
            foreach (var (index, (before, after)) in moved)
            {
                Assert.Equal(200, before);
                Assert.Equal(after, data.playerIndexToData[index].Score);
                added.Add(after - before);
            }
            Assert.Equal(now, data.lastRandomTime);
        }
        Assert.All(added, a => Assert.InRange(a, 90, 330));
        Assert.True(added.Min() < 120 && added.Max() > 300, "the random factor does not span 0.3 to 1.1: " + added.Min() + " to " + added.Max());

        // At the same instant again nobody moves.
        Assert.All(racing.SimulatePlayerScore().Values, m => Assert.Equal(m.Before, m.After));

        // Above the cap the next step pulls a rival back: 900 against 800 at half the time left takes 15 to 55 off.
        foreach (var rival in rivals) data.playerIndexToData[rival].Score = 900;
        data.lastRandomTime = now.AddDays(-1);
        Assert.All(racing.SimulatePlayerScore().Values, m => Assert.InRange(m.After - m.Before, -55, -15));

        // A moment before the end, after three days: the step is the whole distance at most, never a jump past the goal.
        foreach (var rival in rivals) data.playerIndexToData[rival].Score = 200;
        data.lastRandomTime = now.AddDays(-3);
        data.endDate = now.AddSeconds(1);
        Assert.All(racing.SimulatePlayerScore().Values, m => Assert.InRange(m.After, 200 + 180, 200 + 660));

        // After the end, and with a clock set back, the race stands still.
        data.endDate = now.AddSeconds(-10);
        data.lastRandomTime = now.AddDays(-1);
        Assert.All(racing.SimulatePlayerScore().Values, m => Assert.Equal(m.Before, m.After));
        data.endDate = now.AddDays(2);
        data.lastRandomTime = now.AddDays(1);
        Assert.All(racing.SimulatePlayerScore().Values, m => Assert.Equal(m.Before, m.After));
        Assert.DoesNotContain(data.yourIndex, racing.SimulatePlayerScore().Keys);
    }

    [Fact]
    public void ThePlayerIsTheRacingBalanceTheRivalsAreMadeUpAndTheRaceIsWonAtTheGoal()
    {
        using var menus = new MenuTestBed();
        var racing = menus.Resolve<PaviskEventRacingDataController>();
        var settings = menus.Resolve<GameFeaturesSetting>().RacingConfig;
        var inventory = menus.Resolve<PaviskInventoryDataController>();
        inventory.AddCurrency(7, settings.RacingCurrency!);
        racing.RacingScoreMax = 10;

        var you = racing.GetPlayerData(racing.YourIndex);
        Assert.Equal(("You", 7, RegionHelper.GetCountryCodeByDeviceLang()), (you.Name, you.Score, you.CountryCode));
        you.Score = 3;
        Assert.Equal(7, racing.GetPlayerData(racing.YourIndex).Score);
        Assert.Equal(7, racing.YourNewScore);

        for (var i = 0; i < PaviskEventRacingData.RacerCount; i++)
        {
            if (racing.IsPlayer(i)) continue;
            var rival = racing.GetPlayerData(i);
            Assert.InRange(rival.Name.Length, 1, RandomNameGenerator.MaxLength);
            Assert.NotEqual("You", rival.Name);
            Assert.Contains(rival.CountryCode, CountryFlagArt.Codes);
            Assert.Contains(rival.IconAddressable, settings.IconAddressableSet!);
            Assert.Equal(0, rival.Score);
            Assert.Same(rival, racing.GetPlayerData(i));
            // An entry stored without an avatar gets one on its next read.
            rival.IconAddressable = "";
            Assert.Contains(racing.GetPlayerData(i).IconAddressable, settings.IconAddressableSet!);
        }

        Assert.False(racing.RacingEventComplete());
        inventory.AddCurrency(3, settings.RacingCurrency!);
        Assert.True(racing.RacingEventComplete());
        Assert.Empty(menus.Errors());
    }

    [Theory]
    [InlineData("500", 500, false)]
    [InlineData("0", 1000, true)]
    [InlineData("-20", 1000, true)]
    [InlineData(null, 1500, false)]
    public void TheGoalIsTheRemoteValueWhenItIsAPositiveNumberAndTheSettingsGoalOtherwise(string? remote, int goal, bool warned)
    {
        // The packaged remote settings declare 1500; a file in the data folder overrides them, as a fetch would.
        var folder = Path.Combine(Path.GetTempPath(), "fruitfall-racing-goal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (remote != null) File.WriteAllText(Path.Combine(folder, "remote_config.json"), "{ \"" + PaviskEventRacingDataController.RemoteMaxScoreKey + "\": " + remote + " }");
            using var game = new BootedGame(folder).UntilMainScene();
            game.StepSeconds(1);
            Assert.Equal(goal, game.Resolve<PaviskEventRacingDataController>().RacingScoreMax);
            Assert.Equal(warned, game.Log.Sink.Lines.Any(l => l.Message.Contains("The remote value " + PaviskEventRacingDataController.RemoteMaxScoreKey, StringComparison.Ordinal)));
        }
        finally
        {
            Fruitfall.Testing.TestFolders.Delete(folder);
        }
    }
}
