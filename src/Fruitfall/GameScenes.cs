using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Loading;
using Fruitfall.TemplateScreens.Consent;
using Fruitfall.UI.Screens;

namespace Fruitfall;

/// <summary>The game's three scenes: the tracking-consent scene it starts in, the loading scene and the main scene.</summary>
public static class GameScenes
{
    public const string FirstScene = "AppTrackingScene";
    public const string LoadingScene = AppTrackingController.LoadingSceneName;
    public const string MainScene = "1.MainScene";

    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(FirstScene, BuildFirstScene);
        scenes.Register(LoadingScene, BuildLoadingScene);
        scenes.Register(MainScene, BuildMainScene);
    }

    // Nothing to show on the desktop: the tracking request counts as answered, so the scene passes on at once.
    private static void BuildFirstScene(Scene scene)
    {
        AddCamera(scene);
        var controller = new GameObject("AppTrackingController");
        scene.Add(controller);
        controller.AddComponent<AppTrackingController>();
    }

    private static void BuildLoadingScene(Scene scene)
    {
        SceneDirector.SetSceneName(scene.Manager.Host, LoadingScene);
        AddCamera(scene);
        var canvas = RootUICanvas.Create(scene);
        var view = LoadingSceneView.Build();
        view.Transform.SetParent(canvas.RootUIShow, worldPositionStays: false);
        // Built last: its scope adopts the view that already stands in the scene.
        var scope = new GameObject(nameof(LoadingSceneScope));
        scene.Add(scope);
        scope.AddComponent<LoadingSceneScope>();
    }

    private static void BuildMainScene(Scene scene)
    {
        var gamePlayView = BoardLayout.Build(scene);
        var captureCamera = BoardLayout.BuildCaptureCamera(scene);
        RootUICanvas.Create(scene);
        RootUICamera.Create(scene);
        var scope = new GameObject(nameof(MainSceneScope));
        scope.SetActive(false);
        scene.Add(scope);
        var mainScope = scope.AddComponent<MainSceneScope>();
        mainScope.gamePlayView = gamePlayView;
        mainScope.captureCamera = captureCamera;
        scope.SetActive(true);
        Meta.Quests.Views.PaviskQuestNotificationView.EnsureIn(scene);
    }

    private static void AddCamera(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        scene.Add(camera);
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
        camera.AddComponent<GradientBackdrop>();
    }
}
