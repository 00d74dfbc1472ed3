/*
 * Renders the leaderboard screen through a window host, saves it as a picture and checks the
 * pixels of that same frame. A test server is filled with rivals, then a run is lost, named and
 * followed through the lose and home screens to the leaderboard. Flat areas are compared with
 * their expected colours, while texts and the rename button are compared with a second drawing
 * that lacks them. Row contents come from LeaderboardScreenTests.Rows, so a change to its text
 * format reaches this test too.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Tests.Analytics.Leaderboard;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so this class never overlaps with
/// another in the same collection.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class LeaderboardScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ordered best first, with the player's 4075 falling between 5230 and 2940, which makes rank 5
    /// on the Daily tab. The all-time scores are three times these, so 4075 would be eighth there
    /// (below 5340, above 2880); rank 5 therefore also shows that the daily page was read.
    /// </summary>
    private static readonly (string Name, int Score)[] Rivals =
    [
        ("Mia", 9120), ("Leo", 7480), ("Aiko", 6210), ("Noah", 5230), ("Zoë", 2940), ("Sam", 2210), ("Ivy", 1780), ("Omar", 960), ("Lena", 410),
    ];

    [SkippableFact]
    public async Task TheLeaderboardShowsThePeriodTabsTheMedalsAndThePlayersOwnRow()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("leaderboard-screen.png");
        await using var server = await TestLeaderboardServer.StartAsync(TestLeaderboardServer.Sqlite, now: DateTimeOffset.UtcNow);
        foreach (var (name, score) in Rivals) await server.AddPlayerAsync(name, ("HighestScore_Daily", score), ("HighestScore_AllTime", score * 3));
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)),
                settings: new Dictionary<string, string> { [LeaderboardBackends.ServerAddressKey] = server.Address.ToString() });
            var leaderboard = menus.Resolve<ILeaderboardManager>();
            // The server answers in real time whereas the game runs on a manual clock, so this
            // wait lets real time pass between frames.
            Assert.True(menus.StepUntil(() => leaderboard.IsInitialized, 600, realTime: true), "the leaderboard did not start");
            // AddScore adds to the score, so subtracting what the run already holds lands on
            // exactly 4075.
            menus.Record.AddScore(4075 - menus.Record.CurrentGameModeState!.Score);
            menus.CloseRunPopups();
            menus.LoseRun();
            Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }));
            var naming = (ChangeNamePopupPresenter)menus.Active!;
            naming.View.InputField.Text = "Ann Baker";
            naming.View.ConfirmButton.Click();
            Assert.True(menus.StepUntil(() => menus.Active is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }));
            ((LoseScreenPresenter)menus.Active!).View.BtnHome.Click();
            Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }));
            ((HomeScreenPresenter)menus.Active!).View.BtnLeaderboard.Click();
            Assert.True(menus.StepUntil(() => menus.Active is LeaderboardScreenPresenter { ScreenStatus: ScreenStatus.Opened }));
            var screen = (LeaderboardScreenPresenter)menus.Active!;
            Assert.True(menus.StepUntil(() => LeaderboardScreenTests.Rows(screen).Count == Rivals.Length + 1, 600, realTime: true), "the list did not fill");
            Assert.Contains("5 Ann Baker 4075", LeaderboardScreenTests.Rows(screen));

            menus.Step(40);
            var window = (WindowHost)menus.Host;
            // The request has to come before the step: that step draws the frame that is then read
            // back.
            window.RequestScreenshot(path);
            menus.Step();
            var frame = window.ReadLastFrame()!;

            var view = screen.View;
            var adapter = screen.View.ItemsAdapter;
            // Views are matched to models by reference, so the presenters' own order does not
            // matter. Single fails if one of the first five rows has no view, or has two.
            var rows = Enumerable.Range(0, 5).Select(i => adapter.GetPresenters().Single(p => ReferenceEquals(p.Model, adapter.Models[i])).View).ToArray();
            var medals = new[] { (rows[0].MedalTop1, LeaderboardItemView.Gold), (rows[1].MedalTop2, LeaderboardItemView.Silver), (rows[2].MedalTop3, LeaderboardItemView.Bronze) };
            foreach (var (medal, colour) in medals)
            {
                var disc = medal.Find("Disc")!.GetComponent<Image>()!;
                FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(disc), 0.25f, 0.55f, 0.5f, 0.35f), colour, medal.Name + " of row " + (Array.IndexOf(medals, (medal, colour)) + 1), 0.3f);
            }
            var chosen = view.TypeButtons[0].ActiveObjects[0].GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(chosen), 0.05f, 0.1f, 0.9f, 0.25f), chosen.Color, "the chosen Daily tab", 0.5f);
            var own = view.PlayerItemView;
            Assert.Equal(("Ann Baker", "4075"), (own.TxtName.Text, own.TxtScore.Text));
            Assert.True(own.TxtRank.GameObject.ActiveSelf && own.TxtRank.Text == "5", "the own row's rank: " + own.TxtRank.Text);
            Assert.Equal(HighScoreType.Daily, view.TypeButtons[0].Type);
            var ownBack = own.GameObject.Find("Back")!.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(ownBack), 0.3f, 0.1f, 0.3f, 0.15f), ownBack.Color, "the player's own row", 0.5f);
            // Each tab shows either its active or its inactive object, so the caption is taken
            // from the one on display.
            var captions = view.TypeButtons.Select(t => (t.ActiveObjects[0].ActiveSelf ? t.ActiveObjects[0] : t.InactiveObjects[0]).GetComponentInChildren<TextLabel>()!).ToArray();
            // Only the fifth row adds its rank label, since the first three rows show medals in
            // its place.
            var texts = rows.Take(5).SelectMany(r => new[] { r.TxtName, r.TxtScore }).Concat([rows[4].TxtRank, own.TxtName, own.TxtScore]).Concat(captions).ToArray();
            // The second drawing differs by the blanked texts and the hidden button, so a pixel
            // difference inside their areas proves they were drawn in the first. Anything new to
            // be checked this way must also be blanked or hidden here.
            var without = FramePixels.Redraw(menus.Host, () => menus.Step(), () =>
            {
                FramePixels.Blank(texts);
                FramePixels.Hide(own.ChangeNameButton);
            });
            foreach (var text in texts) FramePixels.AssertText(frame, without, text, "the text " + text.Text, atLeast: 15);
            FramePixels.AssertDrawn(frame, without, own.ChangeNameButton, "the rename button", 0.4f);
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
