using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>Holds once <see cref="BaseSignalCountCondition.Count"/> runs were lost while tracked.</summary>
public sealed class PlayCountCondition : BaseSignalCountCondition<GameOverSignal>
{
}
