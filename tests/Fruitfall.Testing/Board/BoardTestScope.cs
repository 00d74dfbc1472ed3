using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;

namespace Fruitfall.Testing.Board;

/// <summary>A main-scene scope with only the board: the play field, the run's services and a <see cref="RunTicker"/>.</summary>
public sealed class BoardTestScope : SceneScope
{
    /// <summary>Extra registrations for the next scope that is built (a test's stand-ins).</summary>
    [ThreadStatic]
    internal static Action<ContainerBuilder>? PendingConfigure;

    public GamePlayView View { get; private set; } = null!;

    protected override void Configure(ContainerBuilder builder)
    {
        View = BoardLayout.Build(GameObject.Scene!);
        PendingConfigure?.Invoke(builder);
        GameplayInstaller.RegisterMainSceneHelpers(builder);
        BoardInstaller.RegisterBoard(builder, View);
        builder.Register<RunTicker>(Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
