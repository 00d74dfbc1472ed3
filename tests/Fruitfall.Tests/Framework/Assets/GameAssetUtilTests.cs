/*
 * Checks that a GameAssetUtil made by the container holds the very IGameAssets singleton the scope
 * hands out, and that its constructor refuses null.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Assets;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.Assets;

public class GameAssetUtilTests
{
    [Fact]
    public void TheContainerHandsItTheScopesAssetService()
    {
        using var host = new HeadlessHost();
        using var catalog = new AssetCatalog(host);
        using var scope = FrameworkScopes.Project(builder =>
        {
            // GameAssets is constructed from a catalog, a host and a log service, so all of them
            // are registered here; without one of them the resolve below could not build it.
            builder.RegisterInstance(catalog).AsSelf();
            builder.RegisterInstance(host).As<GameHost>();
            builder.Register<Fruitfall.Framework.Logging.LogService>(Lifetime.Singleton).AsImplementedInterfaces();
            builder.Register<GameAssets>(Lifetime.Singleton).AsImplementedInterfaces();
            builder.Register<GameAssetUtil>(Lifetime.Singleton).AsSelf();
        }, host);

        var util = scope.Resolve<GameAssetUtil>();

        Assert.Same(scope.Resolve<IGameAssets>(), util.GameAssets);
        Assert.Throws<ArgumentNullException>(() => new GameAssetUtil(null!));
    }
}
