using Fruitfall.Engine.DI;
using Fruitfall.Engine.Input;
using Fruitfall.Framework.App;
using Fruitfall.Gameplay.Items;
using Fruitfall.Screens.GamePlay;

namespace Fruitfall.Tests.App;

/// <summary>The run's flow in the booted game, reached as a player reaches it: through the buttons, on real records.</summary>
public sealed class RunFlowInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-run-flow-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 52)]
    public void TheSpaceKeysFiftyFruitsComeOnlyWithTheDeveloperSwitch(bool developer, int fruitsAfter)
    {
        using var game = new BootedGame(_folder, builder => builder.RegisterInstance(new DeveloperSwitch(developer))).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is BaseGamePlayScreenPresenter, 2, "The gameplay screen");
        game.DropAt(0f);
        game.StepSeconds(0.5);
        var items = game.ResolveInMain<ItemManager>();
        Assert.Equal(2, items.MergeItemPresenters.Count);

        game.Host.Input.InjectKey(Key.Space);
        game.StepSeconds(0.2);

        Assert.Equal(fruitsAfter, items.MergeItemPresenters.Count);
    }
}
