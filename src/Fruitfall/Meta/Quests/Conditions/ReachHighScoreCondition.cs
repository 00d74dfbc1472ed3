using Fruitfall.Analytics;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// Holds while the best score of the current period of <see cref="Type"/> under <see cref="Key"/> reaches
/// <see cref="HighScore"/>. A row without a key reads the game's own scores ("HighestScore"), the key every run
/// submits to.
/// </summary>
public sealed class ReachHighScoreCondition : BaseCondition
{
    public string Key { get; set; } = MiscValue.LeaderboardKey;

    public HighScoreType Type { get; set; } = HighScoreType.AllTime;

    public int HighScore { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() =>
        string.IsNullOrEmpty(Key) ? "Key is empty" : !Enum.IsDefined(Type) ? "Type " + (int)Type + " is no period" : HighScore < 0 ? "HighScore " + HighScore + " is negative" : null;

    public sealed class Progress : BaseProgress
    {
        public override System.Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<ReachHighScoreCondition, Progress>
        {
            private readonly IHighScoreManager _highScores;

            public Handler(IHighScoreManager highScores)
            {
                _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));
            }

            public override float CurrentProgress => _highScores.GetHighScore(Condition.Key, Condition.Type);

            public override float MaxProgress => Condition.HighScore;
        }
    }
}
