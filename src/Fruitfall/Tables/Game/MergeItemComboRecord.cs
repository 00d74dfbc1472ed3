namespace Fruitfall.Tables.Game;

/// <summary>One step of the combo ladder.</summary>
public class MergeItemComboRecord
{
    public int Combo { get; set; }

    public string Description { get; set; } = "";

    /// <summary>Score multiplier while the combo is at this step.</summary>
    public float Multiplier { get; set; }

    /// <summary>Seconds the combo window stays open at this step.</summary>
    public float TimeEachCombo { get; set; }

    public string AddressableIconName { get; set; } = "";

    public string AddressableFloatingTextName { get; set; } = "";
}
