namespace Fruitfall.Tables.Loading;

/// <summary>The table loader's one HTTP client. Redirects are not followed: a redirect could lead off the allowed hosts.</summary>
internal static class BlueprintHttp
{
    public static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // Every request carries its own time-out through a cancellation token.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The whole body of a GET as text, failing past <paramref name="maxBytes"/> or after <paramref name="timeout"/>.</summary>
    public static async Task<string> GetTextAsync(Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var cancellation = new CancellationTokenSource(timeout);
        using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellation.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > maxBytes)
            throw new InvalidDataException("The answer of " + uri + " is longer than " + maxBytes + " bytes.");
        await using var body = await response.Content.ReadAsStreamAsync(cancellation.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await body.ReadAsync(chunk, cancellation.Token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > maxBytes) throw new InvalidDataException("The answer of " + uri + " is longer than " + maxBytes + " bytes.");
            buffer.Write(chunk, 0, n);
        }
        buffer.Position = 0;
        using var reader = new StreamReader(buffer, detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(cancellation.Token).ConfigureAwait(false);
    }
}
