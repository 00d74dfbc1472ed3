using Fruitfall.Engine.DI;

namespace Fruitfall.Meta.Gacha;

/// <summary>Registers the gacha in the main scene's scope.</summary>
public static class GachaInstaller
{
    /// <summary>The gacha service, a singleton of the scope under its own type; a second call adds nothing.</summary>
    public static void RegisterGachaService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(GachaService))) builder.Register<GachaService>(Lifetime.Singleton).AsSelf();
    }
}
