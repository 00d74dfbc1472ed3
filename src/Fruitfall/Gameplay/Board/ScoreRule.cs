using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Run;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The points of a removed fruit: its table score with the combo step (the value its texts show), then the selected
/// character's multiplier (the value the run gains).
/// </summary>
public sealed class ScoreRule
{
    private readonly ComboManager _comboManager;
    private readonly CharacterAbilityManager _characterAbilityManager;
    private readonly GamePlayStateDataController _gamePlayStateDataController;

    public ScoreRule(ComboManager comboManager, CharacterAbilityManager characterAbilityManager, GamePlayStateDataController gamePlayStateDataController)
    {
        _comboManager = comboManager ?? throw new ArgumentNullException(nameof(comboManager));
        _characterAbilityManager = characterAbilityManager ?? throw new ArgumentNullException(nameof(characterAbilityManager));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
    }

    /// <summary>Adds a removed fruit's points to the run; returns its score with the combo step.</summary>
    public int AddRemovedItem(int tableScore)
    {
        var score = _comboManager.GetFinalScore(tableScore);
        _gamePlayStateDataController.AddScore(_characterAbilityManager.GetScore(score));
        return score;
    }
}
