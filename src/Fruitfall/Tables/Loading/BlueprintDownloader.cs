using Fruitfall.Framework.Logging;

namespace Fruitfall.Tables.Loading;

/// <summary>Downloads the table archive into a file, reporting progress as it goes.</summary>
public class BlueprintDownloader
{
    private readonly ILogService _logService;

    public BlueprintDownloader(ILogService logService)
    {
        _logService = logService;
    }

    /// <summary>
    /// Downloads <paramref name="blueprintDownloadUrl"/> into <paramref name="filePath"/> (created or overwritten).
    /// Progress reports (bytes received, total bytes or -1 when unknown) arrive on the caller's context. Fails when
    /// the request fails, the answer is not a success, the archive grows past <paramref name="maxBytes"/> or the
    /// whole download takes longer than <paramref name="timeout"/>.
    /// </summary>
    public virtual async Task DownloadBlueprintAsync(string blueprintDownloadUrl, string filePath, Action<long, long>? onDownloadProgress, TimeSpan timeout, long maxBytes)
    {
        Uri uri;
        try
        {
            uri = new Uri(blueprintDownloadUrl, UriKind.Absolute);
        }
        catch (Exception e)
        {
            _logService.Exception(e);
            throw;
        }
        // The transfer runs off the caller's thread; only the reports are brought back to it, in order.
        var context = SynchronizationContext.Current;
        void Report(long received, long total)
        {
            if (onDownloadProgress == null) return;
            if (context == null) onDownloadProgress(received, total);
            else context.Post(_ => onDownloadProgress(received, total), null);
        }

        using var cancellation = new CancellationTokenSource(timeout);
        using var response = await BlueprintHttp.Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellation.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var total = response.Content.Headers.ContentLength ?? -1;
        if (total > maxBytes) throw new InvalidDataException("The table archive is " + total + " bytes; at most " + maxBytes + " are downloaded.");
        await using var body = await response.Content.ReadAsStreamAsync(cancellation.Token).ConfigureAwait(false);
        await using var file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true);
        var chunk = new byte[81920];
        long received = 0;
        int n;
        Report(0, total);
        while ((n = await body.ReadAsync(chunk, cancellation.Token).ConfigureAwait(false)) > 0)
        {
            received += n;
            if (received > maxBytes) throw new InvalidDataException("The table archive is longer than " + maxBytes + " bytes.");
            await file.WriteAsync(chunk.AsMemory(0, n), cancellation.Token).ConfigureAwait(false);
            Report(received, total);
        }
        await file.FlushAsync(cancellation.Token).ConfigureAwait(false);
        file.Flush(flushToDisk: true);
    }
}
