/*
 * Checks the small menu widgets: ads button, blend button, on/off toggle, lucky bar, star row and
 * settings button. The constructor sets the time scale to zero, so what moves here must run on
 * real time. Composite widgets are mostly built on a detached node, wired, and then put on the
 * canvas by Live, which returns the component. The tests step frames and look at a widget partway
 * through its animation as well as at its end.
 */
using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Config;
using Fruitfall.PlayerData.Settings;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.UI.TemplateWidgets;

public sealed class TemplateButtonTests : IDisposable
{
    private readonly ScreenFixture _game = TemplateScope.Create();

    public TemplateButtonTests()
    {
        // These widgets sit in menus, where the game is paused.
        _game.AnyHost.Time.TimeScale = 0f;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The small slack absorbs rounding in the running sum, so 0.5 is exactly 30 frames and not 31.
    /// The checks partway through an animation depend on that.
    /// </summary>
    private void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += 1.0 / 60) _game.Frame();
    }

    /// <summary>
    /// Attaches the node after the caller has wired it, so that the widget goes live with its
    /// references set. The component must already be on the node, as a missing one comes back as
    /// null.
    /// </summary>
    private T Live<T>(RectTransform detached) where T : class
    {
        detached.SetParent(_game.Canvas.RootUIShow, worldPositionStays: false);
        return detached.GameObject.GetComponent<T>()!;
    }

    [Fact]
    public void AnAdsButtonTurnsOnAtTheFirstFrameCheckThatFindsAnAdReady()
    {
        var node = UINode.Create("Watch", _game.Canvas.RootUIShow);
        var button = node.GameObject.AddComponent<Button>();
        var adsButton = node.GameObject.AddComponent<PaviskAdsButton>();
        var ads = _game.Resolve<PaviskAdServiceWrapper>();
        var network = _game.Resolve<FakeAdNetwork>();
        network.SetRewardedAdReady("double_coins", true);
        adsButton.OnViewReady(ads);

        adsButton.BindData("double_coins");
        // The ad is ready already, but binding leaves the button off until the check of the next
        // frame.
        Assert.False(button.Interactable);
        _game.Frame();
        Assert.True(button.Interactable);

        network.SetRewardedAdReady("double_coins", false);
        adsButton.BindData("double_coins");
        // Disposed while still waiting for an ad: one that becomes ready afterwards must not
        // switch the button on.
        adsButton.Dispose();
        network.SetRewardedAdReady("double_coins", true);
        Seconds(0.2);
        Assert.False(button.Interactable);
    }

    private PaviskBlendButton Blend(float value)
    {
        var root = UINode.Create("Blend");
        root.GameObject.AddComponent<Image>();
        root.GameObject.AddComponent<Button>();
        var blend = root.GameObject.AddComponent<PaviskBlendButton>();
        // The slider comes first because the handle image is taken from it. The sprite names let
        // the test tell which state is shown.
        blend.Slider = UIFactory.Slider(root, "Slider", value);
        blend.HandleImage = blend.Slider.HandleRect!.GetComponent<Image>()!;
        blend.BackgroundImage = root.GameObject.GetComponent<Image>()!;
        blend.OnSprite = new Sprite(Texture.Solid(Color.Green), name: "on");
        blend.OffSprite = new Sprite(Texture.Solid(Color.Red), name: "off");
        return Live<PaviskBlendButton>(root);
    }

    /// <summary>
    /// A start of exactly 0.5 counts as off and slides to 1; 0.7 counts as on and slides to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0f, 1f)]
    public void ABlendButtonSlidesToTheOtherEndAndTakesNoTapMeanwhile(float from, float to)
    {
        var blend = Blend(from);

        blend.Button.Click();
        Seconds(0.25);
        Assert.False(blend.Button.Interactable);
        // Taken partway, while the handle is fading, and compared after the slide, when it must be
        // opaque again.
        var alpha = blend.HandleImage.Color.A;
        Seconds(0.4);

        Assert.Equal(to, blend.Slider.Value, 3);
        Assert.True(blend.Button.Interactable);
        Assert.Equal(1f, blend.HandleImage.Color.A, 3);
        Assert.True(alpha < 1f, "the handle did not fade through the middle");
        Assert.Equal(to > 0.5f ? "on" : "off", blend.HandleImage.Sprite!.Name);
    }

    [Fact]
    public void AnOnOffButtonShowsOneObjectPerState()
    {
        var root = UINode.Create("Toggle", _game.Canvas.RootUIShow);
        var toggle = root.GameObject.AddComponent<PaviskOnOffButton>();
        toggle.OnObjects = UINode.Create("On", root).GameObject;
        toggle.OffObjects = UINode.Create("Off", root).GameObject;

        toggle.SetOnOff(false);

        Assert.False(toggle.IsOn);
        Assert.False(toggle.OnObjects.ActiveSelf);
        Assert.True(toggle.OffObjects.ActiveSelf);
        // The node has no button component, so this also shows that the toggle works as a plain
        // indicator.
        Assert.Null(toggle.Button);
    }

    /// <summary>
    /// The reward rises evenly from 100 at the ends to 300 in the middle, in steps of 50. A needle
    /// at 0.3125 gives 100 + 200 * 0.625 = 225, or 4.5 steps, which rounds to the even 4 and so to
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 300f)]
    [InlineData(0f, 100f)]
    [InlineData(1f, 100f)]
    [InlineData(0.25f, 200f)]
    [InlineData(0.3125f, 200f)]
    [InlineData(0.375f, 250f)]
    public void TheLuckyBarGivesMostInTheMiddleInStepsRoundedToEven(float needle, float coin)
    {
        var root = UINode.Create("Lucky");
        var bar = root.GameObject.AddComponent<PaviskLuckyBarView>();
        bar.Pointer = UIFactory.Slider(root, "Needle");
        Live<PaviskLuckyBarView>(root);

        bar.BindData(100, 300, 50);

        Assert.Equal(coin, bar.CoinAt(needle));
    }

    [Fact]
    public void TheLuckyNeedleSweepsBackAndForthOnRealTimeAndStopsWhereItIs()
    {
        var root = UINode.Create("Lucky");
        var bar = root.GameObject.AddComponent<PaviskLuckyBarView>();
        bar.Pointer = UIFactory.Slider(root, "Needle");
        bar.TxtCoin = UIFactory.Label(root, "Coin", "");
        // One sweep from end to end takes a second, so the needle is in the middle after 0.5
        // seconds and again, on its way back, after 1.5.
        bar.Duration = 1f;
        Live<PaviskLuckyBarView>(root);

        bar.BindData(100, 300, 50);
        Seconds(0.5);
        var half = bar.Pointer.Value;
        Seconds(1);
        var back = bar.Pointer.Value;
        bar.Pause();
        Seconds(0.3);

        Assert.InRange(half, 0.45f, 0.55f);
        Assert.InRange(back, 0.45f, 0.55f);
        // Compared exactly: after the pause not even one frame may move the needle.
        Assert.Equal(back, bar.Pointer.Value);
        Assert.Equal("+" + bar.Coin.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), bar.TxtCoin.Text);
        bar.Dispose();
    }

    [Fact]
    public void TheStarRowLightsTheRatedStarsOneAfterAnotherOnRealTime()
    {
        var root = UINode.Create("Stars");
        var stars = root.GameObject.AddComponent<PaviskStarRateView>();
        for (var i = 0; i < 3; i++)
        {
            stars.StarOnList.Add(UINode.Create("On" + i, root).GameObject);
            stars.StarOffList.Add(UINode.Create("Off" + i, root).GameObject);
        }
        Live<PaviskStarRateView>(root);

        // Left running so that the stars can be watched as they light up; it is awaited further
        // down.
        var rating = stars.SetStarRate(2);
        Assert.All(stars.StarOnList, s => Assert.False(s.ActiveSelf));
        // Falls between the first star and the second, which must be lit by 0.62 seconds.
        Seconds(0.32);
        Assert.True(stars.StarOnList[0].ActiveSelf);
        Assert.False(stars.StarOnList[1].ActiveSelf);
        Seconds(0.3);
        Assert.True(stars.StarOnList[1].ActiveSelf);
        _game.Run(rating);

        Assert.Equal([true, true, false], stars.StarOnList.Select(s => s.ActiveSelf));
        // The mirror image of the lit list: a place shows its lit or its unlit star, not both.
        Assert.Equal([false, false, true], stars.StarOffList.Select(s => s.ActiveSelf));
        // A lit star is still animating its scale, so the test waits until it has come to rest at
        // normal size.
        Seconds(1.6);
        Assert.Equal(Vector2.One, stars.StarOnList[0].Transform.LocalScale);
    }

    private PaviskSettingButtonView<TestPopupPresenter> SettingsButton(bool isDropdown)
    {
        var root = UINode.Create("Settings");
        var view = root.GameObject.AddComponent<PaviskSettingButtonView<TestPopupPresenter>>();
        view.SettingButton = UIFactory.Button(root, "Gear", "⚙");
        view.IsDropdown = isDropdown;
        view.BG = UINode.Create("Background", root);
        // Also adds the entry to the view's button list, so the order of the calls below is the
        // order in which the dropdown unfolds: sound, music, vibration.
        PaviskOnOffButton Toggle(string name)
        {
            var button = UIFactory.Button(view.BG, name, name);
            var toggle = button.GameObject.AddComponent<PaviskOnOffButton>();
            toggle.OnObjects = UINode.Create("On", button.Transform).GameObject;
            toggle.OffObjects = UINode.Create("Off", button.Transform).GameObject;
            view.ButtonList.Add(button.GetComponent<RectTransform>()!);
            return toggle;
        }
        view.SoundButton = Toggle("Sound");
        view.MusicButton = Toggle("Music");
        view.VibrateButton = Toggle("Vibrate");
        return Live<PaviskSettingButtonView<TestPopupPresenter>>(root);
    }

    [Fact]
    public void TheSettingsDropdownUnfoldsTopToBottomAndFoldsBottomToTop()
    {
        var view = SettingsButton(isDropdown: true);
        var entries = view.ButtonList;
        Assert.All(entries, e => Assert.Equal(Vector2.Zero, e.LocalScale));
        // Folded, the background has its full width and no height, so it opens vertically.
        Assert.Equal(new Vector2(1, 0), view.BG!.LocalScale);

        view.SettingButton.Click();
        // Early enough that the first entry has begun to grow and the second has not, which proves
        // the order.
        Seconds(0.17);
        Assert.True(entries[0].LocalScale.X > 0f);
        Assert.Equal(Vector2.Zero, entries[1].LocalScale);
        Seconds(0.5);
        Assert.True(view.IsDropped);
        Assert.All(entries, e => Assert.Equal(Vector2.One, e.LocalScale));

        view.SettingButton.Click();
        // Just after folding starts, the last entry is already shrinking while the first is still
        // whole.
        Seconds(0.05);
        Assert.NotEqual(Vector2.One, entries[2].LocalScale);
        Assert.Equal(Vector2.One, entries[0].LocalScale);
        Seconds(0.5);
        Assert.False(view.IsDropped);
        Assert.All(entries, e => Assert.Equal(Vector2.Zero, e.LocalScale));
    }

    [Fact]
    public void TheSettingsTogglesFlipTheSettingsAndShowThem()
    {
        var view = SettingsButton(isDropdown: true);
        var sound = _game.Resolve<SoundSetting>();
        // The clicks flip the current state, so the checks below need the settings to start
        // switched on.
        Assert.True(view.SoundButton.IsOn);

        view.SoundButton.Button!.Click();
        view.VibrateButton.Button!.Click();

        Assert.Equal(0f, sound.SoundValue.Value);
        Assert.False(view.SoundButton.IsOn);
        // Not clicked, so it must stay on: a toggle changes its own setting alone.
        Assert.True(view.MusicButton.IsOn);
        Assert.False(view.VibrateButton.IsOn);
        Assert.False(_game.Resolve<PaviskSettingDataController>().IsVibrationOn);
    }

    [Fact]
    public void WithoutTheDropdownTheSettingsButtonOpensTheSettingsPopup()
    {
        var view = SettingsButton(isDropdown: false);

        view.SettingButton.Click();
        // Opening a screen takes frames, so the test steps until the popup is the current screen
        // instead of checking right after the click.
        _game.StepUntil(() => _game.Manager.CurrentActiveScreen.CurrentValue is TestPopupPresenter);

        Assert.False(view.IsDropped);
    }
}
