/*
 * Takes the menus from a first lost run to the home screen in a real window, opens the quest popup
 * or the gacha there, and checks the pixels of what was drawn. Both tests build a MenuTestBed on a
 * WindowHost and call Home before they use a button of the home screen. Shoot saves the picture
 * and hands back a frame, in which FramePixels looks for colours and texts at the views' own
 * rectangles. The bed lives and ends inside display.Run; the files are checked after it returns.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Gacha;
using Fruitfall.Meta.Quests.Views;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Tests.Meta.Gacha;
using Fruitfall.Tests.Screens;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Meta;

/// <summary>The quest popup, the gacha and its reward cards, photographed in the real boot's window after a first run.</summary>
[Collection(Screenshots.Collection)]
public sealed class MetaScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Stored records by key, given to the bed as its settings. The step ids are joined as quoted
    /// strings without escaping, so they have to be plain text: ids a and b give
    /// {"FinishedStep":["a","b"]}.
    /// </summary>
    private static readonly Dictionary<string, string> PastTheTutorials = new()
    {
        ["LD-PaviskFTUEData"] = "{\"FinishedStep\":[" + string.Join(",", GachaInTheGameTests.TutorialsDone.Select(s => "\"" + s + "\"")) + "]}",
        ["LD-PaviskInventoryData"] = GachaInTheGameTests.Tickets(30).Item2,
    };

    /// <summary>
    /// Steps 40 frames so that motion on the screen can end, then asks for the screenshot before
    /// the last step, so that the request is waiting when that frame is drawn. The bed's host has
    /// to be a WindowHost, or the cast throws.
    /// </summary>
    private static Texture Shoot(MenuTestBed menus, string path)
    {
        menus.Step(40);
        var window = (WindowHost)menus.Host;
        window.RequestScreenshot(path);
        menus.Step();
        return window.ReadLastFrame()!;
    }

    /// <summary>
    /// Reaches the home screen through the screens a lost first run brings: the name popup, then
    /// the lose screen, then home by its button. Each wait asks for the presenter's type and for
    /// Opened, so that no button is pressed on a screen that is active but not yet open.
    /// </summary>
    private static HomeScreenPresenter Home(MenuTestBed menus)
    {
        menus.CloseRunPopups();
        menus.LoseRun();
        Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }), "no name popup");
        var naming = (ChangeNamePopupPresenter)menus.Active!;
        naming.View.InputField.Text = "Ann Baker";
        naming.View.ConfirmButton.Click();
        Assert.True(menus.StepUntil(() => menus.Active is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "no lose screen");
        ((LoseScreenPresenter)menus.Active!).View.BtnHome.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "no home screen");
        menus.Step(60);
        return (HomeScreenPresenter)menus.Active!;
    }

    [SkippableFact]
    public void TheQuestPopupShowsItsTabsTheChestTrackAndTheQuestRows()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("quest-popup.png");
        display.Run(() =>
        {
            // The manual clock and the fixed seed 3 keep time and chance the same from run to run.
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)), settings: PastTheTutorials);
            var home = Home(menus);
            home.View.BtnQuest.Click();
            Assert.True(menus.StepUntil(() => menus.Active is QuestPopupPresenter { ScreenStatus: ScreenStatus.Opened }), "no quest popup");
            var popup = (QuestPopupPresenter)menus.Active!;
            // An open popup is not enough: the row read below at index 0 needs the list to have
            // its models.
            Assert.True(menus.StepUntil(() => popup.View.ListView.listItemAdapter.Models.Count > 0), "no quest rows");
            var frame = Shoot(menus, path);

            var chosen = popup.View.TabButtons[0].activeObjects[0].GetComponent<Image>()!;
            // Part cuts a piece out of the rectangle by x, y, width and height as fractions: here
            // 0.05 to 0.95 across and 0.2 to 0.4 along the height.
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(chosen), 0.05f, 0.2f, 0.9f, 0.2f), chosen.Color, "the chosen Daily tab", 0.5f);
            var track = popup.View.ChestView;
            Assert.Equal(3, track.ItemViews.Count);
            var chest = track.ItemViews[0].btn.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(chest), 0.3f, 0.05f, 0.4f, 0.12f), chest.Color, "a chest of the track", 0.4f, 0.2f);
            var row = popup.View.ListView.listItemAdapter.GetPresenterAtIndex(0).View;
            var go = row.BtnGo.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(go), 0.1f, 0.6f, 0.8f, 0.15f), go.Color, "a row's go button", 0.4f, 0.2f);
            // Only the amount of drawn text is checked, more than 30 pixels, not its wording.
            Assert.True(FramePixels.TextPixels(frame, row.TxtName) > 30, "no quest name in the row");
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }

    [SkippableFact]
    public void TheGachaShowsThePacksAndAPullShowsItsCards()
    {
        var display = Screenshots.Display();
        var gachaPath = Screenshots.PathFor("gacha-screen.png");
        var cardsPath = Screenshots.PathFor("gacha-rewards.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)), settings: PastTheTutorials);
            Home(menus);
            var bar = menus.Host.Scenes.FindObjectOfType<Fruitfall.Screens.TabBar.BottomNavigatorBarView>()!;
            bar.Buttons[Fruitfall.Screens.TabBar.BottomNavigatorBarView.GachaIndex].Button.Click();
            Assert.True(menus.StepUntil(() => menus.Active is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "no gacha screen");
            var gacha = (GachaScreenPresenter)menus.Active!;
            menus.Step(30);
            var frame = Shoot(menus, gachaPath);
            var pull = gacha.View.open10TimeButton.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(pull), 0.05f, 0.8f, 0.2f, 0.12f), pull.Color, "the ten-pull button", 0.4f, 0.2f);
            Assert.NotNull(gacha.View.gachaImage.Sprite);
            // In the middle of the picture, 0.4 to 0.6 across and 0.45 to 0.55 along the height, a
            // share of more than 0.3 has to be near this colour.
            Assert.True(FramePixels.ShareNear(frame, FramePixels.Part(FramePixels.RectOf(gacha.View.gachaImage), 0.4f, 0.45f, 0.2f, 0.1f), Color.FromHex("#FFE27A"), 0.25f) > 0.3f,
                "no star on the pack's picture");
            Assert.True(FramePixels.TextPixels(frame, gacha.View.txt1TimePrice) > 20, "no FREE on the single pull");

            gacha.View.open10TimeButton.Click();
            Assert.True(menus.StepUntil(() => menus.Active is GachaRewardScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 600), "no reward screen");
            var rewards = (GachaRewardScreenPresenter)menus.Active!;
            // Every card has come in: the reveal waits add up to a few seconds.
            menus.Step(60 * 8);
            var cards = Shoot(menus, cardsPath);
            Assert.Equal(10, rewards.gachaItems.Count);
            var first = rewards.View.GachaRewardGridAdapter.GetPresenterAtIndex(0).View;
            // An exact scale of one shows that the first card is at its full size; a card still
            // being scaled would fail here, before its pixels are compared.
            Assert.Equal(System.Numerics.Vector2.One, first.Transform.LocalScale);
            var outline = first.outline;
            // The outline is compared only when this card has it enabled, in a thin strip from
            // 0.005 to 0.025 of its height.
            if (outline.Enabled)
                FramePixels.AssertFilled(cards, FramePixels.Part(FramePixels.RectOf(outline), 0.3f, 0.005f, 0.4f, 0.02f), outline.Color, "the first card's outline", 0.3f, 0.2f);
            Assert.True(FramePixels.TextPixels(cards, first.amountText) > 20, "no amount on the first card");
            var claim = rewards.View.ClaimButton.GetComponent<Image>()!;
            FramePixels.AssertFilled(cards, FramePixels.Part(FramePixels.RectOf(claim), 0.05f, 0.6f, 0.15f, 0.2f), claim.Color, "the claim button", 0.4f, 0.2f);
        });
        Assert.True(File.Exists(gachaPath) && File.Exists(cardsPath), "no screenshots");
        output.WriteLine("Screenshots: " + gachaPath + ", " + cardsPath);
    }
}
