using Fruitfall.Framework.Extension;
using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.Redirects;
using Fruitfall.Meta.Quests.Rewards;
using Fruitfall.Tables.Converters;
using Newtonsoft.Json;

namespace Fruitfall.Meta.Quests;

public sealed partial class PaviskQuestBlueprint
{
    /// <summary>
    /// Reads one entry "Kind:{json}" of a condition, reward or target cell: the text before the first ":" names the
    /// class (its name without the interface's word, "ReachLevel" for <c>ReachLevelCondition</c>; exact case), the
    /// rest is its JSON. Fields the JSON leaves out keep the class's defaults and fields the class lacks are ignored;
    /// a type name inside the JSON is never honoured, so a cell can only ever make one of the listed kinds.
    /// </summary>
    public sealed class JsonConverter<T> : ITypeConverter where T : class
    {
        private static readonly JsonSerializerSettings Settings = new()
        {
            TypeNameHandling = TypeNameHandling.None,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            // Table times are UTC: one written with another offset is moved to UTC, one without any is taken as UTC.
            DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            MaxDepth = 16,
        };

        private readonly Dictionary<string, Type> _kinds = new(StringComparer.Ordinal);

        /// <summary>Finds every concrete game class of <typeparamref name="T"/>; two classes with one kind name fail.</summary>
        public JsonConverter()
        {
            var face = typeof(T);
            if (!face.IsInterface || face.Name.Length < 2 || face.Name[0] != 'I')
                throw new ArgumentException(face.Name + " is not an interface named I + its kind word; the quest cells convert to condition, reward and target interfaces.");
            Suffix = face.Name[1..];
            foreach (var type in ReflectionUtils.GetAllDerivedTypes<T>())
            {
                var kind = type.Name.Length > Suffix.Length && type.Name.EndsWith(Suffix, StringComparison.Ordinal) ? type.Name[..^Suffix.Length] : type.Name;
                if (_kinds.TryGetValue(kind, out var other))
                    throw new InvalidOperationException("The " + Suffix + " kind " + kind + " is both " + other.FullName + " and " + type.FullName + "; rename one of them.");
                _kinds.Add(kind, type);
            }
        }

        /// <summary>The interface's word that kind names leave out: "Condition", "Reward" or "RedirectTarget".</summary>
        public string Suffix { get; }

        /// <summary>The kinds, by name, and their classes.</summary>
        public IReadOnlyDictionary<string, Type> Kinds => _kinds;

        public object? ConvertFromString(string? text, Type typeInfo)
        {
            if (string.IsNullOrEmpty(text))
                throw new TypeConverterException("An empty " + Suffix + " entry: a ';' at the end of the cell or two ';' in a row leave one. Remove the extra ';'.");
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0) throw new TypeConverterException("The " + Suffix + " entry " + QuestText.Quote(text) + " has no ':' between its kind and its JSON; write Kind:{...}.");
            var kind = text[..colon];
            if (!_kinds.TryGetValue(kind, out var type))
                throw new TypeConverterException("The " + Suffix + " entry " + QuestText.Quote(text) + " names the kind " + QuestText.Quote(kind) + ", which does not exist (kinds are exact, without spaces: "
                    + string.Join(", ", _kinds.Keys.Order(StringComparer.Ordinal)) + ").");
            object? value;
            try
            {
                value = JsonConvert.DeserializeObject(text[(colon + 1)..], type, Settings);
            }
            catch (JsonException e)
            {
                throw new TypeConverterException("The JSON of the " + kind + " entry " + QuestText.Quote(text) + " does not fit " + type.Name + ": " + e.Message);
            }
            if (value == null) throw new TypeConverterException("The " + kind + " entry " + QuestText.Quote(text) + " holds no JSON object; write " + kind + ":{...}.");
            var problem = value switch
            {
                BaseCondition condition => condition.FindProblem(),
                BaseReward reward => reward.FindProblem(),
                BaseRedirectTarget target => target.FindProblem(),
                _ => null,
            };
            if (problem != null) throw new TypeConverterException("The " + kind + " entry " + QuestText.Quote(text) + " cannot be used: " + problem + ".");
            return value;
        }
    }
}
