namespace Fruitfall.Analytics.Events;

/// <summary>An app-open ad was asked to show.</summary>
public sealed class AppOpenCalled : IEvent
{
}

/// <summary>An app-open ad may be shown.</summary>
public sealed class AppOpenEligible : IEvent
{
}

/// <summary>An app-open ad loaded.</summary>
public sealed class AppOpenLoaded : IEvent
{
}

/// <summary>An app-open ad failed to load.</summary>
public sealed class AppOpenLoadFailed : IEvent
{
}

/// <summary>An app-open ad opened.</summary>
public sealed class AppOpenFullScreenContentOpened : IEvent
{
}

/// <summary>An app-open ad failed to open.</summary>
public sealed class AppOpenFullScreenContentFailed : IEvent
{
}

/// <summary>An app-open ad closed.</summary>
public sealed class AppOpenFullScreenContentClosed : IEvent
{
}

/// <summary>An app-open ad was clicked.</summary>
public sealed class AppOpenClicked : IEvent
{
}
