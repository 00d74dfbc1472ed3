using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// Keeps the red-dot badges up to date. A badge shows its own condition, or, on a button that leads to another
/// screen, whether anything on that screen shows a badge; screens whose views do not exist yet are stood for by
/// conditions registered for their type. Whenever a screen or popup is shown or closed, the badges of the active
/// screen and the badge that leads to it are checked again. Presenter types are compared exactly.
/// </summary>
public sealed class PaviskBadgeNotifySystem : IInitializable, IDisposable
{
    private readonly IScreenManager _screenManager;
    private readonly SignalBus _signalBus;
    private readonly ILogService _logService;
    private readonly Dictionary<string, Func<bool>> _badgeToAdapterBadgeItem = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<string>> _screenTypeToBadgeTemp = new();
    private readonly Dictionary<string, Func<bool>> _badgeToConditionFuncTemp = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<PaviskBadgeNotifyView>> _screenTypeToBadges = new();
    private readonly Dictionary<PaviskBadgeNotifyView, Type> _badgeToNextScreenType = new();
    private readonly List<PaviskBadgeNotifyView> _nextScreenBadges = new();
    private readonly Dictionary<PaviskBadgeNotifyView, Func<bool>> _badgeToConditionFunc = new();
    private readonly HashSet<Type> _visiting = new();
    private readonly List<PaviskBadgeNotifyView> _gone = new();
    private readonly Action _onScreenChanged;
    private IScreenPresenter? _currentPresenter;
    private bool _isSubscribed;

    public PaviskBadgeNotifySystem(IScreenManager screenManager, SignalBus signalBus, ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _onScreenChanged = OnScreenChanged;
    }

