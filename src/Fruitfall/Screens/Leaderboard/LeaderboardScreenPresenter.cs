using Fruitfall.Analytics;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.PlayerName;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>
/// The online ranking of "HighestScore", one period at a time: the best 100 and the player's own row. It waits a
/// few seconds at most for the leaderboard to start; when it cannot (no server, no network) or a page does not come,
/// it shows the player's own best scores kept on this computer instead, and says so.
/// </summary>
[ScreenInfo(LeaderboardScreenView.Address)]
public class LeaderboardScreenPresenter : PaviskBaseScreenPresenter<LeaderboardScreenView>
{
    public const string LEADERBOARD_KEY = "HighestScore";

    /// <summary>Seconds of unscaled time the screen waits for the leaderboard to start: outside a run the time scale is 0.</summary>
    public const float InitializeWaitSeconds = 5f;

    /// <summary>The own row's name while the player has chosen none.</summary>
    public const string YouName = "You";

    public const string OfflineStatus = "Can't reach the leaderboard. Your best scores on this computer:";

    public const string EmptyStatus = "No scores yet. Play a run and take the first place!";

    private readonly ILeaderboardManager _leaderboard;
    private readonly IScreenManager _screenManager;
    private readonly IHighScoreManager _highScores;
    private CancellationTokenSource? _opening;

    public LeaderboardScreenPresenter(SignalBus signalBus, ILogService logger, ILeaderboardManager leaderboard, IScreenManager screenManager,
        IHighScoreManager highScores) : base(signalBus, logger)
    {
        _leaderboard = leaderboard ?? throw new ArgumentNullException(nameof(leaderboard));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));
    }

    public override Task BindData()
    {
        CancelOpening();
        _opening = new CancellationTokenSource();
        if (_leaderboard.IsInitialized) _ = Quietly(_leaderboard.FetchUsedLeaderboardsAsync(0, 100));
        _ = SetType(View.TypeButtons[0].Type);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Shows a period: waits (bounded) for the leaderboard, marks the tab, then fills the own row and the list from
    /// the service, or from this computer's scores when the service cannot be had. A later tap shows its own period
    /// when it finishes; closing the screen drops what is still on its way.
    /// </summary>
    public async Task SetType(HighScoreType period)
    {
        var opening = _opening?.Token ?? CancellationToken.None;
        if (!_leaderboard.IsInitialized && !_leaderboard.HasFailed)
        {
            using (var waiting = CancellationTokenSource.CreateLinkedTokenSource(opening))
            {
                await Task.WhenAny(Tasks.WaitUntil(() => _leaderboard.IsInitialized || _leaderboard.HasFailed, waiting.Token),
                    Tasks.Delay(InitializeWaitSeconds, unscaled: true, waiting.Token));
                // Whichever wait is left stops here.
                waiting.Cancel();
            }
            if (opening.IsCancellationRequested) return;
        }
        foreach (var tab in View.TypeButtons) tab.SetActive(tab.Type == period);
        if (!_leaderboard.IsInitialized)
        {
            ShowLocalScores(period);
            return;
        }
        IReadOnlyList<PlayerLeaderboardEntry> entries;
        try
        {
            entries = await _leaderboard.GetLeaderboardAsync(LEADERBOARD_KEY, period, 0, 100);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.Warning("[Leaderboard] The " + period + " page did not come: " + LeaderboardReplies.ForLog(e.Message));
            if (!opening.IsCancellationRequested) ShowLocalScores(period);
            return;
        }
        if (opening.IsCancellationRequested) return;
        var player = _leaderboard.CurrentPlayer;
        // The page is fresher than the entry cached at login: a best made since shows in both the list and the row.
        PlayerLeaderboardEntry? own = null;
        foreach (var entry in entries)
            if (player != null && entry.Player.Id == player.Id) own = entry;
        own ??= _leaderboard.GetCachedCurrentPlayerEntry(LEADERBOARD_KEY, period);
        var ownScore = own?.Score ?? _highScores.GetHighScore(LEADERBOARD_KEY, period);
        View.PlayerItemView.SetModel(new LeaderboardItemModel(own?.Position, player?.Name ?? YouName, ownScore, own?.Player.CountryCode), isPlayer: true);
        var models = new List<LeaderboardItemModel>(entries.Count);
        foreach (var entry in entries) models.Add(LeaderboardItemModel.FromLeaderboardEntry(entry));
        View.ShowStatus(models.Count == 0 ? EmptyStatus : null);
        _ = Quietly(View.ItemsAdapter.InitItemAdapter(models));
    }

    public void OnClickChangeName() =>
        _ = Quietly(_screenManager.OpenScreen<ChangeNamePopupPresenter, ChangeNamePopupModel>(new ChangeNamePopupModel(false, View.PlayerItemView.SetName)));

    public void OnClickBack() => _ = Quietly(_screenManager.OpenScreen<HomeScreenPresenter>());

    public override void Dispose()
    {
        base.Dispose();
        CancelOpening();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.PlayerItemView.SetOnClickChangeName(OnClickChangeName);
        foreach (var tab in View.TypeButtons)
        {
            var type = tab.Type;
            tab.AddOnLick(() => _ = SetType(type));
        }
        View.BtnBack.OnClick.AddListener(OnClickBack);
    }

    // The player's own kept scores of the period, best first, under their name; the own row has no rank to show.
    private void ShowLocalScores(HighScoreType period)
    {
        var name = _leaderboard.CurrentPlayer?.Name ?? YouName;
        var scores = _highScores.GetAllHighScores(LEADERBOARD_KEY, period);
        var models = new List<LeaderboardItemModel>(scores.Count);
        for (var i = 0; i < scores.Count; i++) models.Add(new LeaderboardItemModel(i, name, scores[i]));
        View.PlayerItemView.SetModel(new LeaderboardItemModel(null, name, scores.Count > 0 ? scores[0] : 0), isPlayer: true);
        View.ShowStatus(OfflineStatus);
        _ = Quietly(View.ItemsAdapter.InitItemAdapter(models));
    }

    private void CancelOpening()
    {
        var opening = _opening;
        _opening = null;
        if (opening == null) return;
        opening.Cancel();
        opening.Dispose();
    }

    // Work the screen starts and does not wait for: a failure is logged, never thrown into the frame.
    private async Task Quietly(Task work)
    {
        try
        {
            await work;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Logger.Log("[Leaderboard] " + LeaderboardReplies.ForLog(e.Message));
        }
    }
}
