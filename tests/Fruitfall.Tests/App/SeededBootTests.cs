using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>The whole game booted more than once in one process: games side by side keep apart.</summary>
public sealed class SeededBootTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-seeded-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TwoGamesBootedSideBySideEachKeepTheirOwnScopesSceneAndPools()
    {
        using var one = new BootedGame(Path.Combine(_folder, "one"));
        using var two = new BootedGame(Path.Combine(_folder, "two"));
        // Stepped in turns, as parallel tests step theirs: each frame finds its own game.
        for (var i = 0; i < 60 * 30 && (one.MainScene == null || two.MainScene == null); i++)
        {
            one.Host.Step();
            two.Host.Step();
            Thread.Sleep(i % 4 == 0 ? 1 : 0);
        }

        Assert.NotNull(one.MainScene);
        Assert.NotNull(two.MainScene);
        Assert.Same(one.Scope, ProjectScope.For(one.Host));
        Assert.Same(two.Scope, ProjectScope.For(two.Host));
        Assert.Equal("1.MainScene", SceneDirector.SceneNameOf(one.Host));
        Assert.Equal("1.MainScene", SceneDirector.SceneNameOf(two.Host));
        // A view of either game reaches the services of its own main scene.
        Assert.Same(one.MainScene!.Container!.Resolve<IDependencyContainer>(), one.Host.GetCurrentContainer());
        Assert.Same(two.MainScene!.Container!.Resolve<IDependencyContainer>(), two.Host.GetCurrentContainer());
        Assert.NotSame(one.Host.GetCurrentContainer(), two.Host.GetCurrentContainer());
        Assert.NotSame(one.Resolve<Fruitfall.Framework.Pool.ObjectPoolManager>(), two.Resolve<Fruitfall.Framework.Pool.ObjectPoolManager>());
        Assert.Same(one.Resolve<Fruitfall.Framework.Pool.ObjectPoolManager>(), Fruitfall.Framework.Pool.ObjectPoolManager.Of(one.Host));
        Assert.Same(two.Resolve<Fruitfall.Framework.Pool.ObjectPoolManager>(), Fruitfall.Framework.Pool.ObjectPoolManager.Of(two.Host));
        Assert.DoesNotContain(one.Log.Sink.Lines, l => l.Level >= Engine.Logging.LogSeverity.Error);
        Assert.DoesNotContain(two.Log.Sink.Lines, l => l.Level >= Engine.Logging.LogSeverity.Error);
    }
}
