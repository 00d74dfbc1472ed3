using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Sinks;

/// <summary>
/// Appends each record as one line of JSON to a file, on a worker thread so that no frame waits for the disk. A
/// file that grows past the size cap is moved aside (to the same name with ".1" before its extension, replacing an
/// older one) and a new one begun. A file that cannot be written is reported once and the sink switches off: its
/// later records are dropped, and the game plays on.
/// </summary>
public sealed class JsonLinesSink : IAnalyticsSink, IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly ConcurrentQueue<string> _pending = new();
    private readonly Action<string> _reportFailure;
    private readonly object _drainGate = new();
    private int _isDraining;
    private int _hasFailed;
    private volatile bool _isOff;
    private Task _drain = Task.CompletedTask;

    /// <param name="reportFailure">Told once, from a worker thread, why the file cannot be written.</param>
    public JsonLinesSink(string path, Action<string> reportFailure, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (maxBytes < 1) throw new ArgumentOutOfRangeException(nameof(maxBytes), maxBytes, "The size cap must be positive.");
        Path = System.IO.Path.GetFullPath(path);
        RotatedPath = System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);
        MaxBytes = maxBytes;
        _reportFailure = reportFailure ?? throw new ArgumentNullException(nameof(reportFailure));
    }

    public string Path { get; }

    /// <summary>Where the previous file goes when the current one reaches the cap.</summary>
    public string RotatedPath { get; }

    public long MaxBytes { get; }

    /// <summary>True once a write failed: nothing more is written.</summary>
    public bool IsOff => _isOff;

    public void Write(JObject record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_isOff) return;
        _pending.Enqueue(record.ToString(Formatting.None));
        if (Interlocked.CompareExchange(ref _isDraining, 1, 0) != 0) return;
        lock (_drainGate) _drain = Task.Run(Drain);
    }

    /// <summary>Waits, at most <paramref name="timeout"/>, until every record taken so far is on disk (or dropped); false when time ran out.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!_pending.IsEmpty || Volatile.Read(ref _isDraining) != 0)
        {
            Task drain;
            lock (_drainGate) drain = _drain;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) return false;
            if (!drain.Wait(left)) return false;
            if (!_pending.IsEmpty && Volatile.Read(ref _isDraining) == 0 && Interlocked.CompareExchange(ref _isDraining, 1, 0) == 0)
                lock (_drainGate) _drain = Task.Run(Drain);
        }
        return true;
    }

    // Bounded: the game quits within a second of being closed, written or not.
    public void Dispose() => Flush(TimeSpan.FromMilliseconds(500));

    private void Drain()
    {
        try
        {
            while (true)
            {
                WritePending();
                Volatile.Write(ref _isDraining, 0);
                // A record queued after the last look but before the flag came down would wait for the next write.
                if (_pending.IsEmpty || Interlocked.CompareExchange(ref _isDraining, 1, 0) != 0) return;
            }
        }
        catch (Exception e)
        {
            _isOff = true;
            _pending.Clear();
            Volatile.Write(ref _isDraining, 0);
            // A write that got past the switch as it went off fails again: the failure is told once all the same.
            if (Interlocked.Exchange(ref _hasFailed, 1) == 0) _reportFailure(e.GetType().Name + ": " + e.Message);
        }
    }

    private void WritePending()
    {
        if (_isOff)
        {
            _pending.Clear();
            return;
        }
        if (_pending.IsEmpty) return;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        try
        {
            while (_pending.TryDequeue(out var line))
            {
                if (_isOff) return;
                var bytes = Utf8.GetBytes(line + "\n");
                if (stream.Length > 0 && stream.Length + bytes.Length > MaxBytes)
                {
                    stream.Dispose();
                    File.Move(Path, RotatedPath, overwrite: true);
                    stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                }
                stream.Write(bytes);
            }
            stream.Flush();
        }
        finally
        {
            stream.Dispose();
        }
    }
}
