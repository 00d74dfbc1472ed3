using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.TemplateScreens.Consent;

/// <summary>
/// The first scene's only job: pass on to the loading scene once the app-tracking request is answered, showing the
/// consent view with its button until then.
/// </summary>
public sealed class AppTrackingController : Component
{
    public const string LoadingSceneName = "0.LoadingScene";

    public GameObject? attView { get; set; }

    public Button? btnRequestTracking { get; set; }

    /// <summary>Whether the request is answered; the platform's answer unless a test sets its own.</summary>
    public Func<bool> IsRequestTrackingComplete { get; set; } = AttHelper.IsRequestTrackingComplete;

    /// <summary>True once the loading scene was asked for.</summary>
    public bool IsLoadingRequested { get; private set; }

    public void CheckRequestTracking()
    {
        if (IsRequestTrackingComplete())
        {
            attView?.SetActive(false);
            LoadLoadingScene();
            return;
        }
        attView?.SetActive(true);
    }

    public void OnClickRequestTracking()
    {
        if (btnRequestTracking != null) btnRequestTracking.Interactable = false;
        LoadLoadingScene();
    }

    protected override void Awake()
    {
        CheckRequestTracking();
        btnRequestTracking?.OnClick.AddListener(OnClickRequestTracking);
    }

    private void LoadLoadingScene()
    {
        if (IsLoadingRequested) return;
        IsLoadingRequested = true;
        // On the next frames: this scene is still being built while its components wake.
        Host.Scenes.LoadSceneAsync(LoadingSceneName);
    }
}
