using System.Globalization;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>How the quest popups read a quest's progress.</summary>
public static class QuestProgressText
{
    public const string CompletedText = "Completed";

    /// <summary>Shown for a quest listed before it has started: its conditions are not measured yet.</summary>
    public const string NotStartedText = "Not started";

    /// <summary>The quest's first complete handler; none while the quest is not measured (not started, or collected).</summary>
    public static ICondition.IProgress.IHandler? FirstHandler(PaviskQuestController quest)
    {
        if ((quest.Status & QuestStatus.Started) == 0 || (quest.Status & QuestStatus.Collected) != 0) return null;
        foreach (var handler in quest.GetCompleteProgressHandlers()) return handler;
        return null;
    }

    /// <summary>The last complete handler of the quest, which measures a chest track; none while it is not measured.</summary>
    public static ICondition.IProgress.IHandler? LastHandler(PaviskQuestController quest)
    {
        if ((quest.Status & QuestStatus.Started) == 0 || (quest.Status & QuestStatus.Collected) != 0) return null;
        ICondition.IProgress.IHandler? last = null;
        foreach (var handler in quest.GetCompleteProgressHandlers()) last = handler;
        return last;
    }

    /// <summary>"current/max" in plain numbers (whole values without decimals).</summary>
    public static string Of(ICondition.IProgress.IHandler handler) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", handler.CurrentProgress, handler.MaxProgress);

    /// <summary>Current over maximum, 0 to 1; 1 for a maximum of zero or less.</summary>
    public static float Fill(ICondition.IProgress.IHandler? handler)
    {
        if (handler == null) return 0f;
        var max = handler.MaxProgress;
        if (!(max > 0f)) return 1f;
        return Math.Clamp(handler.CurrentProgress / max, 0f, 1f);
    }
}
