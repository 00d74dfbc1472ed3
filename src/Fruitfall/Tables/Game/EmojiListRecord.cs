namespace Fruitfall.Tables.Game;

/// <summary>One emoji picture and the moments it is shown for.</summary>
public class EmojiListRecord
{
    public string Id = "";

    public string AddressableName = "";

    public List<EmojiType> Types = new();
}
