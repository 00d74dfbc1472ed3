/*
 * Checks by reflection that the game's container can resolve a subscriber for the gameplay signal
 * classes, with one exception.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Tests.Gameplay;

public class GameplaySignalsTests
{
    [Fact]
    public void EveryRunSignalIsDeclaredInTheProjectScopeButTheShopRequest()
    {
        using var game = new GameplayFixture();
        var signals = typeof(OnAddScoreSignal).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(OnAddScoreSignal).Namespace && t is { IsClass: true, IsAbstract: false, IsNested: false })
            .ToList();

        // A new signal class breaks one of the counts below: undeclared, it upsets the second;
        // declared, it makes 17.
        var declared = signals.Where(t => game.Scope.Container.TryResolve(typeof(ISignalSubscriber<>).MakeGenericType(t), out _)).Select(t => t.Name).ToList();

        Assert.Equal(16, declared.Count);
        Assert.Equal(signals.Count - 1, declared.Count);
        Assert.DoesNotContain(nameof(OnOpenShopSignal), declared);
    }
}
