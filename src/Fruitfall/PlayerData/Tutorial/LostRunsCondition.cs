using System.Globalization;
using Fruitfall.PlayerData.Level;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// "LostRuns": the player has lost at least as many runs as the detail says (one when it is empty), so a step that
/// follows a loss waits for one.
/// </summary>
public sealed class LostRunsCondition : IFtueCondition
{
    private readonly PaviskLevelDataController _levels;

    public LostRunsCondition(PaviskLevelDataController levels)
    {
        _levels = levels ?? throw new ArgumentNullException(nameof(levels));
    }

    public string Id => "LostRuns";

    /// <exception cref="FormatException">The detail is not a whole number: the table's row is wrong.</exception>
    public bool IsPassedCondition(string conditionDetail)
    {
        var needed = string.IsNullOrWhiteSpace(conditionDetail) ? 1 : int.Parse(conditionDetail, NumberStyles.Integer, CultureInfo.InvariantCulture);
        return _levels.TotalLose >= needed;
    }
}
