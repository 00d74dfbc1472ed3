namespace Fruitfall.PlayerData.Signals;

/// <summary>The game was opened through a link.</summary>
public sealed class OnDeepLinkActiveSignal
{
    public OnDeepLinkActiveSignal(string url)
    {
        Url = url;
    }

    public string Url { get; }
}
