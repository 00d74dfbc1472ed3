using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>
/// A named place for ads, compared by name. Every name but the default's is entered once in one table for the
/// process, so asking twice for a name gives the same placement.
/// </summary>
[JsonConverter(typeof(AdPlacementJsonConverter))]
public sealed class AdPlacement : AdLocation, IEquatable<AdPlacement>
{
    private static readonly ConcurrentDictionary<string, AdPlacement> Named = new(StringComparer.Ordinal);

    public static readonly AdPlacement Default = new("");
    public static readonly AdPlacement Startup = Enter("Startup");
    public static readonly AdPlacement HomeScreen = Enter("Home_Screen");
    public static readonly AdPlacement MainMenu = Enter("Main_Menu");
    public static readonly AdPlacement GameScreen = Enter("Game_Screen");
    public static readonly AdPlacement Achievements = Enter("Achievements");
    public static readonly AdPlacement LevelStart = Enter("Level_Start");
    public static readonly AdPlacement LevelComplete = Enter("Level_Complete");
    public static readonly AdPlacement TurnComplete = Enter("Turn_Complete");
    public static readonly AdPlacement Quests = Enter("Quests");
    public static readonly AdPlacement Pause = Enter("Pause");
    public static readonly AdPlacement ItemStore = Enter("Item_Store");
    public static readonly AdPlacement GameOver = Enter("Game_Over");
    public static readonly AdPlacement Leaderboard = Enter("Leaderboard");
    public static readonly AdPlacement Settings = Enter("Settings");
    public static readonly AdPlacement Quit = Enter("Quit");

    private AdPlacement(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The default placement for an absent or empty name, otherwise the one placement of that name.</summary>
    public static AdPlacement PlacementWithName(string? name) =>
        string.IsNullOrEmpty(name) ? Default : Named.GetOrAdd(name, static n => new AdPlacement(n));

    /// <summary>Whether a placement of that name has been entered in the table (the default never is).</summary>
    public static bool IsNamed(string name) => Named.ContainsKey(name);

    public bool Equals(AdPlacement? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is AdPlacement other && Equals(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);

    public override string ToString() => Name;

    private static AdPlacement Enter(string name) => Named.GetOrAdd(name, static n => new AdPlacement(n));
}
