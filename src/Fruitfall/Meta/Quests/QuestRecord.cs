using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.Redirects;
using Fruitfall.Meta.Quests.Rewards;
using Fruitfall.Tables.Binding;

namespace Fruitfall.Meta.Quests;

/// <summary>
/// One quest of the quest table: its texts and tags, its rewards, the four lists of conditions that start, show,
/// complete and reset it, and where it can be done. Every member is a column.
/// </summary>
[CsvHeaderKey("Id")]
public sealed class QuestRecord
{
    /// <summary>The quest's id, also the key of its stored progress.</summary>
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>Read and kept with the row; the quest screens show the reward's picture instead.</summary>
    public string Image { get; set; } = "";

    /// <summary>The tabs and tracks the quest belongs to.</summary>
    public HashSet<string> Tags { get; set; } = new(StringComparer.Ordinal);

    /// <summary>What collecting the quest grants, in order.</summary>
    public List<IReward> Rewards { get; set; } = new();

    /// <summary>All must hold for the quest to start; none means it starts at once.</summary>
    public List<ICondition> StartConditions { get; set; } = new();

    /// <summary>All must hold for the quest to be shown; none means it is shown at once.</summary>
    public List<ICondition> ShowConditions { get; set; } = new();

    /// <summary>All must hold, after the start, for the quest to be complete.</summary>
    public List<ICondition> CompleteConditions { get; set; } = new();

    /// <summary>All must hold for the quest to start over; none means it never does.</summary>
    public List<ICondition> ResetConditions { get; set; } = new();

    /// <summary>Where the quest can be done, in order.</summary>
    public List<IRedirectTarget> Target { get; set; } = new();

    /// <summary>The quest carries the tag (exact, case-sensitive).</summary>
    public bool HasTag(string tag) => Tags.Contains(tag);
}
