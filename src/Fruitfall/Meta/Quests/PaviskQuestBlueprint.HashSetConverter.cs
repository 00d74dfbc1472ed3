using Fruitfall.Tables.Converters;

namespace Fruitfall.Meta.Quests;

public sealed partial class PaviskQuestBlueprint
{
    /// <summary>
    /// A set of tags from one cell split at every ";", without trimming: an empty cell is the set of the empty tag,
    /// so such a quest answers true to the empty tag.
    /// </summary>
    public sealed class HashSetConverter : ITypeConverter
    {
        public object? ConvertFromString(string? text, Type typeInfo) => new HashSet<string>((text ?? "").Split(EntrySeparator), StringComparer.Ordinal);
    }
}
