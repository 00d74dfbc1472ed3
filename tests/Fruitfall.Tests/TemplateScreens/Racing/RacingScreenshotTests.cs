/*
 * Draws the racing screen and the level leaderboard in a real window, saves a screenshot of each
 * and checks the pixels. Each test brings its screen to a settled or chosen moment, requests the
 * screenshot, steps one frame to draw it and reads that frame back. It then redraws the same scene
 * with the parts in question blanked or hidden. A part counts as drawn when the two frames differ
 * inside its rectangle, which catches elements that exist in the view but are covered or not
 * rendered.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Racing;
using Fruitfall.TemplateScreens.Racing;
using Fruitfall.Tests.Screens;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.TemplateScreens.Racing;

/// <summary>The racing screen in the booted game's window, opened from home's Race button.</summary>
[Collection(Screenshots.Collection)]
public sealed class RacingScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Checks each row's name, flag, avatar and chest as pixels, along with the player's bar and
    /// the two header texts.
    /// </summary>
    [SkippableFact]
    public void TheRacingScreenShowsFiveRacersWithAvatarsFlagsBarsAndTheChest()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("racing-screen.png");
        display.Run(() =>
        {
            // The manual clock and the fixed random seed make the frames and the made-up rivals
            // the same on each run.
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            var currency = menus.Resolve<GameFeaturesSetting>().RacingConfig.RacingCurrency!;
            // Added before the race opens, so that the player's bar has a score to fill to.
            menus.Resolve<PaviskInventoryDataController>().AddCurrency(420, currency);
            var home = menus.Open<HomeScreenPresenter>();
            // Runs a fixed 60 frames and closes whatever opens over home, so a late popup cannot
            // cover the race button or the picture.
            for (var i = 0; i < 60; i++)
            {
                if (menus.Active is { ScreenStatus: ScreenStatus.Opened } other && other != home) _ = other.CloseViewAsync();
                menus.Step();
            }
            home.View.BtnRacingEvent.Click();
            Assert.True(menus.StepUntil(() => menus.Active is RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 120), "no racing screen over home");
            var screen = (RacingEventScreenPresenter)menus.Active!;
            var racing = menus.Resolve<PaviskEventRacingDataController>();
            // The bars have filled.
            menus.Step(90);
            var window = (WindowHost)menus.Host;
            // The request is served by the next drawn frame, so the step has to come between it
            // and the reading.
            window.RequestScreenshot(path);
            menus.Step();
            var frame = window.ReadLastFrame()!;

            var view = screen.View;
            Assert.Equal(5, view.playerSliders.Count);
            var rows = view.playerSliders.Cast<RacingRowView>().ToArray();
            var names = rows.Select(r => r.nameText).ToArray();
            // The names are copied as strings because the redraw below blanks the labels, and the
            // failure messages still need them.
            var shownNames = names.Select(n => n.Text).ToArray();
            // Takes the comparison frame. Everything checked below must be blanked or hidden here,
            // or the two frames would be alike at that place and its check would fail.
            var without = FramePixels.Redraw(menus.Host, () => menus.Step(), () =>
            {
                FramePixels.Blank([.. names, view.userCurrentAmountText, view.countDownText]);
                FramePixels.Hide([.. rows.Select(r => r.flagImage), .. rows.Select(r => r.yourIcon), .. rows.Select(r => r.buttonChest.GetComponent<Image>()!)]);
                // Switches off just the fill, so the bar's background stays in both frames and the
                // difference comes from the filled part.
                foreach (var row in rows) row.progressSlider.FillRect!.GameObject.SetActive(false);
            });
            for (var i = 0; i < rows.Length; i++)
            {
                var row = rows[i];
                FramePixels.AssertText(frame, without, row.nameText, "the name " + shownNames[i]);
                // White flags (Japan, Finland) change little of a light row: the rim and the colours still show.
                FramePixels.AssertDrawn(frame, without, row.flagImage, "the flag of " + shownNames[i], 0.08f);
                // A racer whose country code is empty or has no flag art gets the "us" flag, while
                // a known code shows its own.
                Assert.Equal(racing.GetPlayerData(i).CountryCode is { Length: > 0 } code && CountryFlagArt.Codes.Contains(code) ? code : "us", row.flagImage.Sprite!.Name);
                FramePixels.AssertDrawn(frame, without, row.yourIcon, "the avatar of " + shownNames[i], 0.3f);
                FramePixels.AssertDrawn(frame, without, row.buttonChest.GetComponent<RectTransform>()!, "the chest of " + shownNames[i], 0.1f);
            }
            var you = racing.YourIndex;
            var player = rows[you];
            Assert.Equal("You", shownNames[you]);
            Assert.Equal("420", player.scoreText.Text);
            // Uses the fill's rectangle and not the whole bar, so the share asked for does not
            // depend on how far the bar has run.
            FramePixels.AssertDrawn(frame, without, player.progressSlider.FillRect!, "the player's bar", 0.3f);
            FramePixels.AssertText(frame, without, view.userCurrentAmountText, "the score against the goal");
            FramePixels.AssertText(frame, without, view.countDownText, "the time left");
        });
        // Checked after the display run, as the picture on disk is a result of the test in its own
        // right.
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }

    /// <summary>
    /// Catches the leaderboard while the player's floating row is climbing, and checks that its
    /// name and the highlighted share are really drawn.
    /// </summary>
    [SkippableFact]
    public void TheLevelLeaderboardShowsThePlayersFloatingRowOverTheMadeUpRanking()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("level-leaderboard-popup.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            menus.Open<HomeScreenPresenter>();
            // The opening task is not awaited, because the test itself has to step the frames that
            // let it finish.
            _ = menus.Screens.OpenScreen<Fruitfall.TemplateScreens.Racing.Leaderboard.PaviskLeaderBoardPopupPresenter>();
            // The floating row appears some time after the popup does, so the wait asks for both
            // the active popup and its clone.
            Assert.True(menus.StepUntil(() => menus.Active is Fruitfall.TemplateScreens.Racing.Leaderboard.PaviskLeaderBoardPopupPresenter { YourClone: not null }, 240), "no floating row");
            var popup = (Fruitfall.TemplateScreens.Racing.Leaderboard.PaviskLeaderBoardPopupPresenter)menus.Active!;
            // Halfway up the climb.
            menus.Step(150);
            var window = (WindowHost)menus.Host;
            window.RequestScreenshot(path);
            menus.Step();
            var frame = window.ReadLastFrame()!;
            var you = popup.YourClone!.GetComponent<Fruitfall.TemplateScreens.Racing.Leaderboard.PaviskLeaderboardItemView>()!;
            // Blanks just the floating row's name, so a difference there can come from nothing
            // else, even with other rows behind it.
            var without = FramePixels.Redraw(menus.Host, () => menus.Step(), () => FramePixels.Blank(you.NameText));
            FramePixels.AssertText(frame, without, you.NameText, "the player's name on the floating row");
            // The share counts up in the line's highlight colour, its tags read as tags.
            var highlight = FramePixels.CountNear(frame, FramePixels.RectOf(popup.View.BetterThanText), Color.FromHex("#2DF2FF"), 0.2f);
            // Counts pixels close to the highlight colour inside the label. The threshold asks for
            // a run of drawn characters, which a few stray pixels would not reach.
            Assert.True(highlight > 80, "the better-than share is not drawn in its colour: " + highlight + " pixels");
            // Removes the known tags, with their exact spacing, and allows no other "<". A change
            // to the popup's markup has to be repeated here.
            Assert.DoesNotContain("<", popup.View.BetterThanText.GetComponent<TextLabel>()!.Text.Replace("<color=#2DF2FF><size=120%>", "").Replace("</size ></color >", ""));
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
