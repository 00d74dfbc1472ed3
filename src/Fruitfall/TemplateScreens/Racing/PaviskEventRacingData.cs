using Fruitfall.Engine.Hosting;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// The race of the player against four simulated rivals: when it started and ends, when the rivals last moved, the
/// score the player was last shown, which of the five racers is the player, and the racers met so far.
/// </summary>
public class PaviskEventRacingData : PaviskLocalData<PaviskEventRacingDataController>
{
    public const int RacerCount = 5;

    public DateTime startDate;

    /// <summary>The end of the race; <see cref="DateTime.MinValue"/> until it is first asked for.</summary>
    public DateTime endDate = DateTime.MinValue;

    /// <summary>When the rivals' scores last moved.</summary>
    public DateTime lastRandomTime;

    /// <summary>The player's racing score as the racing screen last showed it.</summary>
    public int YourOldShowScore;

    /// <summary>The player's racer index, 0 to 4.</summary>
    public int yourIndex;

    /// <summary>The racers by index, each made the first time its row is shown.</summary>
    public Dictionary<int, PaviskRacingPlayerData> playerIndexToData = new();

    /// <summary>
    /// The race starts the day before the first launch, at 06:00, so the rivals have a head start. The player's
    /// place among the five is drawn from a generator of its own: the game's seeded dice are not touched at start-up.
    /// </summary>
    public override void Init()
    {
        var now = GameHost.Current?.Clock.Now ?? DateTime.Now;
        startDate = lastRandomTime = now.Date.AddDays(-0.75);
        endDate = DateTime.MinValue;
        playerIndexToData = new Dictionary<int, PaviskRacingPlayerData>();
        yourIndex = new Random().Next(RacerCount);
    }
}
