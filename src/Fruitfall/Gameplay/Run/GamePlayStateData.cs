using System.Numerics;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.PlayerData.Records;
using Newtonsoft.Json;

namespace Fruitfall.Gameplay.Run;

/// <summary>
/// What must survive a restart about the player's runs: one run state per mode with its saved board, the unlocked
/// modes, the highest item ever reached, counters, the level bar's fill and the rescue ability's countdown.
/// </summary>
public sealed class GamePlayStateData : PaviskLocalData<GamePlayStateDataController>
{
    /// <summary>Danger warnings switched on, over all runs.</summary>
    public int WarningCount { get; set; }

    /// <summary>Items dropped in the current run.</summary>
    public int DropCount { get; set; }

    /// <summary>Reset with every new run; nothing raises it.</summary>
    public int MergeCount { get; set; }

    /// <summary>Points collected toward the next level-up of the level bar.</summary>
    public int LevelFilledScore { get; set; }

    /// <summary>A run has ended before (the first end queues the player-name popup).</summary>
    public bool IsFirstTimeEndGame { get; set; }

    /// <summary>The countdown the rescue ability keeps between runs.</summary>
    public ActiveBoosterWhenItemPassDeadlineAbilityData ActiveBoosterWhenItemPassDeadlineAbilityData { get; set; } = new();

    /// <summary>The modes the player may start. Replaced, not appended to, when read: the default must not repeat.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<GameMode> UnlockedGameModes { get; set; } = [GameMode.HighestScore];

    /// <summary>The run state of every mode that has been played.</summary>
    public Dictionary<GameMode, State> States { get; set; } = new();

    /// <summary>Runs started, over all modes.</summary>
    public int PlayCount { get; set; }

    /// <summary>The highest merge-item id ever reached.</summary>
    public int HighestItemId { get; set; }

    /// <summary>One run of one mode.</summary>
    public sealed class State
    {
        public int Score { get; set; }

        public int ContinueCount { get; set; }

        /// <summary>The run was lost or given up, and not continued: the next start is a new run.</summary>
        public bool IsEnded { get; set; }

        /// <summary>
        /// The score the run's last loss filed among the best scores; none before its first loss. A continued run
        /// lost again files its final score in that entry's place: one run, one entry.
        /// </summary>
        public int? SubmittedScore { get; set; }

        /// <summary>At creation, the ids of every item that can be dropped at random.</summary>
        public HashSet<int> MergeItemReachedSet { get; set; } = new();

        /// <summary>The best score when the run was created.</summary>
        public int StartHighestScore { get; set; }

        /// <summary>The player's level when the run was created.</summary>
        public int StartLevel { get; set; }

        /// <summary>The board below was saved and has not been restored since.</summary>
        public bool IsSaved { get; set; }

        /// <summary>Id of the merge item waiting at the drop point when the board was saved; 0 for none.</summary>
        public int CurrentMergeItem { get; set; }

        /// <summary>Id of the booster waiting at the drop point when the board was saved; null for none.</summary>
        public string? CurrentSpecialItem { get; set; }

        /// <summary>The merge items released into the physics when the board was saved, with their world positions.</summary>
        public List<(int Id, Vector3 Position)> MergeItemList { get; set; } = new();

        /// <summary>The boosters released into the physics when the board was saved, with their world positions.</summary>
        public List<(string Id, Vector3 Position)> SpecialItemList { get; set; } = new();
    }
}
