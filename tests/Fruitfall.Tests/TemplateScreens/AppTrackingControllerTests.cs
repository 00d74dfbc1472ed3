/*
 * Checks when the consent controller passes on to the loading scene: at once if the tracking
 * request is already answered, otherwise after the button is tapped, and once only. Build wires
 * the controller to a view and a button on the test bed, and the counter records how often the
 * scene was loaded.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Consent;
using Fruitfall.Testing;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class AppTrackingControllerTests : IDisposable
{
    private readonly UITestBed _bed = new();
    private int _loadingScenes;

    public AppTrackingControllerTests()
    {
        // The callback runs when the scene is loaded, so the counter tells one load from two.
        _bed.Host.Scenes.Register(AppTrackingController.LoadingSceneName, _ => _loadingScenes++);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void AnAnsweredRequestPassesOnToTheLoadingSceneAtOnceWithTheConsentViewHidden()
    {
        var (controller, view, _) = Build(answered: true);

        Assert.True(controller.IsLoadingRequested);
        Assert.False(view.ActiveSelf);
        _bed.Host.Step(5);
        Assert.Equal(1, _loadingScenes);
    }

    [Fact]
    public void AnOpenRequestWaitsForTheButtonAndASecondTapDoesNothing()
    {
        var (controller, view, button) = Build(answered: false);
        _bed.Host.Step(5);
        Assert.True(view.ActiveSelf);
        Assert.Equal(0, _loadingScenes);

        button.OnClick.Invoke();
        Assert.False(button.Interactable);
        // Called directly, because the disabled button would hide a second tap; the controller
        // itself has to ignore the repeat, and the count stays at 1.
        controller.OnClickRequestTracking();
        _bed.Host.Step(5);
        Assert.Equal(1, _loadingScenes);
    }

    private (AppTrackingController, GameObject, Button) Build(bool answered)
    {
        var view = new GameObject("AttView");
        var button = UINode.Create("BtnRequestTracking", _bed.Root).GameObject.AddComponent<Button>();
        var go = new GameObject("AppTrackingController");
        // Kept inactive while the fields are set, so that the controller starts only at
        // SetActive(true), with its view, button and answer in place.
        go.SetActive(false);
        _bed.Scene.Add(view);
        _bed.Scene.Add(go);
        var controller = go.AddComponent<AppTrackingController>();
        controller.attView = view;
        controller.btnRequestTracking = button;
        controller.IsRequestTrackingComplete = () => answered;
        go.SetActive(true);
        return (controller, view, button);
    }
}
