namespace Fruitfall.Tables.Loading;

/// <summary>
/// How many tables have been read. One object per loader, changed and fired again for every table read; it is
/// fired on the worker thread that read the table, so handlers must hand main-thread work over.
/// </summary>
public sealed class ReadBlueprintProgressSignal : IProgressPercent
{
    public int MaxBlueprint;
    public int CurrentProgress;

    public float Percent => (float)CurrentProgress / MaxBlueprint;
}
