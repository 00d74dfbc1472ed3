using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.UI.TemplateWidgets;

/// <summary>
/// The screen fixture with what the template widgets stand on (player data, the ad facade, remote values and the
/// badge system come with the game's own project scope), its tables and player records loaded as the boot does.
/// </summary>
internal static class TemplateScope
{
    public static ScreenFixture Create(Action<ContainerBuilder>? more = null, GameHost? host = null, Action<Fruitfall.UI.Screens.RootUICanvas>? buildScene = null)
    {
        var game = new ScreenFixture(more, buildScene, host, before: builder => AdsTestScope.Configure(builder));
        game.LoadGameData();
        return game;
    }
}
