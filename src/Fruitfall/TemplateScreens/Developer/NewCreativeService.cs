using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>
/// Shows the game without its interface: three quick clicks switch the drawing of the current scene's interface off
/// and on. Nothing registers it; a game that wants it registers it with the developer tools.
/// </summary>
public sealed class NewCreativeService : IInitializable, ITickable
{
    /// <summary>Seconds of real time within which the next click counts towards the three.</summary>
    public const float ClickWindow = 0.4f;

    private readonly GameHost _host;
    private readonly IScreenManager _screenManager;
    private bool _isSubscribed;
    private double _lastTimeCheck = double.NegativeInfinity;
    private int _tapCheckCount;

    public NewCreativeService(GameHost host, IScreenManager screenManager)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public bool EnableTripleTap { get; } = true;

    public void Initialize() => _isSubscribed = true;

    /// <summary>Each frame in which the pointer went down is a click.</summary>
    public void Tick()
    {
        if (_isSubscribed && _host.Input.PointerDown) OnMouseDown();
    }

    public void OnMouseDown()
    {
        var now = _host.Time.UnscaledTime;
        if (now - _lastTimeCheck < ClickWindow)
        {
            if (_tapCheckCount++ == 2)
            {
                OnTripleClick();
                _tapCheckCount = 0;
            }
        }
        else _tapCheckCount = 1;
        _lastTimeCheck = now;
    }

    public void OnTripleClick()
    {
        if (!EnableTripleTap) return;
        var canvas = _screenManager.RootUICanvas?.GameObject.GetComponentInChildren<UICanvas>(includeInactive: true);
        if (canvas != null) canvas.Enabled = !canvas.Enabled;
    }
}
