using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Installers;

/// <summary>Registers the live records, their controllers and the user-data loader.</summary>
public static class PaviskLocalDataInstaller
{
    /// <summary>
    /// Every record class of the game (its own class: the one live instance), every player-data controller (its
    /// interfaces and own class), then <see cref="UserDataManager"/>. A new record with its controller needs no line here.
    /// </summary>
    public static void RegisterPaviskLocalData(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        foreach (var record in ReflectionUtils.GetAllDerivedTypes<ILocalData>()) builder.Register(record, Lifetime.Singleton).AsSelf();
        foreach (var controller in ReflectionUtils.GetAllDerivedTypes<IPaviskControllerData>()) builder.Register(controller, Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<UserDataManager>(Lifetime.Singleton).AsSelf();
    }
}
