using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>
/// Refreshes the red-dot badges of the active screen every frame, so a badge whose condition changes behind an open
/// screen (a reward claimed, a day passed) follows at once instead of at the next screen change. While no screen is
/// active there is nothing to refresh, and nothing is kept waiting for one.
/// </summary>
public sealed class ForceUpdateBadgeNotifyHelper : ITickable
{
    private readonly PaviskBadgeNotifySystem _badges;
    private readonly IScreenManager _screenManager;

    public ForceUpdateBadgeNotifyHelper(PaviskBadgeNotifySystem badges, IScreenManager screenManager)
    {
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public void Tick()
    {
        if (_screenManager.CurrentActiveScreen.CurrentValue == null) return;
        _badges.CheckAllBadgeNotifyStatus(force: true);
    }
}
