/*
 * Boots the whole game from a folder of saved records and looks for the developer panel, once with
 * the developer switch off and once with it on. The switch is registered while the game is being
 * built, so it has to be chosen before the boot. With it on, the test follows the full path:
 * circles open the panel, and a button there leads to a template screen and closes the panel.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.App;
using Fruitfall.Screens.Home;
using Fruitfall.TemplateScreens;
using Fruitfall.TemplateScreens.Developer;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>The developer panel in the booted game: there only with the developer switch, and the way to the template's screens.</summary>
public sealed class DeveloperToolsInTheGameTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test, so that runs side by side do not share saved records.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-developer-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method, when its game has already been disposed and no longer uses the
    /// folder.
    /// </summary>
    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void WithoutTheSwitchThereIsNoPanelWhateverThePlayerDraws()
    {
        // Written before the game is created, because it boots from this folder.
        SavedRecords.Write(_folder, SavedRecords.Sessions(3), SavedRecords.BoosterTutorialDone);
        using var game = new BootedGame(_folder, builder => builder.RegisterInstance(new DeveloperSwitch(false)));
        game.UntilHome();
        DeveloperPanel.DrawCircles(game.Host, 3);
        game.StepSeconds(0.5);
        // The panel must not exist at all, which is stricter than being closed.
        Assert.Null(game.Host.Scenes.FindObjectOfType<VantrelCheatView>());
    }

    [Fact]
    public void WithTheSwitchThreeCirclesOpenThePanelAndItsButtonLeadsToTheDemoHome()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(3), SavedRecords.BoosterTutorialDone);
        using var game = new BootedGame(_folder, builder => builder.RegisterInstance(new DeveloperSwitch(true)));
        game.UntilHome();
        var panel = game.Host.Scenes.FindObjectOfType<VantrelCheatView>();
        Assert.NotNull(panel);
        Assert.False(panel!.IsOpen);

        DeveloperPanel.DrawCircles(game.Host, 3);
        game.StepSeconds(0.2);
        Assert.True(panel.IsOpen);

        DeveloperPanel.Press(panel, "Demo home");
        // The demo home has to reach Opened within the limit; being in front part way through its
        // opening does not count.
        game.StepUntil(() => game.ActiveScreen is PaviskHomeTapToPlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The demo home");
        Assert.False(panel.IsOpen);
    }
}
