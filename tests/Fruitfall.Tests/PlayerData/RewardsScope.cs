using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Tables.Binding;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.Tests.UI.TemplateWidgets;

namespace Fruitfall.Tests.PlayerData;

/// <summary>
/// The game's project scope with a root canvas, fake ad networks, the shipped tables and the player records loaded
/// as the boot does, on a headless host whose clock the test moves.
/// </summary>
internal sealed class RewardsScope : IDisposable
{
    public RewardsScope(Action<ContainerBuilder>? more = null, GameHost? host = null)
    {
        Game = TemplateScope.Create(more, host);
        GameHomeView.Register(Game.Assets);
    }

    public ScreenFixture Game { get; }

    /// <summary>The headless host (a screenshot test runs on a window host instead).</summary>
    public HeadlessHost Host => Game.Host;

    public T Resolve<T>() => Game.Resolve<T>();

    public IReadOnlyList<string> Errors => Game.Log.Messages(LogSeverity.Error);

    public IReadOnlyList<string> Warnings => Game.Log.Messages(LogSeverity.Warning);

    /// <summary>Moves the wall clock without running frames.</summary>
    public void Later(TimeSpan by) => Host.ManualClock.Advance(by);

    /// <summary>Runs frames for this many seconds of real time.</summary>
    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Replaces a table's rows, as a table load of that text would.</summary>
    public T Fill<T>(string csv) where T : IGenericBlueprintReader
    {
        var table = Resolve<T>();
        table.DeserializeFromCsv(csv).GetAwaiter().GetResult();
        return table;
    }

    public void Dispose() => Game.Dispose();
}
