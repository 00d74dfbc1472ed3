using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Device;

/// <summary>
/// Desktop stand-in for opening a link in the browser or a store: it checks the link, records and logs it, and opens
/// nothing (a game must not start programs from links it was handed).
/// </summary>
public sealed class UrlOpener
{
    private readonly List<string> _opened = new();

    /// <summary>The links asked for, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Takes a link to open; returns false (with a warning) for one that is not an absolute link.</summary>
    public bool Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.IsFile || uri.IsUnc)
        {
            Log.Warning("Not a link that can be opened: \"" + url + "\".");
            return false;
        }
        _opened.Add(uri.AbsoluteUri);
        Log.Info("Open URL (logged, not opened on the desktop): " + uri.AbsoluteUri);
        return true;
    }
}
