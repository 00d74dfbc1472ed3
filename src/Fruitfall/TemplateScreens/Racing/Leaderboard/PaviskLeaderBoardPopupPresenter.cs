using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Racing.Leaderboard;

/// <summary>
/// Celebrates a level-up with a made-up world ranking: the level gives a rank, the list shows the made-up players
/// between the rank before this level and the rank now, and the player's floating row climbs from the one to the
/// other while the share of players beaten counts up. Every step runs on unscaled time; the popup closes itself.
/// </summary>
[PopupInfo(PaviskLeaderboardPopupView.Address, isEnableBlur: false, isCloseWhenTapOutside: true, isOverlay: false)]
public class PaviskLeaderBoardPopupPresenter : PaviskBasePopupPresenter<PaviskLeaderboardPopupView>
{
    public const string SoundKey = "sfx_leaderboard";

    /// <summary>Rows above the player's: the player's row is the fifth one shown.</summary>
    public const int IndexPadding = 4;

    public const float ScrollDuration = 3f;

    public const float ScaleTime = 1f;

    /// <summary>What stays on screen after the climb before the popup closes.</summary>
    public const float EndPause = 2f;

    public const string BetterThanFormat = "you are better than <color=#2DF2FF><size=120%>{0:F2}%</size ></color > of people";

    private readonly PaviskLevelDataController _levelDataController;
    private readonly PaviskSoundServices _soundServices;
    private readonly List<Tween> _animationTweenList = new();
    private GameObject? _yourClone;
    private CancellationTokenSource? _animationCancelTokenSource;

    public PaviskLeaderBoardPopupPresenter(SignalBus signalBus, ILogService logger, PaviskLevelDataController levelDataController, PaviskSoundServices soundServices)
        : base(signalBus, logger)
    {
        _levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    /// <summary>The floating copy of the player's row while the animation runs.</summary>
    public GameObject? YourClone => _yourClone;

    /// <summary>The running animation; it ends when the popup closes itself or is closed.</summary>
    public Task Animation { get; private set; } = Task.CompletedTask;

    public override Task BindData()
    {
        Animation = AnimateAsync();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The rank of a level: from the rank of level 0 down to the top rank at the top level along a fourth root, so
    /// the first levels climb the most. Levels past the top level go on below the top rank, to 0 and less.
    /// </summary>
    public int GetRankWithLevel(int level)
    {
        var share = MathF.Pow((float)Math.Max(0, level) / Math.Max(1, View.MaxLevel), 0.25f);
        return (int)(View.LowestRank - share * (View.LowestRank - View.HighestRank));
    }

    /// <summary>The share of players the rank beats, out of one and a half times the rank of level 0.</summary>
    public string GetBetterThanText(int rank)
    {
        var all = 1.5f * View.LowestRank;
        return string.Format(CultureInfo.InvariantCulture, BetterThanFormat, (all - rank) / all * 100f);
    }

    public override void Dispose()
    {
        base.Dispose();
        _soundServices.StopSound(SoundKey);
        if (_animationCancelTokenSource != null)
        {
            _animationCancelTokenSource.Cancel();
            _animationCancelTokenSource.Dispose();
            _animationCancelTokenSource = null;
        }
        View.Adapter.List.Scroll?.StopMovement();
        foreach (var tween in _animationTweenList) tween.Kill();
        _animationTweenList.Clear();
        if (_yourClone != null) GameObject.Destroy(_yourClone);
        _yourClone = null;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(CloseView);
    }

    private async Task AnimateAsync()
    {
        var view = View;
        var level = _levelDataController.GetCurrentLevelData().Level;
        var oldRank = GetRankWithLevel(level - 1);
        var newRank = GetRankWithLevel(level);
        var first = newRank - IndexPadding;
        var count = oldRank + 3 - first + 1;
        var random = view.Host.Random;
        var rows = new PaviskLeaderboardItemModel[count];
        for (var i = 0; i < count; i++)
            rows[i] = new PaviskLeaderboardItemModel { Rank = first + i, CountryFlag = view.CountryFlags.GetRandomFlag(), Name = RandomNameGenerator.GetRandomName(random) };
        var newIndex = IndexPadding;
        var oldIndex = oldRank - newRank + IndexPadding;
        rows[newIndex].IsYou = true;
        rows[oldIndex].IsYou = true;
        rows[oldIndex].CountryFlag = view.CountryFlags.GetLocalDeviceFlagByDeviceLang();
        rows[oldIndex].Name = "You";

        _soundServices.PlaySound(SoundKey);
        // A new opening starts the animation afresh.
        _animationCancelTokenSource?.Cancel();
        _animationCancelTokenSource?.Dispose();
        var cancellation = new CancellationTokenSource();
        _animationCancelTokenSource = cancellation;
        var token = cancellation.Token;
        try
        {
            await view.Adapter.InitItemAdapter(rows);
            if (token.IsCancellationRequested) return;
            var list = view.Adapter.List;
            list.ScrollTo(oldIndex - IndexPadding);
            var holder = list.GetHolder(oldIndex) ?? throw new InvalidOperationException("The player's row " + oldIndex + " is not shown after scrolling to it.");
            if (_yourClone != null) GameObject.Destroy(_yourClone);
            var clone = GameObject.Instantiate(holder.Root.GameObject, view.YourRankerParentTransform);
            clone.Transform.Position = holder.Root.Position;
            _yourClone = clone;
            var group = clone.GetComponent<CanvasGroup>();
            if (group != null) group.Alpha = 1f;
            var you = clone.GetComponent<PaviskLeaderboardItemView>()!;
            view.BetterThanText.Text = GetBetterThanText(oldRank);
            _animationTweenList.Clear();

            Track(clone.Transform.TweenScale(1.1f, ScaleTime).SetEase(Ease.InOutBack));
            await Tasks.Delay(ScaleTime, unscaled: true, token);
            you.ShowRankUP();

            var shownRank = oldRank;
            Track(Tween.Value(0, oldRank - newRank, ScrollDuration, value => you.SetRankUp((int)MathF.Round(value))));
            Track(Tween.Value(oldRank, newRank, ScrollDuration, value =>
            {
                var rank = (int)MathF.Round(value);
                you.SetRank(rank);
                if (rank == shownRank) return;
                shownRank = rank;
                view.BetterThanText.Text = GetBetterThanText(rank);
            }));
            if (list.Scroll?.Content is { } content)
            {
                var x = content.AnchoredPosition.X;
                // Row 0 at the top brings the player's new place, the fifth row, under the floating copy.
                Track(Tween.Value(content.AnchoredPosition.Y, list.LineStartOf(newIndex - IndexPadding), ScrollDuration, y => content.AnchoredPosition = new Vector2(x, y)));
            }
            await Tasks.Delay(ScrollDuration, unscaled: true, token);

            Track(clone.Transform.TweenScale(1f, ScaleTime).SetEase(Ease.InOutBack));
            await Tasks.Delay(ScaleTime + EndPause, unscaled: true, token);
            CloseView();
        }
        catch (OperationCanceledException)
        {
            // Closed during the animation: the close cleans up.
        }
    }

    private void Track(Tween tween) => _animationTweenList.Add(tween.SetUnscaled());
}
