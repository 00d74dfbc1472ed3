/*
 * Checks how buttons answer presses, hovers and clicks: the scale they take, the effect objects
 * they switch on and the sound they ask for. The tests drive a game held by the fixture field,
 * which xUnit makes anew for each test by building the class again, and move it on a frame at a
 * time. The first test sends pointer events through the host's input at the button's place on the
 * screen; the others call the pointer handlers directly and then read scales, ActiveSelf flags,
 * played sounds or logged errors.
 */
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.UI;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Tests.UI.Utilities;

public sealed class ButtonFeedbackTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private (Button Button, AnimationButton Feel) PressableButton()
    {
        var button = UIFactory.Button(_game.Canvas.RootUIShow, "Play", "Play");
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 150));
        return (button, button.GameObject.AddComponent<AnimationButton>());
    }

    private Vector2 CentreOf(Button button) => button.GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void AReleasedButtonPopsUpDownAndToOneInAThirdOfASecondOfRealTime()
    {
        var (button, _) = PressableButton();
        // At time scale zero only an animation that runs on unscaled time can move the button, so
        // the scales below also show that a paused game still gives feedback.
        _game.AnyHost.Time.TimeScale = 0f;
        var input = _game.AnyHost.Input;
        input.InjectPointerDown(CentreOf(button));
        for (var i = 0; i < 9; i++) _game.Frame();
        Assert.Equal(0.92f, button.Transform.LocalScale.X, 3);

        input.InjectPointerUp(CentreOf(button));
        var scales = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            _game.Frame();
            scales.Add(button.Transform.LocalScale.X);
        }

        Assert.Equal(1.08f, scales.Max(), 2);
        // Index 0 is the first frame after the release, so the top must come on the fifth to ninth
        // frame.
        Assert.True(scales.IndexOf(scales.Max()) is >= 4 and <= 8, "the top came at frame " + scales.IndexOf(scales.Max()));
        // The first eight samples are left out because the climb starts from 0.92, and an early
        // one could pass for the second dip.
        Assert.Equal(0.92f, scales.Skip(8).Min(), 2);
        Assert.Equal(1f, scales[^1], 4);
    }

    [Fact]
    public void AButtonThatTakesNoInputDoesNotAnimate()
    {
        var (button, feel) = PressableButton();
        button.Interactable = false;

        // The handler gets no event data, so its path for a button that takes no input must do
        // without it.
        feel.OnPointerDown(null!);
        for (var i = 0; i < 10; i++) _game.Frame();

        Assert.True(feel.IgnoreAnimate());
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void AMechButtonPlaysTheMenuSoundWhateverItsDataSaysAndShowsItsPressEffects()
    {
        var holder = UINode.Create("Holder");
        var button = UIFactory.Button(holder, "Mech", "Go");
        var press = UINode.Create("Sparkle", button.Transform).GameObject;
        press.SetActive(false);
        var mech = button.GameObject.AddComponent<MechButton>();
        mech.SfxName = "coin_sound";
        mech.PressParticles.Add(press);
        // The holder joins the canvas last, so the sound name and the particle list are already
        // set. The name is still expected to be replaced by ClickSoundKey.
        holder.SetParent(_game.Canvas.RootUIShow, worldPositionStays: false);

        mech.OnPointerClick(null!);
        for (var i = 0; i < 5; i++) _game.Frame();

        Assert.Equal(MechButton.ClickSoundKey, mech.SfxName);
        Assert.Contains("btn_team_menu_select", _game.Player.Played);
        Assert.True(press.ActiveSelf);
    }

    [Fact]
    public void HoverEffectsShowOnlyWhileHoveringIsOnAndHideOnExit()
    {
        var button = UIFactory.Button(_game.Canvas.RootUIShow, "Mech", "Go");
        var hover = UINode.Create("Glow", button.Transform).GameObject;
        var idle = UINode.Create("Idle", button.Transform).GameObject;
        hover.SetActive(false);
        var mech = button.GameObject.AddComponent<MechButton>();
        mech.HoverParticles.Add(hover);
        mech.DefaultParticles.Add(idle);

        mech.OnPointerEnter(null!);
        // Hovering has not been switched on yet, so the first enter shows nothing;
        // SetDefaultParticleActive(true) is what lets the second one show the glow.
        Assert.False(hover.ActiveSelf);
        mech.SetDefaultParticleActive(true);
        mech.OnPointerEnter(null!);
        Assert.True(hover.ActiveSelf);
        mech.SetDisableAllFx();
        // SetDisableAllFx hides the idle effect but leaves a hover effect that is already showing;
        // that one goes only with the pointer's exit.
        Assert.True(hover.ActiveSelf);
        Assert.False(idle.ActiveSelf);
        mech.OnPointerExit(null!);
        Assert.False(hover.ActiveSelf);
    }

    [Fact]
    public void AMissingSoundKeyIsReportedAndPlaysNothing()
    {
        using var log = new LogCapture(_game.AnyHost);
        var node = UINode.Create("Silent", _game.Canvas.RootUIShow);
        var sound = node.GameObject.AddComponent<MechPointerEvent>();

        sound.OnPointerEnter(null!);
        _game.Frame();

        // No SfxName was given to the component. The message starts with the node's name, so
        // renaming the node means changing this text too.
        Assert.Contains("Silent missing sfx", log.Messages(LogSeverity.Error));
        Assert.Empty(_game.Player.Played);
    }
}
