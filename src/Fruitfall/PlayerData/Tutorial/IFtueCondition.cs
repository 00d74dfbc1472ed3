namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// A requirement a tutorial step can name in its table row: <see cref="Id"/> is what the row's "RequireId" says,
/// and the row's "ConditionDetail" text is handed to <see cref="IsPassedCondition"/>. Every class implementing it is
/// created through the container when the tutorial system is first built.
/// </summary>
public interface IFtueCondition
{
    string Id { get; }

    bool IsPassedCondition(string conditionDetail);
}
