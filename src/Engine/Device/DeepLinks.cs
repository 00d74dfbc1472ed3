using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Device;

/// <summary>
/// Links that open the game: the one it was started with (<c>--deep-link URL</c>) and any that arrive while it runs
/// (<see cref="Activate"/>, from tools and tests). Only absolute links are taken; each is recorded, and logged
/// without its query, its user information or control characters.
/// </summary>
public sealed class DeepLinks
{
    private readonly List<string> _received = new();

    /// <summary>Takes the start-up link, if any (an invalid one is dropped with a warning).</summary>
    public DeepLinks(string? launchUrl)
    {
        if (string.IsNullOrWhiteSpace(launchUrl)) return;
        if (!IsLink(launchUrl))
        {
            Log.Warning("The start-up deep link \"" + ForLog(launchUrl) + "\" is not an absolute link; it is ignored.");
            return;
        }
        LaunchUrl = launchUrl;
        _received.Add(launchUrl);
        Log.Info("Started through deep link " + ForLog(launchUrl));
    }

    /// <summary>The link the game was started with, or null.</summary>
    public string? LaunchUrl { get; }

    /// <summary>Every link taken, the start-up one first.</summary>
    public IReadOnlyList<string> Received => _received;

    /// <summary>Raised for each link that arrives while the game runs.</summary>
    public event Action<string>? Activated;

    /// <summary>Delivers a link as if the system had opened the game through it; false for one that is not a link.</summary>
    public bool Activate(string url)
    {
        if (!IsLink(url))
        {
            Log.Warning("Deep link \"" + ForLog(url) + "\" is not an absolute link; it is ignored.");
            return false;
        }
        _received.Add(url);
        Log.Info("Deep link activated: " + ForLog(url));
        Activated?.Invoke(url);
        return true;
    }

    /// <summary>
    /// A link as it may be logged: without its query and fragment, which can carry tokens or personal data from
    /// whoever sent it, without the user name and password before its host, and with its control characters escaped,
    /// so a link can never write a line of the log of its own.
    /// </summary>
    public static string ForLog(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "";
        var cut = url.IndexOfAny(['?', '#']);
        var text = cut >= 0 ? url[..cut] : url;
        var authority = text.IndexOf("://", StringComparison.Ordinal);
        if (authority >= 0)
        {
            var start = authority + 3;
            var end = text.IndexOf('/', start);
            if (end < 0) end = text.Length;
            var at = text.LastIndexOf('@', end - 1, end - start);
            if (at >= 0) text = text[..start] + text[(at + 1)..];
        }
        return LogText.Escape(text);
    }

    private static bool IsLink(string? url) => !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url, UriKind.Absolute, out _);
}
