using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>One ability slot of a character level: which ability, with its parameters as JSON text.</summary>
[CsvHeaderKey("AbilityIndex")]
public class AbilityDataRecord
{
    public int AbilityIndex { get; set; }

    /// <summary>A key of the ability table.</summary>
    public string AbilityId { get; set; } = "";

    /// <summary>The ability's parameters as JSON; read by the ability factories, not here.</summary>
    public string AbilityData { get; set; } = "";
}
