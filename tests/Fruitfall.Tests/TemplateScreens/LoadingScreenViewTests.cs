/*
 * Drives the loading bar's view on a UI test bed and reads back its label and displayed progress.
 * The view is built under the host's own synchronization context, so stepping the host is what
 * moves the bar and finishes its waits.
 */
using Fruitfall.Engine.Testing;
using Fruitfall.Screens.Loading;
using Fruitfall.Testing;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class LoadingScreenViewTests : IDisposable
{
    private readonly UITestBed _bed = new();
    private readonly LoadingSceneView _view;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the context from before
    /// the swap, and Dispose can put it back.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    public LoadingScreenViewTests()
    {
        // The view's waits continue inside the host's frames, as the game's do.
        SynchronizationContext.SetSynchronizationContext(_bed.Host.Tasks.Context);
        var root = LoadingSceneView.Build();
        root.Transform.SetParent(_bed.Root, worldPositionStays: false);
        _bed.Host.Step();
        _view = root.GetComponent<LoadingSceneView>()!;
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _bed.Dispose();
    }

    private string Label => _view.loadingProgressTxt!.Text;

    [Fact]
    public void TheBarStartsEmptyOnlyMovesUpAndShowsTruncatedPercents()
    {
        Assert.Equal("Loading 0%", Label);

        _view.SetProgress(0.6f);
        _bed.Host.StepSeconds(0.6);
        Assert.Equal(0.6f, _view.DisplayedProgress, 3);
        Assert.Equal("Loading 60%", Label);

        // A lower target is ignored and a repeated one changes nothing: the bar stays at 0.6
        // instead of falling to 0.5.
        _view.SetProgress(0.5f);
        _view.SetProgress(0.6f);
        _bed.Host.StepSeconds(0.6);
        Assert.Equal(0.6f, _view.DisplayedProgress, 3);

        // 0.999 is 99.9 percent, which rounding would show as 100; truncation keeps it at 99.
        _view.SetProgress(0.999f);
        _bed.Host.StepSeconds(0.6);
        Assert.Equal("Loading 99%", Label);
    }

    [Fact]
    public void TheBarMovesOnUnscaledTimeAndReadsFullOnlyOnceLoadingCompletes()
    {
        _bed.Host.Time.TimeScale = 0f;
        _view.SetProgress(0.5f);
        _bed.Host.StepSeconds(0.6);
        Assert.Equal("Loading 50%", Label);

        var complete = _view.CompleteLoading();
        // Three frames are too few to fill the bar, so the task must still be pending.
        _bed.Host.Step(3);
        Assert.False(complete.IsCompleted);
        Assert.NotEqual("Loading 100%", Label);
        _bed.Host.StepSeconds(0.6);
        Assert.True(complete.IsCompleted);
        Assert.Equal("Loading 100%", Label);
    }
}
