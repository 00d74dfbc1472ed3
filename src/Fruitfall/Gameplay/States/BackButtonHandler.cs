using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>
/// The back button (Esc on the desktop): it closes the popup on top; over any other screen but home and a run's it
/// goes home. Home and a live run keep it for themselves.
/// </summary>
public sealed class BackButtonHandler : ITickable
{
    private readonly GameHost _host;
    private readonly IScreenManager _screenManager;

    public BackButtonHandler(GameHost host, IScreenManager screenManager)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public void Tick()
    {
        if (!_host.Input.BackPressed) return;
        var top = _screenManager.CurrentActiveScreen.CurrentValue;
        if (top == null || top is HomeScreenPresenter or IBaseGamePlayScreenPresenter) return;
        if (ScreenManager.CheckScreenIsPopup(top)) top.CloseViewAsync().Forget();
        else _screenManager.OpenScreen<HomeScreenPresenter>().Forget();
    }
}
