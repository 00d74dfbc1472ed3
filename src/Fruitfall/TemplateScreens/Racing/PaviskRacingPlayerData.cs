namespace Fruitfall.TemplateScreens.Racing;

/// <summary>One racer of the race: the player or a simulated rival, stored inside the racing record.</summary>
public class PaviskRacingPlayerData
{
    /// <summary>The name shown on the racer's row.</summary>
    public string Name = "";

    /// <summary>Two-letter lower-case code of the racer's flag.</summary>
    public string CountryCode = "";

    /// <summary>Asset key of the racer's avatar, one of the racing settings' icon keys.</summary>
    public string IconAddressable = "";

    public int Score;

    /// <summary>Kept with the racer; nothing claims through it yet.</summary>
    public bool IsClaimItem;
}
