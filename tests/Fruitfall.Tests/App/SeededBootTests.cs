using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Gameplay.Board;
using Fruitfall.UI.Screens;
using TarnixEnumerables = Fruitfall.Framework.Extension.Tarnix.Extensions.EnumerableExtensions;

namespace Fruitfall.Tests.App;

/// <summary>The whole game booted more than once in one process: a seed repeats a run's shuffles, and games side by side keep apart.</summary>
public sealed class SeededBootTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-seeded-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void TwoBootsWithTheSameSeedGiveTheSameShufflesAndAnotherSeedOthers()
    {
        var first = ShufflesOfABoot(seed: 7, "first");
        var second = ShufflesOfABoot(seed: 7, "second");
        var other = ShufflesOfABoot(seed: 8, "other");

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TwoGamesBootedSideBySideEachKeepTheirOwnScopesSceneAndPools()
    {
        using var one = new BootedGame(Path.Combine(_folder, "one"));
        using var two = new BootedGame(Path.Combine(_folder, "two"));
        // Stepped in turns, as parallel tests step theirs: each frame finds its own game.
        for (var i = 0; i < 60 * 30 && (one.MainScene == null || two.MainScene == null); i++)
        {
            one.WaitForTheTables();
            two.WaitForTheTables();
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

    // Boots a game on a fresh folder to its first run, drops three fruits and then shuffles on the game's own random.
    private List<int>[] ShufflesOfABoot(int seed, string name)
    {
        using var game = new BootedGame(Path.Combine(_folder, name), seed: seed).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is Fruitfall.Screens.GamePlay.IBaseGamePlayScreenPresenter, 5, "The gameplay screen");
        foreach (var x in new[] { -1.5f, 0f, 1.5f }) game.DropAt(x);
        var fruits = Enumerable.Range(1, 11).ToList();
        var random = game.Host.Random;
        return
        [
            EnumerableExtension.Shuffle(fruits, random).ToList(),
            fruits.PickRandom(4, random).ToList(),
            TarnixEnumerables.Sample(fruits, 3, random).ToList(),
            [game.ResolveInMain<GamePlayManager>().NextMergeItemId],
        ];
    }
}
