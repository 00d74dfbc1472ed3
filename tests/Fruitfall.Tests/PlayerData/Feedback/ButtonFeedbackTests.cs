/*
 * Checks the vibration and click sound that the screens' buttons give, using a full rewards scope
 * per test. A test opens a screen, clicks a button through ClickSounds, and then compares the
 * sounds played with the haptic requests recorded. The sound count starts afresh with each
 * ClickSounds call, while the haptic history keeps growing through the test.
 */
using Fruitfall.Engine.Device;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Device;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Utilities;
using VibrationPresetType = Fruitfall.Engine.Device.HapticPreset;

namespace Fruitfall.Tests.PlayerData.Feedback;

public sealed class ButtonFeedbackTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private GameFeaturesSetting Settings => _scope.Resolve<GameFeaturesSetting>();

    private IReadOnlyList<HapticRequest> Haptics => _scope.Resolve<DeviceServices>().Haptics.History;

    // The template screen's own click reporting plays one click too, so a button with the feedback plays two.
    private int ClickSounds(Action click)
    {
        _scope.Game.Player.Calls.Clear();
        click();
        _scope.Host.Step(2);
        return _scope.Game.Player.Played.Count(s => s == "click_button");
    }

    [Fact]
    public void EveryButtonOfAScreenGetsOneTapAndOneClickSoundFromItsFirstShowOn()
    {
        var home = _scope.Game.Open<TestHomePresenter>();
        // Counted after the first show. Showing the screen again after the popup must not hook the
        // button a second time, which would double the tap and the sound.
        var listeners = home.View.PlayButton.OnClick.ListenerCount;
        _scope.Game.Open<TestPopupPresenter>();
        _scope.Game.Run(_scope.Game.Manager.CloseCurrentScreen());
        _scope.Game.Open<TestHomePresenter>();
        Assert.Equal(listeners, home.View.PlayButton.OnClick.ListenerCount);

        Assert.Equal(2, ClickSounds(home.View.PlayButton.Click));
        Assert.Equal([HapticPreset.LightImpact], Haptics.Select(h => h.Preset));
        // The inactive button was handled too, and each button has one press-scale effect.
        Assert.Single(home.View.SecretButton.GameObject.GetComponents<AnimationButton>());
        Assert.Single(home.View.PlayButton.GameObject.GetComponents<AnimationButton>());

        // This button joins after the screen's buttons were handled, so its click plays nothing
        // and the haptic history stays at one.
        var late = UIFactory.Button(home.View.Transform, "Late", "Late");
        Assert.Equal(0, ClickSounds(late.Click));
        Assert.Single(Haptics);
    }

    [Fact]
    public void AnEmptySoundOnlyVibratesAndNoneOnlySounds()
    {
        Settings.ClickButtonSound = "";
        var home = _scope.Game.Open<TestHomePresenter>();
        // The one sound left is the template's own click report.
        Assert.Equal(1, ClickSounds(home.View.PlayButton.Click));
        Assert.Single(Haptics);

        Settings.ClickButtonSound = "click_button";
        // Changed while the screen is already open, yet the next click obeys it, so the settings
        // are read at click time. The single haptic is still the first click's.
        Settings.VibrationPresetType = VibrationPresetType.None;
        Assert.Equal(2, ClickSounds(home.View.ShopButton.Click));
        Assert.Single(Haptics);
    }
}
