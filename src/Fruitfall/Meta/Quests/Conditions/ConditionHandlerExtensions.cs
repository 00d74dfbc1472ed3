namespace Fruitfall.Meta.Quests.Conditions;

public static class ConditionHandlerExtensions
{
    /// <summary>The condition holds: its current progress reached its maximum.</summary>
    public static bool IsSatisfied(this ICondition.IProgress.IHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return handler.CurrentProgress >= handler.MaxProgress;
    }
}
