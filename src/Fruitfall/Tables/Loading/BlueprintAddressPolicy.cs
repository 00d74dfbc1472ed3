namespace Fruitfall.Tables.Loading;

/// <summary>
/// Which addresses the table loader may fetch: secure addresses only, and archives only from the configured hosts.
/// Plain http is allowed on the loopback address alone, and only where the configuration asks for it (tests).
/// </summary>
internal static class BlueprintAddressPolicy
{
    public static Uri CheckInfoAddress(string address, bool allowHttpOnLoopback) => Check(address, allowHttpOnLoopback, "table-info");

    public static Uri CheckArchiveAddress(string? address, Uri infoAddress, IReadOnlyList<string>? archiveHosts, bool allowHttpOnLoopback)
    {
        var uri = Check(address, allowHttpOnLoopback, "table archive");
        var allowed = archiveHosts is { Count: > 0 }
            ? archiveHosts.Any(host => string.Equals(host, uri.Host, StringComparison.OrdinalIgnoreCase))
            : string.Equals(uri.Host, infoAddress.Host, StringComparison.OrdinalIgnoreCase);
        if (!allowed) throw new InvalidOperationException("The table archive address " + uri + " is not on a configured archive host.");
        return uri;
    }

    private static Uri Check(string? address, bool allowHttpOnLoopback, string what)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            throw new InvalidOperationException("The " + what + " address '" + address + "' is not an absolute address.");
        var secure = uri.Scheme == Uri.UriSchemeHttps;
        var loopbackHttp = allowHttpOnLoopback && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
        if (!secure && !loopbackHttp) throw new InvalidOperationException("The " + what + " address " + uri + " must use https.");
        return uri;
    }
}
