/*
 * Reads the player's level from the level controller whenever progress is asked for, so no count
 * is stored and levels reached before tracking began also satisfy it.
 */
using Fruitfall.PlayerData.Level;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>Holds while the player's current level is at least <see cref="Level"/>.</summary>
public sealed class ReachLevelCondition : BaseCondition
{
    public int Level { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    /// <summary>
    /// Level defaults to 0, so a row that omits it is reported here.
    /// </summary>
    public override string? FindProblem() => Level < 1 ? "Level " + Level + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<ReachLevelCondition, Progress>
        {
            private readonly PaviskLevelDataController _levels;

            public Handler(PaviskLevelDataController levels)
            {
                _levels = levels ?? throw new ArgumentNullException(nameof(levels));
            }

            /// <summary>
            /// Gives 0 or 1, not the level itself: with Level 5, a player at 4 reads 0 of 1 and at
            /// 5 reads 1 of 1.
            /// </summary>
            public override float CurrentProgress => _levels.CurrentLevel >= Condition.Level ? 1f : 0f;

            public override float MaxProgress => 1f;
        }
    }
}
