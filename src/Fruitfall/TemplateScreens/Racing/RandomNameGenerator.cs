using System.Globalization;
using Fruitfall.Engine.Time;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// Names for made-up rivals, in seven styles so a list of them reads like real players: a first name, a first
/// name with an initial, a nickname, a name with digits, two words run together, a lower-case handle and a name with
/// a title. Every name fits in 14 characters.
/// </summary>
public static class RandomNameGenerator
{
    public const int StyleCount = 7;

    public const int MaxLength = 14;

    private static readonly string[] FirstNames =
    [
        "Alex", "Mia", "Leo", "Hana", "Minh", "Yuki", "Arjun", "Sofia", "Omar", "Lucas", "Emma", "Noah", "Aiko", "Ji-woo",
        "Linh", "Ravi", "Lena", "Mateo", "Zoe", "Ivan", "Nora", "Kemal", "Ana", "Tomas", "Priya", "Kai", "Elif", "Marta",
        "Pedro", "Sara", "Dmitri", "Anya", "Finn", "Ines", "Rafa", "Chloe", "Jonas", "Mei", "Diego", "Lila",
    ];

    private static readonly string[] Words =
    [
        "Berry", "Mango", "Melon", "Peach", "Plum", "Lemon", "Cherry", "Kiwi", "Grape", "Apple", "Lime", "Fig",
        "Sunny", "Lucky", "Happy", "Swift", "Quick", "Brave", "Sweet", "Juicy", "Merry", "Jolly", "Zesty", "Crispy",
    ];

    private static readonly string[] Titles = ["Sir", "Lady", "Dr", "Capt", "Chef", "King", "Queen", "Pro"];

    /// <summary>A name in the style given (1 to 7), drawn with the random source.</summary>
    public static string GetRandomName(int style, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var name = style switch
        {
            1 => Pick(FirstNames, random),
            2 => Pick(FirstNames, random) + " " + (char)('A' + random.Next(26)) + ".",
            3 => Pick(Words, random) + Pick(Words, random),
            4 => Pick(FirstNames, random) + random.Range(1, 1000).ToString(CultureInfo.InvariantCulture),
            5 => Pick(Words, random) + Pick(FirstNames, random),
            6 => (Pick(Words, random) + "_" + Pick(FirstNames, random)).ToLowerInvariant(),
            7 => Pick(Titles, random) + " " + Pick(Words, random),
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, "Name styles run from 1 to " + StyleCount + "."),
        };
        return name.Length <= MaxLength ? name : name[..MaxLength];
    }

    /// <summary>A name in a style drawn uniformly from the seven.</summary>
    public static string GetRandomName(IRandomSource random) => GetRandomName(random.Range(1, StyleCount + 1), random);

    private static string Pick(string[] list, IRandomSource random) => list[random.Next(list.Length)];
}
