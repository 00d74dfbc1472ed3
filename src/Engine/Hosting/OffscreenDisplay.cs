using System.Collections.Concurrent;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// A hidden window on a thread of its own, for rendering frames to images from tests and tools. The GL context
/// belongs to that thread, so every use goes through <see cref="Run{T}"/>. Where no display exists,
/// <see cref="TryGet"/> says why and callers skip.
/// </summary>
public sealed class OffscreenDisplay
{
    private static readonly Lazy<(OffscreenDisplay? Display, string Reason)> Shared = new(Start);
    private readonly BlockingCollection<Action> _work = new();

    private OffscreenDisplay()
    {
    }

    /// <summary>The process's hidden window, opened on first use; null with a reason where none can be opened.</summary>
    public static OffscreenDisplay? TryGet(out string reason)
    {
        var (display, why) = Shared.Value;
        reason = why;
        return display;
    }

    /// <summary>Runs work on the window's thread and waits for its result.</summary>
    public T Run<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                result.SetResult(work());
            }
            catch (Exception e)
            {
                result.SetException(e);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    private static (OffscreenDisplay?, string) Start()
    {
        if (!RaylibWindow.DisplayAvailable(out var reason)) return (null, reason);
        var display = new OffscreenDisplay();
        var opened = new TaskCompletionSource<string?>();
        var thread = new Thread(() =>
        {
            if (!RaylibWindow.TryOpen(540, 960, "Offscreen display", hidden: true, out var why))
            {
                opened.SetResult(why);
                return;
            }
            opened.SetResult(null);
            foreach (var work in display._work.GetConsumingEnumerable()) work();
        })
        { IsBackground = true, Name = "Offscreen display" };
        thread.Start();
        var failure = opened.Task.GetAwaiter().GetResult();
        return failure == null ? (display, "") : (null, failure);
    }
}
