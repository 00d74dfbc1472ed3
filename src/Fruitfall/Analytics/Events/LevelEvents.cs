namespace Fruitfall.Analytics.Events;

// Lower-case field names: they are the events' parameter names as the back ends receive them.
#pragma warning disable IDE1006

/// <summary>A level started, with the player's coins.</summary>
public sealed class LevelStart : IEvent
{
    public int level;

    public int gold;

    public int worldId;

    public long timeStamp;

    public LevelStart(int level, int gold, int worldId = 0, long timeStamp = 0)
    {
        this.level = level;
        this.gold = gold;
        this.worldId = worldId;
        this.timeStamp = timeStamp;
    }
}

/// <summary>A level was won after so many seconds.</summary>
public sealed class LevelWin : IEvent
{
    public int level;

    public int timeSpent;

    public LevelWin(int level, int timeSpent)
    {
        this.level = level;
        this.timeSpent = timeSpent;
    }
}

/// <summary>A level was lost after so many seconds.</summary>
public sealed class LevelLose : IEvent
{
    public int level;

    public int timeSpent;

    public LevelLose(int level, int timeSpent)
    {
        this.level = level;
        this.timeSpent = timeSpent;
    }
}

/// <summary>A level was won for the first time.</summary>
public sealed class FirstWin : IEvent
{
    public int level;

    public int timeSpent;

    public FirstWin(int level, int timeSpent)
    {
        this.level = level;
        this.timeSpent = timeSpent;
    }
}

/// <summary>A level was skipped.</summary>
public sealed class LevelSkipped : IEvent
{
    public int level;

    public int timeSpent;

    public LevelSkipped(int level, int timeSpent)
    {
        this.level = level;
        this.timeSpent = timeSpent;
    }
}

/// <summary>A tutorial finished, well or not.</summary>
public sealed class TutorialCompletion : IEvent
{
    public bool success;

    public string tutorialId = "";

    public TutorialCompletion(bool success, string tutorialId)
    {
        this.success = success;
        this.tutorialId = tutorialId ?? "";
    }
}
