using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// A needle sweeping back and forth over a bar; its position is a coin amount, largest in the middle and smallest
/// at both ends, in steps of the update interval. The owner reads <see cref="Coin"/> when the player stops it.
/// </summary>
public sealed class PaviskLuckyBarView : Component
{
    private Tween? _needle;
    private float _minCoin;
    private float _maxCoin;
    private float _coinUpdateInterval;
    private float _shownCoin = float.NaN;

    /// <summary>The slider that shows the needle.</summary>
    public Slider Pointer { get; set; } = null!;

    /// <summary>Shows the amount; optional.</summary>
    public TextLabel? TxtCoin { get; set; }

    /// <summary>Seconds of one sweep.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start and end value of the needle.</summary>
    public Vector2 SliderRange { get; set; } = new(0f, 1f);

    /// <summary>The coin amount at the needle's position now.</summary>
    public float Coin { get; private set; }

    /// <summary>Starts the sweep, back and forth without end.</summary>
    public void BindData(float minCoin, float maxCoin, float coinUpdateInterval, Ease ease = Ease.Linear)
    {
        if (!(coinUpdateInterval > 0)) throw new ArgumentOutOfRangeException(nameof(coinUpdateInterval), coinUpdateInterval, "The coin step must be above 0.");
        _minCoin = minCoin;
        _maxCoin = maxCoin;
        _coinUpdateInterval = coinUpdateInterval;
        _needle?.Kill();
        // A menu animation: it sweeps while the game is paused.
        _needle = Tween.Value(SliderRange.X, SliderRange.Y, Duration, OnNeedleMoved)
            .SetEase(ease)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled()
            .SetTarget(this);
    }

    public void Pause() => _needle?.Pause();

    public void Resume() => _needle?.Play();

    /// <summary>Stops the needle where it is.</summary>
    public void Dispose()
    {
        _needle?.Kill();
        _needle = null;
    }

    /// <summary>The coin amount at needle value <paramref name="value"/>: the middle gives the most, both ends the least.</summary>
    public float CoinAt(float value)
    {
        var min = SliderRange.X;
        var end = SliderRange.Y;
        var half = (end - min) / 2f;
        var mid = (min + end) / 2f;
        var coin = half == 0 ? _maxCoin : _maxCoin - (_maxCoin - _minCoin) * MathF.Abs(value - mid) / half;
        return MathF.Round(coin / _coinUpdateInterval, MidpointRounding.ToEven) * _coinUpdateInterval;
    }

    protected override void OnDestroy() => Dispose();

    protected override void OnCloned(Component original)
    {
        _needle = null;
        _shownCoin = float.NaN;
    }

    private void OnNeedleMoved(float value)
    {
        Pointer.Value = value;
        Coin = CoinAt(value);
        if (TxtCoin == null || Coin == _shownCoin) return;
        _shownCoin = Coin;
        TxtCoin.Text = string.Format(CultureInfo.CurrentCulture, "+{0:N0}", Coin);
    }
}
