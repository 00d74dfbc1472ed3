namespace Fruitfall.Tables.Loading;

/// <summary>A signal that reports how far a step has come, from 0 to 1.</summary>
public interface IProgressPercent
{
    float Percent { get; }
}
