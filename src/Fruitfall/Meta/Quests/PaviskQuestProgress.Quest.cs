using Fruitfall.Meta.Quests.Conditions;
using Newtonsoft.Json;

namespace Fruitfall.Meta.Quests;

public sealed partial class PaviskQuestProgress
{
    /// <summary>One quest's status and its entries, list by list in the order of its row's conditions.</summary>
    public sealed class Quest
    {
        /// <summary>Empty lists, for the stored text to fill.</summary>
        [JsonConstructor]
        public Quest()
        {
        }

        /// <summary>
        /// Fresh progress of a row: a new entry for each of its conditions. A row with no start conditions starts at
        /// once and one with no show conditions is shown at once; no signal tells of either.
        /// </summary>
        public Quest(QuestRecord record)
        {
            ArgumentNullException.ThrowIfNull(record);
            StartProgress = Setup(record.StartConditions);
            ShowProgress = Setup(record.ShowConditions);
            CompleteProgress = Setup(record.CompleteConditions);
            ResetProgress = Setup(record.ResetConditions);
            if (record.StartConditions.Count == 0) Status |= QuestStatus.Started;
            if (record.ShowConditions.Count == 0) Status |= QuestStatus.Shown;
        }

        public QuestStatus Status { get; set; }

        [JsonProperty]
        public IReadOnlyList<ICondition.IProgress> StartProgress { get; private set; } = new List<ICondition.IProgress>();

        [JsonProperty]
        public IReadOnlyList<ICondition.IProgress> ShowProgress { get; private set; } = new List<ICondition.IProgress>();

        [JsonProperty]
        public IReadOnlyList<ICondition.IProgress> CompleteProgress { get; private set; } = new List<ICondition.IProgress>();

        [JsonProperty]
        public IReadOnlyList<ICondition.IProgress> ResetProgress { get; private set; } = new List<ICondition.IProgress>();

        /// <summary>
        /// What makes this stored progress unusable with the row, or null: a status the engine never sets, a list
        /// that is missing or does not have one entry per condition, an entry of another class than its condition's,
        /// or a stored value out of range. Such progress cannot be paired with the row's conditions.
        /// </summary>
        public string? FindProblem(QuestRecord record)
        {
            ArgumentNullException.ThrowIfNull(record);
            if (!IsKnownStatus(Status)) return "the status " + (int)Status + " is no status a quest can have";
            return FindProblem(nameof(StartProgress), record.StartConditions, StartProgress)
                ?? FindProblem(nameof(ShowProgress), record.ShowConditions, ShowProgress)
                ?? FindProblem(nameof(CompleteProgress), record.CompleteConditions, CompleteProgress)
                ?? FindProblem(nameof(ResetProgress), record.ResetConditions, ResetProgress);
        }

        // Completed only after Started, Collected only on a claimable quest: 0, 1, 2, 3, 5, 7 and 15.
        private static bool IsKnownStatus(QuestStatus status) =>
            (status & ~QuestStatus.All) == 0
            && ((status & QuestStatus.Completed) == 0 || (status & QuestStatus.Started) != 0)
            && ((status & QuestStatus.Collected) == 0 || status == QuestStatus.All);

        private static string? FindProblem(string list, List<ICondition> conditions, IReadOnlyList<ICondition.IProgress>? entries)
        {
            if (entries == null) return list + " is missing";
            if (entries.Count != conditions.Count) return list + " has " + entries.Count + " entries for " + conditions.Count + " conditions";
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                var expected = conditions[i].SetupProgress().GetType();
                if (entry == null) return list + " entry " + (i + 1) + " is missing";
                if (entry.GetType() != expected) return list + " entry " + (i + 1) + " is a " + entry.GetType().FullName + ", not the " + expected.FullName + " of its condition";
                if (entry is BaseCondition.BaseProgress stored && stored.FindProblem() is { } problem) return list + " entry " + (i + 1) + ": " + problem;
            }
            return null;
        }

        private static List<ICondition.IProgress> Setup(List<ICondition> conditions)
        {
            var entries = new List<ICondition.IProgress>(conditions.Count);
            foreach (var condition in conditions) entries.Add(condition.SetupProgress());
            return entries;
        }
    }
}
