using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Ads;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// Holds once <see cref="Count"/> rewarded ads were watched to their reward since tracking began. An ad closed
/// before its reward, or a free placement that shows none, does not count.
/// </summary>
public sealed class WatchAdCountCondition : BaseCondition
{
    public int Count { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() => Count < 1 ? "Count " + Count + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        /// <summary>The player's count of completed rewarded ads when tracking began; none until a handler is first attached.</summary>
        public int? StartCount { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => StartCount < 0 ? "StartCount " + StartCount.Value + " is negative" : null;

        public sealed class Handler : BaseHandler<WatchAdCountCondition, Progress>
        {
            private readonly PaviskAdsController _ads;
            private readonly ILogService _log;

            public Handler(PaviskAdsController ads, ILogService log)
            {
                _ads = ads ?? throw new ArgumentNullException(nameof(ads));
                _log = log ?? throw new ArgumentNullException(nameof(log));
            }

            public override float CurrentProgress => _ads.CompletedRewardedAds - (Progress.StartCount ?? 0);

            public override float MaxProgress => Condition.Count;

            public override void Initialize()
            {
                var watched = _ads.CompletedRewardedAds;
                if (Progress.StartCount is { } start && start > watched)
                {
                    // The ad record was started afresh under a quest that kept its stamp: count from here.
                    _log.Warning("[Quest] WatchAdCountCondition StartCount " + start + " is above the " + watched + " ads watched; it counts from " + watched + ".");
                    Progress.StartCount = watched;
                }
                Progress.StartCount ??= watched;
            }
        }
    }
}
