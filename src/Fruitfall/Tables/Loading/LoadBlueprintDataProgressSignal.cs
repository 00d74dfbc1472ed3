namespace Fruitfall.Tables.Loading;

/// <summary>How far the table archive has been fetched; 1 once no more is to be fetched. Fired on the main thread.</summary>
public sealed class LoadBlueprintDataProgressSignal : IProgressPercent
{
    public float Percent { get; set; }
}
