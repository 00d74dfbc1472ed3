namespace Fruitfall.Analytics.Leaderboard;

/// <summary>A player of the online leaderboard: the service's id, and the name, avatar and country it shows.</summary>
public sealed class Player(string id, string? name = null, string? avatar = null, string? countryCode = null)
{
    public string Id { get; } = id ?? throw new ArgumentNullException(nameof(id));

    /// <summary>The display name; none until the player chose one.</summary>
    public string? Name { get; set; } = name;

    /// <summary>The avatar's address; none when the service knows none.</summary>
    public string? Avatar { get; set; } = avatar;

    /// <summary>Two lower-case letters ("us"); none when unknown.</summary>
    public string? CountryCode { get; } = countryCode;
}