    /// <summary>Checks again on every screen or popup shown or closed.</summary>
    public void Initialize()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        _signalBus.Subscribe<ScreenShowSignal>(_onScreenChanged);
        _signalBus.Subscribe<ScreenCloseSignal>(_onScreenChanged);
        _signalBus.Subscribe<PopupHiddenSignal>(_onScreenChanged);
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe<ScreenShowSignal>(_onScreenChanged);
        _signalBus.TryUnsubscribe<ScreenCloseSignal>(_onScreenChanged);
        _signalBus.TryUnsubscribe<PopupHiddenSignal>(_onScreenChanged);
    }

    /// <summary>A badge with its own condition, placed in the screen of <paramref name="parentScreenPresenter"/>; the view's own id counts, not <paramref name="badgeId"/>.</summary>
    public void RegisterBadge(PaviskBadgeNotifyView badgeView, IScreenPresenter parentScreenPresenter, Func<bool> condition, string badgeId = "")
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        ArgumentNullException.ThrowIfNull(parentScreenPresenter);
        ArgumentNullException.ThrowIfNull(condition);
        _badgeToConditionFunc.Add(badgeView, condition);
        RegisParentScreen(badgeView, parentScreenPresenter.GetType());
        _badgeToConditionFuncTemp.Remove(badgeView.BadgeId);
    }

    /// <summary>A badge that lights when anything on the screen of <typeparamref name="TNextScreen"/> does, placed in the screen of <paramref name="parentScreenType"/> (none: in no screen).</summary>
    public void RegisterBadge<TNextScreen>(PaviskBadgeNotifyView badgeView, Type? parentScreenType) where TNextScreen : IScreenPresenter
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        _badgeToNextScreenType.Add(badgeView, typeof(TNextScreen));
        _nextScreenBadges.Add(badgeView);
        RegisParentScreen(badgeView, parentScreenType);
    }

    /// <summary>A condition that stands for a badge of the screen of <paramref name="parentScreenType"/> until that screen registers its views.</summary>
    public void RegisterBadge(Type? parentScreenType, Func<bool> condition, string badgeId)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(badgeId);
        _badgeToConditionFuncTemp.Add(badgeId, condition);
        if (parentScreenType == null) return;
        var ids = _screenTypeToBadgeTemp.GetOrAdd(parentScreenType, static () => new List<string>());
        if (!ids.Contains(badgeId)) ids.Add(badgeId);
    }

    /// <summary>The condition of list-item badges with this id; the first registration of an id wins.</summary>
    public void RegisterBadgeAdapter(string badgeId, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(badgeId);
        ArgumentNullException.ThrowIfNull(condition);
        _badgeToAdapterBadgeItem.TryAdd(badgeId, condition);
    }

    /// <summary>Shows the view's marker when its status is true, hides it otherwise.</summary>
    public void RefreshBadgeStatus(PaviskBadgeNotifyView badgeView)
    {
        if (IsGone(badgeView)) return;
        _visiting.Clear();
        Show(badgeView, GetBadgeStatusFromBadgeView(badgeView));
    }

    /// <summary>The same from the condition of the view's id; list item presenters call it when they bind.</summary>
    public void RefreshBadgeStatusForAdapter(PaviskBadgeNotifyView badgeView)
    {
        if (IsGone(badgeView)) return;
        _visiting.Clear();
        Show(badgeView, GetBadgeStatusFromBadgeId(badgeView.BadgeId));
    }

    /// <summary>
    /// Refreshes the badges placed in the active screen and the first badge that leads to it. Unless
    /// <paramref name="force"/> is set, nothing happens while the active screen is the one of the last check.
    /// </summary>
    public void CheckAllBadgeNotifyStatus(bool force)
    {
        var active = _screenManager.CurrentActiveScreen.CurrentValue;
        if (!force && ReferenceEquals(active, _currentPresenter)) return;
        _currentPresenter = active;
        // Between a close and the reopening of the screen below there is no active screen: badges keep their state.
        if (active == null) return;
        DropBadgesOfGoneScenes();
        var type = active.GetType();
        for (var i = 0; i < _nextScreenBadges.Count; i++)
        {
            var badge = _nextScreenBadges[i];
            if (_badgeToNextScreenType[badge] != type) continue;
            RefreshBadgeStatus(badge);
            break;
        }
        if (!_screenTypeToBadges.TryGetValue(type, out var views)) return;
        for (var i = 0; i < views.Count; i++) RefreshBadgeStatus(views[i]);
    }

    private void OnScreenChanged()
    {
        // Runs inside the screen signals' delivery: a failing condition must not break the screen flow.
        try
        {
            CheckAllBadgeNotifyStatus(false);
        }
        catch (Exception e)
        {
            _logService.Log("Badge check" + ": " + e, LogLevel.EXCEPTION);
        }
    }

    private void RegisParentScreen(PaviskBadgeNotifyView badgeView, Type? parentScreenType)
    {
        if (parentScreenType == null) return;
        var views = _screenTypeToBadges.GetOrAdd(parentScreenType, static () => new List<PaviskBadgeNotifyView>());
        if (!views.Contains(badgeView)) views.Add(badgeView);
        // From now on the screen's own views stand for it, not the conditions registered for its type.
        _screenTypeToBadgeTemp.Remove(parentScreenType);
    }

    private bool GetBadgeStatusFromBadgeView(PaviskBadgeNotifyView badgeView)
    {
        if (_badgeToConditionFunc.TryGetValue(badgeView, out var condition)) return condition();
        if (!_badgeToNextScreenType.TryGetValue(badgeView, out var next)) return false;
        if (!_visiting.Add(next))
        {
            _logService.Error("Badges lead to each other in a circle through " + next.Name + "; " + badgeView.Name + " stays off.");
            return false;
        }
        try
        {
            if (_screenTypeToBadges.TryGetValue(next, out var views) && HasLiveView(views))
            {
                for (var i = 0; i < views.Count; i++)
                    if (!IsGone(views[i]) && GetBadgeStatusFromBadgeView(views[i])) return true;
                return false;
            }
            if (!_screenTypeToBadgeTemp.TryGetValue(next, out var ids)) return false;
            for (var i = 0; i < ids.Count; i++)
                if (GetBadgeStatusFromBadgeId(ids[i])) return true;
            return false;
        }
        finally
        {
            _visiting.Remove(next);
        }
    }

    private bool GetBadgeStatusFromBadgeId(string badgeId)
    {
        if (_badgeToConditionFuncTemp.TryGetValue(badgeId, out var condition)) return condition();
        return _badgeToAdapterBadgeItem.TryGetValue(badgeId, out var adapterCondition) && adapterCondition();
    }

    private static void Show(PaviskBadgeNotifyView badgeView, bool isOn)
    {
        if (badgeView.Badge != null && !badgeView.Badge.IsDestroyed) badgeView.Badge.SetActive(isOn);
    }

    private static bool IsGone(PaviskBadgeNotifyView badgeView) => badgeView.IsDestroyed || badgeView.GameObject.IsDestroyed;

    private static bool HasLiveView(List<PaviskBadgeNotifyView> views)
    {
        for (var i = 0; i < views.Count; i++)
            if (!IsGone(views[i])) return true;
        return false;
    }

    // Views of a scene that was unloaded are destroyed; their registrations go with them.
    private void DropBadgesOfGoneScenes()
    {
        _gone.Clear();
        foreach (var view in _badgeToConditionFunc.Keys)
            if (IsGone(view)) _gone.Add(view);
        foreach (var view in _badgeToNextScreenType.Keys)
            if (IsGone(view)) _gone.Add(view);
        if (_gone.Count == 0) return;
        foreach (var view in _gone)
        {
            _badgeToConditionFunc.Remove(view);
            _badgeToNextScreenType.Remove(view);
            _nextScreenBadges.Remove(view);
        }
        foreach (var views in _screenTypeToBadges.Values) views.RemoveAll(IsGone);
    }
}
