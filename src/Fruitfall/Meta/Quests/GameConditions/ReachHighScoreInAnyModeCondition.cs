using Fruitfall.Analytics;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>
/// Holds while the best score of the current period of <see cref="Type"/> reaches <see cref="HighScore"/>, whatever
/// mode it was made in: every run submits its score under the one leaderboard key.
/// </summary>
public sealed class ReachHighScoreInAnyModeCondition : BaseCondition
{
    public HighScoreType Type { get; set; } = HighScoreType.AllTime;

    public int HighScore { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() =>
        !Enum.IsDefined(Type) ? "Type " + (int)Type + " is no period" : HighScore < 0 ? "HighScore " + HighScore + " is negative" : null;

    public sealed class Progress : BaseProgress
    {
        public override System.Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<ReachHighScoreInAnyModeCondition, Progress>
        {
            private readonly IHighScoreManager _highScores;

            public Handler(IHighScoreManager highScores)
            {
                _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));
            }

            public override float CurrentProgress => _highScores.GetHighScore(MiscValue.LeaderboardKey, Condition.Type);

            public override float MaxProgress => Condition.HighScore;
        }
    }
}
