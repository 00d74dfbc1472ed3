using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>
/// The back button (Esc on the desktop): it presses the back button of the screen on top (<see cref="BaseView.BackKeyButton"/>),
/// as a tap would, so the screen's own rules run: a popup's close, the pause popup's resume, a run's pause button.
/// Where the screen has none (home, a popup without a close), or a tap could not press it now (hidden, switched
/// off, under a tutorial step or a transition), nothing happens.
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
        if (top is not { ScreenStatus: ScreenStatus.Opened }) return;
        var button = top.CurrentViewRect?.GameObject.GetComponent<BaseView>()?.BackKeyButton;
        if (button != null && CanBeTapped(button)) button.Click();
    }

    /// <summary>True when a tap at the button's middle would press it.</summary>
    private bool CanBeTapped(Button button)
    {
        if (button.IsDestroyed || !button.GameObject.ActiveInHierarchy || !button.IsInteractable()) return false;
        var events = UIEventSystem.Of(_host);
        if (!events.IsInputEnabled || button.Transform is not RectTransform rect) return false;
        for (var hit = events.Raycast(rect.ScreenRect.Center)?.GameObject; hit != null; hit = hit.Parent)
            if (hit == button.GameObject) return true;
        return false;
    }
}
