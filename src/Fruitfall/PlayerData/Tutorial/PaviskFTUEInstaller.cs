using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>Registers the tutorial in the project scope, right after the highlight overlay.</summary>
public static class PaviskFTUEInstaller
{
    public static void RegisterFTUESystem(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskFTUEController>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskFTUEHelper>(Lifetime.Singleton).AsSelf();
        foreach (var listener in typeof(FTUEBaseListen).GetDerivedTypes())
            if (listener.IsClass) builder.Register(listener, Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register(static resolver => (PaviskFTUESystem)resolver.Instantiate(typeof(PaviskFTUESystem), [new Parameter(CreateConditions(resolver))]), Lifetime.Singleton)
            .AsInterfacesAndSelf();
    }

    /// <summary>One of every tutorial condition class of the game, each made through the container.</summary>
    private static IReadOnlyList<IFtueCondition> CreateConditions(IObjectResolver resolver)
    {
        var conditions = new List<IFtueCondition>();
        foreach (var type in typeof(IFtueCondition).GetDerivedTypes())
            if (type.IsClass) conditions.Add((IFtueCondition)resolver.Instantiate(type));
        return conditions;
    }
}
