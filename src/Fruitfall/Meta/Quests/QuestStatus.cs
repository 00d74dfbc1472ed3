namespace Fruitfall.Meta.Quests;

/// <summary>
/// The flags of a quest, stored as their number. A quest is claimable exactly at <see cref="NotCollected"/>;
/// <see cref="Completed"/> comes only after <see cref="Started"/>, and <see cref="Collected"/> only on a claimable quest.
/// </summary>
[Flags]
public enum QuestStatus
{
    None = 0,

    /// <summary>Every start condition held once; the complete conditions are tracked from then on.</summary>
    Started = 1,

    /// <summary>Every show condition held once; the quest may be listed.</summary>
    Shown = 2,

    /// <summary>Every complete condition held after the start.</summary>
    Completed = 4,

    /// <summary>The rewards were granted.</summary>
    Collected = 8,

    NotCompleted = Started | Shown,

    NotCollected = Started | Shown | Completed,

    All = Started | Shown | Completed | Collected,
}
