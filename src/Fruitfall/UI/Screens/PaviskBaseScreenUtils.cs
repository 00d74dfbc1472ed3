using Fruitfall.Analytics;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Feedback;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The click reporting of the template screens and popups: every click plays the click sound and tracks a
/// <see cref="ButtonClick"/> with the screen's name and the button's name. One object serves the whole application.
/// </summary>
public sealed class PaviskBaseScreenUtils
{
    private readonly IAnalyticServices? _analyticService;
    private readonly PaviskSoundServices? _soundServices;
    private readonly ProjectScope? _scope;

    private PaviskBaseScreenUtils()
    {
        _scope = ProjectScope.Current;
        var container = DIExtensions.GetCurrentContainer();
        if (!container.TryResolve(out _analyticService)) EngineLog.Warning("Button clicks are not tracked: no IAnalyticServices is registered.");
        if (!container.TryResolve(out _soundServices)) EngineLog.Warning("Button clicks make no sound: no PaviskSoundServices is registered.");
    }

    /// <summary>The single object; empty until the first <see cref="Init"/>.</summary>
    public static PaviskBaseScreenUtils? Instance { get; private set; }

    /// <summary>Creates <see cref="Instance"/> when there is none, or when the project scope it was made in has ended.</summary>
    public static void Init()
    {
        if (Instance != null && (Instance._scope == null || Instance._scope == ProjectScope.Current)) return;
        Instance = new PaviskBaseScreenUtils();
    }

    /// <summary>Adds a click listener to each button, in order. The scene part of the screen name is read at each click.</summary>
    public void BindOnClickButton(string screenName, Button[] buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            var clicked = button;
            button.OnClick.AddListener(() => OnClickButton(SceneDirector.CurrentSceneName + "/" + screenName, clicked));
        }
    }

    public void OnClickButton(string screenName, Button button)
    {
        Init();
        var utils = Instance!;
        utils._soundServices?.PlaySoundClick();
        utils._analyticService?.Track(new ButtonClick(screenName, button.Name));
    }

    /// <summary>Reports the clicks of every button that is active on the view now; buttons shown later are not reported.</summary>
    internal static void BindView(IScreenView view)
    {
        Init();
        var buttons = view.ViewRect.GameObject.GetComponentsInChildren<Button>();
        Instance!.BindOnClickButton(view.GetType().Name, buttons);
    }
}
