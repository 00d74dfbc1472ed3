namespace Fruitfall.Gameplay.Keys;

/// <summary>Tuning numbers and fixed names of the run.</summary>
public static class MiscValue
{
    /// <summary>Seconds over which a group of items is scored one by one.</summary>
    public const float TotalScoreMergeItemsTimeEndGame = 1.0f;

    /// <summary>Continues allowed per run.</summary>
    public const int ContinueMaxCount = 1;

    /// <summary>Lowest items scored after a continue.</summary>
    public const int NumberOfItemToScore = 10;

    /// <summary>Size in pixels of the board snapshot on the lose screen.</summary>
    public const int CaptureWidth = 360;

    public const int CaptureHeight = 400;

    /// <summary>The skin suggestion is offered on every this-many-th eligible start of play.</summary>
    public const int SuggestionCountToAppear = 10;

    /// <summary>Least seconds between two booster-tutorial triggers on danger warnings.</summary>
    public const int BoosterFTUEIntervalSecond = 10;

    public const int NumberOfBoosterSlot = 3;

    /// <summary>Level of a booster entry when it is first read.</summary>
    public const int DefaultBoosterLevel = 1;

    /// <summary>Collider tag of the container's floor.</summary>
    public const string BottomBorderTag = "BottomBorder";

    /// <summary>Key of the high scores and leaderboards.</summary>
    public const string LeaderboardKey = "HighestScore";
}
