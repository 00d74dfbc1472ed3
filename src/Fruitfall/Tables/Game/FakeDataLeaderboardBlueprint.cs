using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>Simulated leaderboard players.</summary>
[BlueprintReader("FakeDataLeaderboard", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class FakeDataLeaderboardBlueprint : GenericBlueprintReaderByRow<int, FakeDataLeaderboardRecord>
{
}
