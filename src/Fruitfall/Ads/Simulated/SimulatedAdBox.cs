using System.Numerics;
using Fruitfall.Engine.Tasks;

namespace Fruitfall.Ads.Simulated;

/// <summary>
/// A banner or a medium rectangle of the simulated network: it loads by the fill rate, shows where it is anchored
/// once loaded and wanted, pays for each loaded ad it shows, and, while shown with <see cref="AutoRefresh"/>, loads
/// a new ad every refresh interval. Its callbacks run on later frames than the calls that caused them.
/// </summary>
public sealed class SimulatedAdBox
{
    private readonly SimulatedAdNetwork _network;
    private readonly AdBoxView _view;
    private CancellationTokenSource? _refresh;
    private int _load;
    private bool _isPaid;

    internal SimulatedAdBox(SimulatedAdNetwork network, SimulatedAdFormat format, AdBoxView view)
    {
        _network = network;
        Format = format;
        _view = view;
        _view.Button.OnClick.AddListener(() => _network.Later(() => OnClicked?.Invoke()));
    }

    public SimulatedAdFormat Format { get; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>The game wants it on screen; it shows once it has an ad.</summary>
    public bool IsVisible { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while its picture is on screen.</summary>
    public bool IsOnScreen => !IsDestroyed && _view.GameObject.ActiveSelf;

    public bool AutoRefresh { get; set; }

    /// <summary>Where it sits, in canvas units; for tests and pictures.</summary>
    public AdBoxView View => _view;

    public Action<SimulatedLoadResult>? OnLoaded { get; set; }

    public Action<SimulatedLoadResult>? OnLoadFailed { get; set; }

    public Action? OnClicked { get; set; }

    /// <summary>A loaded ad was shown: what it paid, in USD.</summary>
    public Action<double>? OnPaid { get; set; }

    /// <summary>Asks for an ad; a load still under way is dropped for the new one.</summary>
    public void Load()
    {
        if (IsDestroyed) return;
        IsLoading = true;
        var load = ++_load;
        _network.Load(Format, result =>
        {
            if (IsDestroyed || load != _load) return;
            IsLoading = false;
            if (!result.IsFilled)
            {
                OnLoadFailed?.Invoke(result);
                return;
            }
            IsLoaded = true;
            _isPaid = false;
            OnLoaded?.Invoke(result);
            Refresh();
        });
    }

    public void Show()
    {
        if (IsDestroyed) return;
        IsVisible = true;
        Refresh();
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        IsVisible = false;
        Refresh();
    }

    /// <summary>Moves it to an anchor of the window: (0.5, 0) is the bottom centre, (1, 1) the top right.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        if (IsDestroyed) return;
        _view.RectTransform.Place(anchor, Vector2.Zero, _view.RectTransform.SizeDelta, anchor);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        StopRefresh();
        Engine.Scenes.GameObject.Destroy(_view.GameObject);
    }

    private void Refresh()
    {
        var onScreen = IsVisible && IsLoaded;
        _view.GameObject.SetActive(onScreen);
        if (!onScreen)
        {
            StopRefresh();
            return;
        }
        if (!_isPaid)
        {
            _isPaid = true;
            var revenue = _network.Settings.RevenueOf(Format);
            _network.Later(() =>
            {
                if (!IsDestroyed) OnPaid?.Invoke(revenue);
            });
        }
        if (AutoRefresh && _refresh == null)
        {
            _refresh = new CancellationTokenSource();
            RefreshLater(_refresh.Token).Forget();
        }
    }

    private async Task RefreshLater(CancellationToken cancellation)
    {
        try
        {
            await _network.Host.Tasks.Delay(_network.Settings.RefreshSeconds, unscaled: true, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        _refresh?.Dispose();
        _refresh = null;
        if (!IsDestroyed && IsVisible && AutoRefresh) Load();
    }

    private void StopRefresh()
    {
        if (_refresh == null) return;
        _refresh.Cancel();
        _refresh.Dispose();
        _refresh = null;
    }
}
