using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>Moves the game to its home state whenever a home-type screen is shown.</summary>
public sealed class TransitionToHomeStateHelper : IInitializable, IDisposable
{
    private readonly GameStateMachine _gameStateMachine;
    private readonly SignalBus _signalBus;
    private readonly Action<ScreenShowSignal> _onScreenShow;

    public TransitionToHomeStateHelper(GameStateMachine gameStateMachine, SignalBus signalBus)
    {
        _gameStateMachine = gameStateMachine ?? throw new ArgumentNullException(nameof(gameStateMachine));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _onScreenShow = OnScreenShow;
    }

    /// <summary>
    /// The screens that count as home, by exact class. The shop, gacha and collection screens join the list as they
    /// land.
    /// </summary>
    public IReadOnlyList<Type> HomeStatePresenters { get; } = [typeof(HomeScreenPresenter), typeof(LeaderboardScreenPresenter), typeof(Screens.Shop.ShopPackScreenPresenter),
        typeof(Screens.Collection.CollectionScreenPresenter)];

    public void Initialize() => _signalBus.Subscribe(_onScreenShow);

    public void Dispose() => _signalBus.TryUnsubscribe(_onScreenShow);

    private void OnScreenShow(ScreenShowSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        if (presenter == null || !Contains(presenter.GetType())) return;
        if (_gameStateMachine.CurrentState is GameHomeState) return;
        _gameStateMachine.TransitionTo<GameHomeState>();
    }

    private bool Contains(Type type)
    {
        foreach (var home in HomeStatePresenters)
            if (home == type) return true;
        return false;
    }
}
