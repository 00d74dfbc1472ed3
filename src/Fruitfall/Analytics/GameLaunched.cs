namespace Fruitfall.Analytics;

/// <summary>The game started: its install and whether this is the installation's very first launch.</summary>
public class GameLaunched : IEvent
{
    public string InstallId = "";

    public bool FirstLaunch;
}

/// <summary>A session began: at start, and again after a long time away.</summary>
public sealed class SessionStarted : GameLaunched
{
}

/// <summary>The game got the focus back.</summary>
public sealed class FocusIn : IEvent
{
}

/// <summary>The game lost the focus.</summary>
public sealed class FocusOut : IEvent
{
}

/// <summary>The game is still running: every 30 s of real time in a session.</summary>
public sealed class Heartbeat : IEvent
{
}

/// <summary>A banner loaded and is shown.</summary>
public sealed class BannerShown : IEvent
{
}
