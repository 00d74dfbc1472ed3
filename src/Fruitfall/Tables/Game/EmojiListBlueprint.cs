using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The emojis that items show, listed per moment on first request.</summary>
[BlueprintReader("EmojiList", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class EmojiListBlueprint : GenericBlueprintReaderByRow<string, EmojiListRecord>
{
    private readonly Dictionary<EmojiType, List<string>> _emojiTypeToAddressableNameList = new();

    /// <summary>The picture keys of every emoji of the type, in table order; the same list on every call (read it only).</summary>
    public List<string> GetAddressableNameListByType(EmojiType emojiType)
    {
        if (_emojiTypeToAddressableNameList.TryGetValue(emojiType, out var names)) return names;
        names = new List<string>();
        foreach (var record in Values)
        {
            if (record.Types.Contains(emojiType)) names.Add(record.AddressableName);
        }
        _emojiTypeToAddressableNameList.Add(emojiType, names);
        return names;
    }
}
