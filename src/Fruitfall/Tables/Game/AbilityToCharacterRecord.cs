using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>How one character shows one ability: animation, sound and effect.</summary>
[CsvHeaderKey("CharacterId")]
public class AbilityToCharacterRecord
{
    /// <summary>A key of the character table.</summary>
    public string CharacterId = "";

    /// <summary>The skeletal animation played when the ability acts; empty: none.</summary>
    public string AnimationName = "";

    public string Sound = "";

    public string Vfx = "";
}
