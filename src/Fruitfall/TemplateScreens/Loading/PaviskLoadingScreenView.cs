using System.Globalization;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Loading;

/// <summary>
/// The loading bar and its percentage. The bar only moves up, each move a half-second tween on unscaled time, and
/// the label shows the bar's value truncated to a whole percent, so it reads 100 only when the bar is full.
/// </summary>
public class PaviskLoadingScreenView : BaseView
{
    /// <summary>Seconds the bar takes to reach a new value.</summary>
    public const float TweenSeconds = 0.5f;

    private Tween? _tween;

    public Slider? LoadingSlider { get; set; }

    public TextLabel? loadingProgressTxt { get; set; }

    /// <summary>The label's format; {0} takes the whole percentage.</summary>
    public string loadingText { get; set; } = "Loading {0}%";

    /// <summary>The last value the bar was sent to.</summary>
    public float trueProgress { get; private set; }

    /// <summary>The value the bar shows now.</summary>
    public float DisplayedProgress => LoadingSlider?.Value ?? 0f;

    public void SetProgress(float progress)
    {
        if (LoadingSlider == null || progress <= trueProgress) return;
        _tween?.Kill();
        trueProgress = progress;
        var from = LoadingSlider.Value;
        _tween = Tween.Value(from, progress, TweenSeconds, Show).SetUnscaled();
    }

    /// <summary>Fills the bar and completes when the fill has played.</summary>
    public async Task CompleteLoading()
    {
        SetProgress(1f);
        while (_tween is { IsActive: true, IsComplete: false }) await Tasks.NextFrame();
    }

    protected override void StartEvent()
    {
        LoadingSlider?.SetValueWithoutNotify(0f);
        Show(0f);
    }

    private Engine.Tasks.FrameScheduler Tasks => Host.Tasks;

    private void Show(float value)
    {
        LoadingSlider?.SetValueWithoutNotify(value);
        if (loadingProgressTxt != null)
            loadingProgressTxt.Text = string.Format(CultureInfo.InvariantCulture, loadingText, (int)(value * 100f));
    }
}
