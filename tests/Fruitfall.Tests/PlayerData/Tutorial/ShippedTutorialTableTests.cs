using System.Reflection;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.UI.Highlight;

namespace Fruitfall.Tests.PlayerData.Tutorial;

/// <summary>The shipped tutorial table against the code: every step the game asks for has a row that can be shown.</summary>
public class ShippedTutorialTableTests
{
    private static async Task<PaviskFTUEBlueprint> Shipped()
    {
        var text = await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "BlueprintData", "PaviskFTUE.csv"));
        return await Fruitfall.Tests.Tables.Tables.Read<PaviskFTUEBlueprint>(text);
    }

    [Fact]
    public async Task EveryStepTheCodeNamesHasARowWhosePathStartsAtItsScreenOrTheRootCanvas()
    {
        var steps = await Shipped();
        // The ids kept beside the step ids that name items the tutorial hands out, not steps.
        var named = typeof(FTUEMiscValue).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !f.Name.EndsWith("UnlockId", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        Assert.NotEmpty(named);
        Assert.All(named, id => Assert.True(steps.ContainsKey(id), "the tutorial table has no row for the step " + id));
        foreach (var step in steps.Values)
        {
            var names = step.HighLightPath.Split('|');
            Assert.True(names.Length >= 2 && names.Skip(1).All(n => n.Length > 0), step.Id + " highlights nothing: " + step.HighLightPath);
            Assert.True(names[0] == HighlightController.ROOT_UI_LOCATION || names[0] == step.ScreenLocation,
                step.Id + " looks for its target outside its screen " + step.ScreenLocation + ": " + step.HighLightPath);
            Assert.True(step.HandSizeDelta.X > 0 && step.HandSizeDelta.Y > 0, step.Id + " has no hand size");
        }
    }
}
