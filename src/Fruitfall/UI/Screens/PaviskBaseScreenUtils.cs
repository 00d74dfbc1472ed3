using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Feedback;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The click reporting of the template screens and popups: every click plays the click sound and tracks a
/// <see cref="ButtonClick"/> with the screen's name and the button's name. One object serves the whole application
/// (one per host, where several run in a process).
/// </summary>
public sealed class PaviskBaseScreenUtils
{
    private readonly IAnalyticServices? _analyticService;
    private readonly PaviskSoundServices? _soundServices;
    private readonly ProjectScope? _scope;

    private PaviskBaseScreenUtils(GameHost host)
    {
        _scope = ProjectScope.For(host);
        var container = host.GetCurrentContainer();
        var log = LogService.Of(host);
        if (!container.TryResolve(out _analyticService)) log.Warning("Button clicks are not tracked: no IAnalyticServices is registered.");
        if (!container.TryResolve(out _soundServices)) log.Warning("Button clicks make no sound: no PaviskSoundServices is registered.");
    }

    /// <summary>The single object of the current host (see <see cref="GameHost.Current"/>); empty until its first <see cref="Init"/>.</summary>
    public static PaviskBaseScreenUtils? Instance => GameHost.Current?.TryGetFeature<PaviskBaseScreenUtils>();

    /// <summary>Creates <see cref="Instance"/> when there is none, or when the project scope it was made in has ended.</summary>
    public static void Init() => For(GameHost.Current ?? throw new InvalidOperationException("No game host is current: template screens belong to a host's scope."));

    /// <summary>The host's object, made when it has none or when the project scope it was made in has ended.</summary>
    private static PaviskBaseScreenUtils For(GameHost host)
    {
        var existing = host.TryGetFeature<PaviskBaseScreenUtils>();
        if (existing != null && (existing._scope == null || existing._scope == ProjectScope.For(host))) return existing;
        var utils = new PaviskBaseScreenUtils(host);
        host.SetFeature(utils);
        return utils;
    }

    /// <summary>Adds a click listener to each button, in order. The scene part of the screen name is read at each click.</summary>
    public void BindOnClickButton(string screenName, Button[] buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            var clicked = button;
            button.OnClick.AddListener(() => OnClickButton(SceneDirector.SceneNameOf(clicked.Host) + "/" + screenName, clicked));
        }
    }

    public void OnClickButton(string screenName, Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var utils = For(button.Host);
        utils._soundServices?.PlaySoundClick();
        utils._analyticService?.Track(new ButtonClick(screenName, button.Name));
    }

    /// <summary>Reports the clicks of every button that is active on the view now; buttons shown later are not reported.</summary>
    internal static void BindView(IScreenView view)
    {
        var buttons = view.ViewRect.GameObject.GetComponentsInChildren<Button>();
        For(view.ViewRect.Host).BindOnClickButton(view.GetType().Name, buttons);
    }
}
