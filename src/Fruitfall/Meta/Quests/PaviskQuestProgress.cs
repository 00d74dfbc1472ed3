using Fruitfall.Framework.UserData;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests;

/// <summary>
/// The player's progress in every quest: per quest id its status and one stored entry per condition of its row. The
/// entries are of many classes, so the stored text names each one's class; only the progress classes of the
/// condition kinds can be named there (the store's allow-list reaches them through <see cref="ICondition.IProgress"/>).
/// </summary>
public sealed partial class PaviskQuestProgress : ILocalData
{
    /// <summary>Quest id to progress; the quest engine adds, drops and replaces entries.</summary>
    public Dictionary<string, Quest> Storage { get; set; } = new(StringComparer.Ordinal);

    public void Init()
    {
    }
}
