/*
 * Answers a rating request with one coloured log line and an already finished task, opening no
 * review flow or store page.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Logging;

namespace Fruitfall.PlayerData.StoreRating;

/// <summary>A rating service that only logs; no installer registers it.</summary>
public sealed class DummyStoreRatingService : IStoreRatingService
{
    private readonly ILogService _logService;

    public DummyStoreRatingService(ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    public Task LaunchStoreRating()
    {
        _logService.LogWithColor("Launch Rating", new Color(0f, 1f, 1f, 1f));
        // The method is not async, so an exception from the logger reaches the caller directly,
        // not through the task.
        return Task.CompletedTask;
    }
}
