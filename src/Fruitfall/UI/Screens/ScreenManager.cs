using System.Reflection;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using R3;

namespace Fruitfall.UI.Screens;

/// <summary>
/// Creates, stacks, shows, hides and closes every screen and popup. It keeps one presenter per presenter type while
/// its view lives, shares one load between concurrent requests for a type, keeps the stack in the order of last
/// showing and follows the screen signals that the presenters fire. Closed views are parked, never destroyed.
/// </summary>
public sealed class ScreenManager : IScreenManager, ITickable, IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly ILogService _logger;
    private readonly IGameAssets _gameAssets;
    private readonly GameHost _host;
    private readonly List<IScreenPresenter> _activeScreens = new();
    private readonly Dictionary<Type, IScreenPresenter> _typeToLoadedScreenPresenter = new();
    private readonly Dictionary<Type, Task<IScreenPresenter?>> _typeToPendingScreen = new();
    private readonly ReactiveProperty<IScreenPresenter?> _currentActiveScreen = new(null);
    private readonly Action _onStartLoadingNewScene;
    private readonly Action<ScreenShowSignal> _onShowScreen;
    private readonly Action<ScreenCloseSignal> _onCloseScreen;
    private readonly Action<ManualInitScreenSignal> _onManualInitScreen;
    private readonly Action<ScreenSelfDestroyedSignal> _onDestroyScreen;
    private readonly Action _onPopupBlurBgShowed;
    private RootUICanvas? _rootUICanvas;
    private IScreenPresenter? _previousActiveScreen;
    private bool _disposed;

    public ScreenManager(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, GameHost host)
    {
        _signalBus = signalBus;
        _logger = logger;
        _gameAssets = gameAssets;
        _host = host;
        _onStartLoadingNewScene = CleanUpAllScreen;
        _onShowScreen = OnShowScreen;
        _onCloseScreen = OnCloseScreen;
        _onManualInitScreen = OnManualInitScreen;
        _onDestroyScreen = OnDestroyScreen;
        _onPopupBlurBgShowed = OnPopupBlurBgShowed;
        // Subscribed while the scope is built, before any Initialize: every later subscriber of the screen
        // signals finds the stack and the active screen already updated.
        _signalBus.Subscribe<StartLoadingNewSceneSignal>(_onStartLoadingNewScene);
        _signalBus.Subscribe(_onShowScreen);
        _signalBus.Subscribe(_onCloseScreen);
        _signalBus.Subscribe(_onManualInitScreen);
        _signalBus.Subscribe(_onDestroyScreen);
        _signalBus.Subscribe<PopupBlurBgShowedSignal>(_onPopupBlurBgShowed);
    }

    public ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen => _currentActiveScreen;

    public RootUICanvas? RootUICanvas
    {
        get
        {
            if (_rootUICanvas != null && !_rootUICanvas.GameObject.IsDestroying) return _rootUICanvas;
            _rootUICanvas = _host.Scenes.FindObjectOfType<RootUICanvas>();
            return _rootUICanvas;
        }
    }

    public Transform? CurrentRootScreen => RootUICanvas?.RootUIShow;

    public Transform? CurrentHiddenRoot => RootUICanvas?.RootUIClosed;

    public Transform? CurrentOverlayRoot => RootUICanvas?.RootUIOverlay;

    /// <summary>The presenters on the stack, bottom first.</summary>
    public IReadOnlyList<IScreenPresenter> ActiveScreens => _activeScreens;

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    public async Task<T?> GetScreen<T>() where T : class, IScreenPresenter
    {
        var type = typeof(T);
        if (_typeToLoadedScreenPresenter.TryGetValue(type, out var cached)) return (T)cached;
        if (!_typeToPendingScreen.TryGetValue(type, out var pending))
        {
            pending = InstantiateScreen(type);
            _typeToPendingScreen[type] = pending;
        }
        try
        {
            return await pending as T;
        }
        finally
        {
            // A failed load is not remembered: the next request tries again.
            if (_typeToPendingScreen.TryGetValue(type, out var current) && current == pending) _typeToPendingScreen.Remove(type);
        }
    }

    public async Task<T?> OpenScreen<T>() where T : class, IScreenPresenter
    {
        var presenter = await GetScreen<T>();
        if (presenter == null)
        {
            _logger.Error("The " + typeof(T).Name + " screen does not exist");
            return null;
        }
        await presenter.OpenViewAsync();
        BringUpIfCovered(presenter);
        return presenter;
    }

    public async Task<TPresenter?> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel>
    {
        var presenter = await GetScreen<TPresenter>();
        if (presenter == null)
        {
            _logger.Error("The " + typeof(TPresenter).Name + " screen does not exist");
            return null;
        }
        presenter.SetViewParent(RootOf(presenter));
        await presenter.OpenView(model);
        BringUpIfCovered(presenter);
        return presenter;
    }

    /// <summary>
    /// A full screen asked for while it is still open beneath another full screen (as when that one was opened from a
    /// popup over it) is announced again and comes to the top: its opening alone shows nothing, since it is open.
    /// </summary>
    private void BringUpIfCovered(IScreenPresenter presenter)
    {
        if (presenter.ScreenStatus != ScreenStatus.Opened || CheckScreenIsPopup(presenter)) return;
        var active = _currentActiveScreen.Value;
        if (active == null || active == presenter || CheckScreenIsPopup(active)) return;
        _signalBus.Fire(new ScreenShowSignal { ScreenPresenter = presenter });
    }

    public Task CloseCurrentScreen() => _activeScreens.Count == 0 ? Task.CompletedTask : _activeScreens[^1].CloseViewAsync();

    public void CloseAllScreen()
    {
        foreach (var presenter in TakeStack()) presenter.CloseViewAsync().Forget();
        _currentActiveScreen.Value = null;
        _previousActiveScreen = null;
    }

    public async Task CloseAllScreenAsync()
    {
        var closes = new List<Task>();
        foreach (var presenter in TakeStack()) closes.Add(presenter.CloseViewAsync());
        _currentActiveScreen.Value = null;
        _previousActiveScreen = null;
        await Task.WhenAll(closes);
    }

    public void CleanUpAllScreen()
    {
        _activeScreens.Clear();
        _currentActiveScreen.Value = null;
        _previousActiveScreen = null;
        foreach (var presenter in _typeToLoadedScreenPresenter.Values)
            if (presenter.ScreenStatus == ScreenStatus.Opened) presenter.Dispose();
        _typeToLoadedScreenPresenter.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _signalBus.Unsubscribe<StartLoadingNewSceneSignal>(_onStartLoadingNewScene);
        _signalBus.Unsubscribe(_onShowScreen);
        _signalBus.Unsubscribe(_onCloseScreen);
        _signalBus.Unsubscribe(_onManualInitScreen);
        _signalBus.Unsubscribe(_onDestroyScreen);
        _signalBus.Unsubscribe<PopupBlurBgShowedSignal>(_onPopupBlurBgShowed);
        _currentActiveScreen.Dispose();
    }

    /// <summary>Whether the presenter's class derives from the popup presenter base.</summary>
    public static bool CheckScreenIsPopup(IScreenPresenter presenter) => presenter.GetType().IsSubclassOfRawGeneric(typeof(BasePopupPresenter<>));

    /// <summary>Whether the presenter is a popup whose attribute places it under the overlay root.</summary>
    public static bool CheckPopupIsOverlay(IScreenPresenter presenter) =>
        CheckScreenIsPopup(presenter) && presenter.GetType().GetCustomAttribute<PopupInfoAttribute>(inherit: false) is { IsOverlay: true };

    private Transform? RootOf(IScreenPresenter presenter) => CheckPopupIsOverlay(presenter) ? CurrentOverlayRoot : CurrentRootScreen;

    private async Task<IScreenPresenter?> InstantiateScreen(Type type)
    {
        try
        {
            var presenter = (IScreenPresenter)_host.GetCurrentContainer().Instantiate(type);
            var info = type.GetCustomAttribute<ScreenInfoAttribute>(inherit: false)
                ?? throw new InvalidOperationException(type.Name + " has no ScreenInfo or PopupInfo attribute naming its view address.");
            // Filed under the active scene, so the template goes with the scene; loads of one address are shared.
            var template = await _gameAssets.LoadAssetAsync<Template>(info.AddressableScreenPath);
            var root = RootOf(presenter)
                ?? throw new InvalidOperationException("No loaded scene has a RootUICanvas to place the view " + info.AddressableScreenPath + " under.");
            var instance = template.Instantiate(root);
            var view = instance.GetComponent<IScreenView>();
            if (view == null)
            {
                GameObject.Destroy(instance);
                throw new InvalidOperationException("The view template " + info.AddressableScreenPath + " has no view component.");
            }
            presenter.SetView(view);
            _typeToLoadedScreenPresenter[type] = presenter;
            return presenter;
        }
        catch (Exception e)
        {
            _logger.Error("The " + type.Name + " screen could not be created: " + e.Message);
            return null;
        }
    }

    private List<IScreenPresenter> TakeStack()
    {
        var stack = new List<IScreenPresenter>(_activeScreens);
        _activeScreens.Clear();
        return stack;
    }

    private void OnShowScreen(ScreenShowSignal signal) => ApplyShowRule(signal.ScreenPresenter);

    private void ApplyShowRule(IScreenPresenter presenter)
    {
        _previousActiveScreen = _currentActiveScreen.Value;
        _currentActiveScreen.Value = presenter;
        presenter.SetViewParent(RootOf(presenter));
        _activeScreens.Remove(presenter);
        _activeScreens.Add(presenter);
        var previous = _previousActiveScreen;
        if (previous == null || previous == presenter) return;
        // A screen still fading out as another comes in would mix their texts: it leaves at once.
        if (previous.ScreenStatus == ScreenStatus.Closed && previous.CurrentViewRect?.GameObject.GetComponent<BaseView>() is { } leaving) leaving.Hide();
        previous.OnOverlap();
        // A popup leaves the screen under it shown; a full screen hides it. One that is closing already leaves the
        // stack instead: hidden, it would come back when the full screen closes, though it was asked to close.
        if (CheckScreenIsPopup(presenter)) return;
        if (previous.ScreenStatus != ScreenStatus.Closed)
        {
            previous.HideView();
            return;
        }
        _activeScreens.Remove(previous);
        // The screen a closing popup stood over is the one the full screen now covers: left open beneath it, it
        // would never be shown again, since opening an open screen shows nothing.
        CoveredBelow(presenter)?.HideView();
    }

    /// <summary>The highest screen under the top that is still open, passing over those that are closing.</summary>
    private IScreenPresenter? CoveredBelow(IScreenPresenter top)
    {
        for (var i = _activeScreens.Count - 1; i >= 0; i--)
        {
            var screen = _activeScreens[i];
            if (screen == top || screen.ScreenStatus == ScreenStatus.Closed) continue;
            return screen.ScreenStatus == ScreenStatus.Opened ? screen : null;
        }
        return null;
    }

    private void OnCloseScreen(ScreenCloseSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        if (_activeScreens.Count > 0 && _activeScreens[^1] == presenter)
        {
            _currentActiveScreen.Value = null;
            _activeScreens.RemoveAt(_activeScreens.Count - 1);
            RevealTop(always: true);
        }
        else
        {
            _activeScreens.Remove(presenter);
        }
        presenter?.SetViewParent(CurrentHiddenRoot);
    }

    /// <summary>Makes the new top of the stack active: opened again when it was hidden, else at once and without a signal.</summary>
    private void RevealTop(bool always)
    {
        // A presenter still playing its close is leaving; its close parks it. The one below it is the new top.
        while (_activeScreens.Count > 0 && _activeScreens[^1].ScreenStatus == ScreenStatus.Closed) _activeScreens.RemoveAt(_activeScreens.Count - 1);
        if (_activeScreens.Count == 0) return;
        var next = _activeScreens[^1];
        if (!always && !IsViewLive(next)) return;
        if (next.ScreenStatus != ScreenStatus.Opened) next.OpenViewAsync().Forget();
        else ApplyShowRule(next);
    }

    private static bool IsViewLive(IScreenPresenter presenter) => presenter.CurrentViewRect is { GameObject.IsLive: true };

    private void OnDestroyScreen(ScreenSelfDestroyedSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        if (_previousActiveScreen == presenter) _previousActiveScreen = null;
        var type = presenter.GetType();
        if (_typeToLoadedScreenPresenter.TryGetValue(type, out var cached) && cached == presenter) _typeToLoadedScreenPresenter.Remove(type);
        _activeScreens.Remove(presenter);
        if (_currentActiveScreen.Value != presenter) return;
        // A presenter without a view is never left active: the screen below it takes its place, as after a close.
        _currentActiveScreen.Value = null;
        RevealTop(always: false);
    }

    private void OnPopupBlurBgShowed()
    {
        if (_previousActiveScreen != null && _previousActiveScreen.ScreenStatus != ScreenStatus.Hide) _previousActiveScreen.HideView();
    }

    private void OnManualInitScreen(ManualInitScreenSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        var type = presenter.GetType();
        if (!_typeToLoadedScreenPresenter.TryAdd(type, presenter)) return;
        var address = type.GetCustomAttribute<ScreenInfoAttribute>(inherit: false)?.AddressableScreenPath;
        var child = address == null ? null : CurrentRootScreen?.Find(address);
        var view = child?.GameObject.GetComponent<IScreenView>();
        if (view == null)
        {
            _logger.Error("The " + (address ?? type.Name) + " object may be not instantiated in the RootUICanvas!!!");
            return;
        }
        presenter.SetView(view);
        if (signal.IncludingBindData) presenter.BindData().Forget();
    }
}
