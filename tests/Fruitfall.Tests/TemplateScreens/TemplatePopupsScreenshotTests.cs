/*
 * Opens the popups in a real window, saves a screenshot of each and checks the pixels of what they
 * must show. The main method is comparison: a frame is shot, the elements under test are blanked
 * or hidden, the same scene is drawn again, and a difference inside an element's rectangle proves
 * that it was visible in the first frame. Plain surfaces are checked against their own colour
 * instead. Each body runs inside the display's Run with its own test bed, and clears other popups
 * off home before opening the one it needs. The saved files are confirmed and reported after Run
 * returns.
 */
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Pause;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.TemplateScreens.Rate;
using Fruitfall.TemplateScreens.Unlock;
using Fruitfall.Tests.Screens;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>The template's popups in the booted game's window, each checked for what it must show.</summary>
[Collection(Screenshots.Collection)]
public sealed class TemplatePopupsScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Takes two pictures from one opening: the popup at rest, then the coins in flight after a
    /// claim. The first part blanks and hides elements for its comparison, so they have to be
    /// restored before the second part.
    /// </summary>
    [SkippableFact]
    public void TheDailyRewardPopupShowsTheSevenDaysTheirRewardsAndTheClaimButtonThenTheCoinsFly()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("daily-reward-popup.png");
        var flying = Screenshots.PathFor("daily-reward-claim.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var popup = OpenDailyReward(menus);
            var frame = Shoot(menus, path);

            var view = popup.View;
            var packs = DailyRewardPopupTests.Packs(popup);
            var labels = packs.Select(p => p.TxtDayLabel).ToArray();
            var claim = view.BtnClaim.GetComponentInChildren<TextLabel>()!;
            // Kept because blanking changes the label itself; the text is written back before the
            // claim.
            var message = view.TxtMessage.Text;
            var without = Redraw(menus, () =>
            {
                FramePixels.Blank([.. labels, claim, view.TxtMessage]);
                // Packs count from 0, so these are day 1, day 3 and day 7. Anything compared below
                // has to be blanked or hidden here, or the two frames will not differ where it
                // stands.
                FramePixels.Hide(packs[0].DailyRewardItemAdapter, packs[2].DailyRewardItemAdapter, packs[6].CoverImg.GetComponent<Image>()!);
            });
            foreach (var label in labels) FramePixels.AssertText(frame, without, label, "the label " + label.Text);
            FramePixels.AssertText(frame, without, view.TxtMessage, "the line under the title");
            FramePixels.AssertText(frame, without, claim, "the claim button's caption");
            FramePixels.AssertDrawn(frame, without, packs[0].DailyRewardItemAdapter, "today's coins", 0.1f);
            FramePixels.AssertDrawn(frame, without, packs[2].DailyRewardItemAdapter, "day 3's coins and bomb", 0.1f);
            FramePixels.AssertDrawn(frame, without, packs[6].CoverImg.GetComponent<Image>()!, "day 7's gift", 0.4f);
            var today = packs[0].ImgBackground!;
            // The four numbers are fractions of the rectangle: start across, start along the
            // height, width, height. On a background of 200 by 100 the sample starts at 10 and 75
            // and covers 180 by 20.
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(today), 0.05f, 0.75f, 0.9f, 0.2f), today.Color, "today's background", 0.2f, 0.15f);
            var face = view.BtnClaim.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(face), 0.03f, 0.05f, 0.94f, 0.6f), face.Color, "the claim button's face", 0.4f);

            // The claim: the coins burst from today's pack and fly to the balance. The popup is shown whole again first.
            view.TxtMessage.Text = message;
            foreach (var hidden in (Component[])[packs[0].DailyRewardItemAdapter, packs[2].DailyRewardItemAdapter, packs[6].CoverImg.GetComponent<Image>()!])
                hidden.GameObject.SetActive(true);
            view.BtnClaim.Click();
            menus.Step(30);
            // The usual 40 settling steps would carry the coins onward, so none are taken. Shoot
            // still steps once to draw the frame, which makes this the 31st step after the click.
            var during = Shoot(menus, flying, settle: 0);
            var overlay = menus.Screens.CurrentOverlayRoot!;
            // No step comes between the shot and this reading, so the coins' rectangles still
            // match where they were drawn in the picture.
            var coins = overlay.Children.Where(c => c.GameObject.ActiveSelf && c.Name.StartsWith("CoinFlying", StringComparison.Ordinal)).ToList();
            Assert.InRange(coins.Count, 6, 9);
            // Summed over the coins' rectangles, so the check asks for enough gold in total and
            // not for a minimum from each coin.
            var gold = 0;
            foreach (var coin in coins) gold += FramePixels.CountNear(during, ((RectTransform)coin).ScreenRect, Color.FromHex("#FFC83D"), 0.2f);
            Assert.True(gold > 100, "the flying coins are not drawn: " + gold + " gold pixels where they are");
            Assert.True(packs[0].ObjClaimed.ActiveSelf);
        });
        Report(path);
        Report(flying);
    }

    [SkippableFact]
    public void TheSettingsPopupShowsItsThreeSwitchesInTheirStates()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("settings-popup.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var settings = menus.Resolve<Fruitfall.PlayerData.Settings.PaviskSettingDataController>();
            // Music is switched off so that one picture holds both looks of a switch: on, off, on.
            settings.SetMusicOnOff();
            var home = menus.Open<HomeScreenPresenter>();
            CloseOthers(menus, home);
            home.View.BtnSetting.Click();
            menus.StepUntil(() => menus.Active is SettingPopUpPresenter { ScreenStatus: ScreenStatus.Opened });
            var popup = (SettingPopUpPresenter)menus.Active!;
            var frame = Shoot(menus, path);

            var view = popup.View;
            var switches = new[] { view.SoundButton, view.MusicButton, view.VibrationButton };
            Assert.Equal([true, false, true], switches.Select(s => s.IsOn));
            // A switch has a separate object for each state, so the caption and the track are
            // taken from the one now shown; the other is inactive and not drawn.
            var captions = switches.Select(s => (s.IsOn ? s.OnObjects : s.OffObjects)!.GetComponentInChildren<TextLabel>()!).ToArray();
            // The row's name lies outside the switch, so it is searched for from the switch's
            // parent.
            var names = switches.Select(s => s.Transform.Parent!.GameObject.GetComponentInChildren<TextLabel>()!).ToArray();
            var without = Redraw(menus, () =>
            {
                FramePixels.Blank([.. captions, .. names]);
                FramePixels.Hide(switches);
            });
            foreach (var (toggle, caption) in switches.Zip(captions))
            {
                FramePixels.AssertDrawn(frame, without, toggle, toggle.GameObject.Name, 0.4f);
                // The sample must miss the knob, which sits on the right when on and on the left
                // when off. An on switch is therefore sampled from 8% to 28% of the track's width
                // and an off one from 72% to 92%.
                var track = (toggle.IsOn ? toggle.OnObjects : toggle.OffObjects)!.GetComponent<Image>()!;
                // Beside the knob, above the caption.
                var free = FramePixels.Part(FramePixels.RectOf(track), toggle.IsOn ? 0.08f : 0.72f, 0.3f, 0.2f, 0.4f);
                FramePixels.AssertFilled(frame, free, track.Color, toggle.GameObject.Name + "'s track", 0.5f);
            }
            foreach (var name in names) FramePixels.AssertText(frame, without, name, "the row " + name.Text);
        });
        Report(path);
    }

    [SkippableFact]
    public void TheNoInternetPopupShowsTheLostConnectionItsMessageAndTheReconnectButton()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("no-internet-popup.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            // Set before any screen opens, so the popup already finds the network unreachable when
            // it appears.
            menus.Resolve<DeviceServices>().Reachability.Override = NetworkReachability.NotReachable;
            var home = menus.Open<HomeScreenPresenter>();
            CloseOthers(menus, home);
            var popup = menus.Open<PaviskConnectErrorPresenter>();
            var frame = Shoot(menus, path);

            var view = popup.View;
            Assert.True(view.ConnectErrorImage.ActiveSelf);
            var without = Redraw(menus, () =>
            {
                FramePixels.Blank(view.Message, view.ButtonText);
                FramePixels.Hide(view.ConnectErrorImage.GetComponent<RectTransform>()!);
            });
            FramePixels.AssertText(frame, without, view.Message, "the message", atLeast: 200);
            FramePixels.AssertText(frame, without, view.ButtonText, "the button's caption");
            FramePixels.AssertDrawn(frame, without, view.ConnectErrorImage.GetComponent<RectTransform>()!, "the lost signal", 0.1f);
            var face = view.Reconnect.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(face), 0.03f, 0.05f, 0.94f, 0.6f), face.Color, "the reconnect button's face", 0.4f);
        });
        Report(path);
    }

    /// <summary>
    /// Shows three popups one after another in a single test bed. Each is closed, and its closing
    /// waited for, before the next opens, so that it cannot appear in the next picture.
    /// </summary>
    [SkippableFact]
    public void TheRateUnlockAndSuggestPopupsShowTheirStarsAndTheirItems()
    {
        var display = Screenshots.Display();
        var paths = new[] { Screenshots.PathFor("rate-popup.png"), Screenshots.PathFor("item-unlock-popup.png"), Screenshots.PathFor("suggest-popup.png") };
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var home = menus.Open<HomeScreenPresenter>();
            CloseOthers(menus, home);

            var rate = menus.Open<PaviskRateGamePopupPresenter>();
            // Index 3 is the fourth star, so the stars at 0 to 3 must light up and the one at 4
            // must not.
            rate.View.StarButtons[3].Click();
            var frame = Shoot(menus, paths[0]);
            var stars = rate.View.StarImages.Select(s => s.GetComponent<TextLabel>()!).ToArray();
            // Hiding a lit star changes its rectangle, while hiding one that is not drawn leaves
            // it nearly the same. A changed share above 0.15 therefore counts as lit.
            var without = Redraw(menus, () => FramePixels.Hide(stars));
            for (var i = 0; i < stars.Length; i++)
                Assert.Equal(i < 4, FramePixels.ShareChanged(frame, without, FramePixels.RectOf(stars[i])) > 0.15f);
            Await(menus, rate.CloseViewAsync());

            var unlock = Await(menus, menus.Screens.OpenScreen<PaviskItemUnlockPopupPresenter, PaviskItemUnlockPopupModel>(new PaviskItemUnlockPopupModel("character_fox")))!;
            frame = Shoot(menus, paths[1]);
            without = Redraw(menus, () => FramePixels.Hide(unlock.View.ImgItem));
            FramePixels.AssertDrawn(frame, without, unlock.View.ImgItem, "the item", 0.3f);
            Await(menus, unlock.CloseViewAsync());

            var suggest = Await(menus, menus.Screens.OpenScreen<PaviskSuggestPopupPresenter, PaviskSuggestPopupModel>(new PaviskSuggestPopupModel("booster_rainbow_thumb", "Rainbow")))!;
            frame = Shoot(menus, paths[2]);
            // Single fails the test when the label is missing and also when two labels carry this
            // name.
            var name = suggest.View.GameObject.GetComponentsInChildren<TextLabel>().Single(l => l.GameObject.Name == "TextItemName");
            without = Redraw(menus, () => FramePixels.Blank(name));
            FramePixels.AssertText(frame, without, name, "the item's name");
        });
        foreach (var path in paths) Report(path);
    }

    /// <summary>
    /// Goes through the button on home, so the way to the popup is tested too. The wait gives up
    /// after 120 and fails with a message, and returns only once the popup is fully opened.
    /// </summary>
    private static PaviskDailyRewardPopupPresenter OpenDailyReward(MenuTestBed menus)
    {
        var home = menus.Open<HomeScreenPresenter>();
        CloseOthers(menus, home);
        home.View.BtnDailyReward.Click();
        Assert.True(menus.StepUntil(() => menus.Active is PaviskDailyRewardPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 120), "no daily reward popup");
        return (PaviskDailyRewardPopupPresenter)menus.Active!;
    }

    // Whatever the start queued over home (a new mode, a tutorial step) is closed first.
    private static void CloseOthers(MenuTestBed menus, IScreenPresenter home)
    {
        // Runs all 60 rounds even when nothing is open, because a queued popup may appear only
        // some steps after the previous one has closed.
        for (var i = 0; i < 60; i++)
        {
            // Only a screen in the Opened status is closed, so one already on its way out is not
            // asked again. The task is dropped because the steps of this loop carry the closing
            // forward.
            if (menus.Active is { ScreenStatus: ScreenStatus.Opened } other && other != home) _ = other.CloseViewAsync();
            menus.Step();
        }
    }

    /// <summary>
    /// Screens open and close as the bed is stepped, so blocking on the task here would stop the
    /// very steps it needs. The bed is stepped until the task ends; GetResult then returns the
    /// value or rethrows the task's own exception, not wrapped in an AggregateException.
    /// </summary>
    private static T Await<T>(MenuTestBed menus, Task<T> task)
    {
        Assert.True(menus.StepUntil(() => task.IsCompleted, 120), "the task did not end");
        return task.GetAwaiter().GetResult();
    }

    private static void Await(MenuTestBed menus, Task task)
    {
        Assert.True(menus.StepUntil(() => task.IsCompleted, 120), "the task did not end");
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// A manual clock and a fixed random seed keep time and chance the same in each run, so the
    /// pictures can be compared between runs.
    /// </summary>
    private static WindowHost NewWindow() => new(new ManualClock(), new RandomSource(3));

    /// <summary>
    /// Steps first, to let opening animations finish, then requests the screenshot and steps once
    /// more, because the request is served by the next frame drawn. The returned texture is that
    /// frame. The cast needs a bed built on NewWindow.
    /// </summary>
    private static Texture Shoot(MenuTestBed menus, string path, int settle = 40)
    {
        menus.Step(settle);
        var window = (WindowHost)menus.Host;
        window.RequestScreenshot(path);
        menus.Step();
        return window.ReadLastFrame()!;
    }

    /// <summary>
    /// Passes the window, a single step and the change on to FramePixels, which supplies the frame
    /// for comparison.
    /// </summary>
    private static Texture Redraw(MenuTestBed menus, Action change) => FramePixels.Redraw(menus.Host, () => menus.Step(), change);

    /// <summary>
    /// Fails if the picture was not written, and otherwise puts its path in the test output for
    /// whoever wants to look at it.
    /// </summary>
    private void Report(string path)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
