/*
 * Covers the developer tools piece by piece: the tap and circle gestures, the triple click that
 * hides the interface, the cheat panel and the level field. Gestures are made by injecting pointer
 * events and stepping the headless host, and a detector must be polled after every step because it
 * reads the input of the current frame. Panel and field tests click or submit the real controls,
 * then compare the inventory, the current level and the signals sent on the bus.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Signals;
using Fruitfall.TemplateScreens.Developer;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class DeveloperToolsTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private HeadlessHost Host => _scope.Host;

    /// <summary>
    /// Gaps of 0.4 seconds count, while a gap of 0.6 starts the count again, so 0, 0.6, 1.0 ends at
    /// two. In the five taps the gap of 0.7 drops the first two, and 0.9, 1.2, 1.4 make the three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.4, 0.8 }, true)]
    [InlineData(new[] { 0.0, 0.6, 1.0 }, false)]
    [InlineData(new[] { 0.0, 0.2, 0.9, 1.2, 1.4 }, true)]
    [InlineData(new[] { 0.0, 0.3 }, false)]
    public void ThreeTapsEachUnderHalfASecondAfterTheLastOpenThePanel(double[] taps, bool opens)
    {
        var detector = new TripleTapCheatDetector(Host);
        var opened = false;
        // Tap times are measured from here, since the host's clock may already have run.
        var start = Host.Time.UnscaledTime;
        foreach (var at in taps)
        {
            while (Host.Time.UnscaledTime - start < at - 1e-6) opened |= StepAndCheck(detector);
            Host.Input.InjectPointerDown(new Vector2(100, 100));
            // The |= operator does not short-circuit, so the host is stepped even when the panel
            // has already opened, and a result that is true for a single frame is kept.
            opened |= StepAndCheck(detector);
            Host.Input.InjectPointerUp(new Vector2(100, 100));
            opened |= StepAndCheck(detector);
        }
        Assert.Equal(opens, opened);
    }

    [Fact]
    public void TwoCirclesAndAReleaseCountNothingAndTheNextStrokeStartsAgain()
    {
        Host.Scenes.ActiveScene!.CreateObject("Camera").AddComponent<Fruitfall.Engine.Rendering.Camera>();
        var detector = new CircleDrawCheatDetector(Host);
        Assert.False(Draw(detector, 2));
        // The count can still be read after the release; it is the next press that clears it.
        Assert.Equal(2, detector.CircleCount);
        Assert.False(Draw(detector, 1));
        // One and not three: the circles of the stroke before are not carried over.
        Assert.Equal(1, detector.CircleCount);
        Assert.True(Draw(detector, 3));
    }

    /// <summary>
    /// Points lie 15 degrees apart, so 24 make a full turn, 12 a half turn that ends on the far
    /// side, and 2 a short arc. A wobble of 1 alternates the radius between 40 and 41 and passes;
    /// one of 20 alternates 40 and 60 and fails despite the full turn.
    /// </summary>
    [Theory]
    [InlineData(24, 1f, true)]
    [InlineData(12, 1f, false)]
    [InlineData(2, 1f, false)]
    [InlineData(24, 0f, true)]
    [InlineData(24, 20f, false)]
    public void ACircleGoesRoundItsCentreMostOfATurnAndEndsNearItsStart(int points, float wobble, bool circle)
    {
        // One more point than steps, so that with 24 the last point falls on the first.
        var stroke = Enumerable.Range(0, points + 1)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 24), MathF.Sin(i * MathF.Tau / 24)) * (40f + (i % 2) * wobble))
            .ToList();
        Assert.Equal(circle, CircleDrawCheatDetector.CheckCircleCompletion(stroke));
    }

    /// <summary>
    /// The third click toggles and the count begins anew: 4 clicks give one toggle with one click
    /// left over, and 6 give two.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 2)]
    [InlineData(2, 0)]
    public void QuickClicksOfTheInterfaceSwitchToggleOnceEveryThree(int clicks, int toggles)
    {
        // This service is built by hand, so the test has to tick it itself after each step.
        var service = new NewCreativeService(Host, _scope.Resolve<IScreenManager>());
        service.Initialize();
        var canvas = _scope.Game.Canvas.GameObject.GetComponentInChildren<UICanvas>(includeInactive: true)!;
        var changes = 0;
        var shown = canvas.Enabled;
        for (var i = 0; i < clicks; i++)
        {
            Host.Input.InjectPointerDown(new Vector2(50, 50));
            Host.Step();
            service.Tick();
            Host.Input.InjectPointerUp(new Vector2(50, 50));
            Host.Step();
            service.Tick();
            // Changes of the canvas are counted, not its final state, since two toggles would
            // leave it as it began.
            if (canvas.Enabled != shown) changes++;
            shown = canvas.Enabled;
        }
        Assert.Equal(toggles, changes);
        canvas.Enabled = true;
    }

    [Fact]
    public void ThePanelAddsAnyCurrencyJumpsToALevelWithASaveAndASignalAndIgnoresWhatIsNotAWholeNumber()
    {
        var panel = Panel();
        var inventory = _scope.Resolve<PaviskInventoryDataController>();
        var coins = inventory.GetCurrencyValue();
        var levels = new List<int>();
        // Subscribed before any jump, so that the list holds each level signalled during the test.
        _scope.Resolve<SignalBus>().Subscribe<ChangeLevelCreativeSignal>(s => levels.Add(s.Level));

        panel.Open();
        Assert.Equal("Coin", panel.DdCurrency.SelectedText);
        panel.InputCurrencyValue.Text = "2500";
        panel.BtnAddCurrency.Click();
        Assert.Equal(coins + 2500, inventory.GetCurrencyValue());
        panel.InputCurrencyValue.Text = "12.5";
        panel.BtnAddCurrency.Click();
        Assert.Equal(coins + 2500, inventory.GetCurrencyValue());
        // A click on the dropdown moves to the next currency, here from Coin to AdsTicket.
        panel.DdCurrency.Button!.Click();
        Assert.Equal("AdsTicket", panel.DdCurrency.SelectedText);
        panel.InputCurrencyValue.Text = "3";
        panel.BtnAddCurrency.Click();
        Assert.Equal(3, inventory.GetCurrencyValue("AdsTicket"));

        // Not a number, zero, negative, and too large for an int, whose limit is 2147483647. None
        // may send a signal or move the player from level 1.
        foreach (var bad in new[] { "seven", "0", "-3", "99999999999" })
        {
            panel.InputLevel.Text = bad;
            panel.BtnChangeLevel.Click();
        }
        Assert.Empty(levels);
        Assert.Equal(1, _scope.Resolve<PaviskLevelDataController>().CurrentLevel);
        panel.InputLevel.Text = "7";
        panel.BtnChangeLevel.Click();
        Assert.Equal([7], levels);
        Assert.Equal(7, _scope.Resolve<PaviskLevelDataController>().CurrentLevel);
        // The jump starts a save of the player's records.
        var stored = "";
        // The save finishes some time after the click, so the file is polled for up to 200 frames.
        // The sleep lets real time pass, as the frames alone could be over before the file is
        // written.
        for (var i = 0; i < 200 && !stored.Contains("\"CurrentLevel\":7", StringComparison.Ordinal); i++)
        {
            Host.Step();
            Thread.Sleep(5);
            // The file may not exist until the first save, and a new store is opened each time so
            // that its present content is read.
            var file = Path.Combine(_scope.Game.Folder, "settings.json");
            if (File.Exists(file)) stored = new Fruitfall.Engine.Storage.KeyValueStore(file).GetString("LD-PaviskUserLevelData");
        }
        Assert.Contains("\"CurrentLevel\":7", stored);

        panel.BtnClose.Click();
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void TheInterfaceSwitchTurnsTheScenesInterfaceOffAndOn()
    {
        var panel = Panel();
        var canvas = _scope.Game.Canvas.GameObject.GetComponentInChildren<UICanvas>(includeInactive: true)!;
        panel.Open();
        panel.OnOffUI.Button!.Click();
        Assert.False(canvas.Enabled);
        Assert.False(panel.OnOffUI.IsOn);
        panel.OnOffUI.Button.Click();
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void TheLevelFieldSwitchesItselfOffAndItsSubmitJumpsToTheTypedLevel()
    {
        var levels = new List<int>();
        _scope.Resolve<SignalBus>().Subscribe<ChangeLevelCreativeSignal>(s => levels.Add(s.Level));
        var go = Host.Scenes.ActiveScene!.CreateObject("CreativeSelectLevel");
        // Kept inactive while it is put together, so that the component already has its field and
        // button when the object is switched on.
        go.SetActive(false);
        var field = go.AddComponent<CreativeSelectLevelView>();
        field.InputField = UIFactory.InputField(go.Transform, "InputField");
        field.BtnSubmit = UIFactory.Button(go.Transform, "BtnSubmit", "Go");
        go.SetActive(true);
        // Switching it on made the component run, and it hid its own object again.
        Assert.False(go.ActiveSelf);

        field.InputField.Text = "4";
        field.OnSubmit();
        Assert.Equal([4], levels);
        Assert.Equal(4, _scope.Resolve<PaviskLevelDataController>().CurrentLevel);
    }

    /// <summary>
    /// The panel is not there at once, so frames are stepped until it can be found.
    /// </summary>
    private VantrelCheatView Panel()
    {
        _scope.Game.StepUntil(() => Host.Scenes.FindObjectOfType<VantrelCheatView>() != null);
        return Host.Scenes.FindObjectOfType<VantrelCheatView>()!;
    }

    private bool StepAndCheck(ICheatDetector detector)
    {
        Host.Step();
        return detector.Check();
    }

    /// <summary>
    /// Checks the detector on each frame of the stroke and remembers any success. One circle is a
    /// press, 26 moves and a release, so 28 checks.
    /// </summary>
    private bool Draw(CircleDrawCheatDetector detector, int circles)
    {
        var done = false;
        DeveloperPanel.DrawCircles(Host, () =>
        {
            Host.Step();
            done |= detector.Check();
        }, circles);
        return done;
    }
}
