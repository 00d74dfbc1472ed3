namespace Fruitfall.Tables.Loading;

/// <summary>A table that did not load completely: its text was missing, or its read stopped at an error.</summary>
public sealed class BlueprintLoadFailure
{
    public BlueprintLoadFailure(Type blueprintType, string dataPath, string source, int line, string reason, Exception? error)
    {
        BlueprintType = blueprintType;
        DataPath = dataPath;
        Source = source;
        Line = line;
        Reason = reason;
        Error = error;
    }

    public Type BlueprintType { get; }

    public string DataPath { get; }

    /// <summary>Where the text came from: a packaged file or an archive entry.</summary>
    public string Source { get; }

    /// <summary>The 1-based line at which the read stopped; 0 when no line is to blame.</summary>
    public int Line { get; }

    public string Reason { get; }

    public Exception? Error { get; }

    public override string ToString() => Line > 0 ? Source + ":" + Line + ": " + Reason : Source + ": " + Reason;
}
