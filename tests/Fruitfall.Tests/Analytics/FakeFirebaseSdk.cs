using Fruitfall.Analytics.Firebase;

namespace Fruitfall.Tests.Analytics;

/// <summary>The remote-configuration service as a test scripts it: its dependency answer, the fetch's outcome and the values.</summary>
internal sealed class FakeFirebaseSdk : IFirebaseRemoteConfigSdk
{
    private Dictionary<string, string>? _active;

    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    /// <summary>What the fetch ends with; a success also stages <see cref="Remote"/> for activation.</summary>
    public ConfigInfo Outcome { get; set; } = new(LastFetchStatus.Success, FetchFailureReason.Invalid, new DateTime(2026, 1, 2, 3, 4, 5), DateTime.MinValue);

    /// <summary>The values the service sends.</summary>
    public Dictionary<string, string> Remote { get; } = new(StringComparer.Ordinal);

    /// <summary>Values the service holds from an earlier launch, active before this launch's fetch.</summary>
    public Dictionary<string, string>? Cached
    {
        set => _active = value;
    }

    public int Fetches { get; private set; }

    public ConfigInfo Info { get; private set; } = ConfigInfo.None;

    public IReadOnlyCollection<string>? Keys => _active?.Keys;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Dependencies);

    /// <summary>What the fetch waits for before it ends, as the service answers later (a frame of the host, say).</summary>
    public Func<Task>? Answer { get; set; }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        if (Answer != null) await Answer();
        Info = Outcome;
    }

    public Task<bool> ActivateAsync()
    {
        _active = new Dictionary<string, string>(Remote, StringComparer.Ordinal);
        return Task.FromResult(true);
    }

    public string GetValue(string key) => _active != null && _active.TryGetValue(key, out var value) ? value : "";
}
