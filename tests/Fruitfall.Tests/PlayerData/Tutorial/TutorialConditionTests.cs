/*
 * Checks the conditions that decide whether a tutorial step may start. A row lists pairs of
 * RequireId and ConditionDetail; the system finds the condition with that id and hands it the
 * detail text. SystemWith builds a system that knows only the conditions given by the test,
 * whereas Trigger goes through the game's own set. ScreenInGameCondition is tested directly,
 * without a system.
 */
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Tutorial;

namespace Fruitfall.Tests.PlayerData.Tutorial;

public class TutorialConditionTests
{
    private sealed class CoinsAtLeast(int coins) : IFtueCondition
    {
        public string Id => "coins";

        /// <summary>
        /// The limit is inclusive, and the detail must be a whole number, as int.Parse throws on
        /// anything else.
        /// </summary>
        public bool IsPassedCondition(string conditionDetail) => coins >= int.Parse(conditionDetail);
    }

    /// <summary>
    /// The fixture puts the header line in front of these rows. The conditions are JSON inside a
    /// CSV cell, hence the doubled quotes. An empty list, as in "free", lets the step start even
    /// with 0 coins.
    /// </summary>
    private const string Rows = """
        rich,False,,,,,"[{""RequireId"":""coins"",""ConditionDetail"":""10""}]",,True,90,Bottom,0|0|0,140|140
        free,False,,,,,[],,True,90,Bottom,0|0|0,140|140
        odd,False,,,,,"[{""RequireId"":""level"",""ConditionDetail"":""3""}]",,True,90,Bottom,0|0|0,140|140
        """;

    /// <summary>
    /// The cast hands the conditions over as one list argument.
    /// </summary>
    private static PaviskFTUESystem SystemWith(TutorialFixture tutorial, params IFtueCondition[] conditions) =>
        tutorial.Resolve<IDependencyContainer>().Instantiate<PaviskFTUESystem>((IReadOnlyList<IFtueCondition>)conditions);

    [Theory]
    [InlineData(12, "rich", true)]
    [InlineData(3, "rich", false)]
    [InlineData(0, "free", true)]
    public void AStepStartsOnlyWhenEveryConditionOfItsRowPasses(int coins, string step, bool expected)
    {
        using var tutorial = new TutorialFixture(Rows);

        Assert.Equal(expected, SystemWith(tutorial, new CoinsAtLeast(coins)).IsFTUEActiveAble(step));
    }

    [Fact]
    public void AConditionNoClassProvidesFailsTheRuleAndTwoConditionsWithOneIdFailTheSystem()
    {
        using var tutorial = new TutorialFixture(Rows);

        Assert.Throws<KeyNotFoundException>(() => SystemWith(tutorial, new CoinsAtLeast(1)).IsFTUEActiveAble("odd"));
        // Through a trigger the same fault is only logged: the game's own conditions do not include "level".
        tutorial.Trigger("odd");
        Assert.False(tutorial.Controller.ThereIsFTUEActive);
        Assert.Contains(tutorial.Game.Log.Messages(Engine.Logging.LogSeverity.Error), m => m.Contains("level"));
        // Both conditions have the id "coins", so building the system already throws, before any
        // step is asked about.
        Assert.ThrowsAny<Exception>(() => SystemWith(tutorial, new CoinsAtLeast(1), new CoinsAtLeast(2)));
    }

    /// <summary>
    /// Names are matched exactly, including case; an empty name gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("HomeScreenPresenter", true)]
    [InlineData("GachaScreenPresenter", true)]
    [InlineData("CollectionScreenPresenter", true)]
    [InlineData("NoSuchScreenPresenter", false)]
    [InlineData("homescreenpresenter", false)]
    [InlineData("", false)]
    public void AStepCanWaitForAScreenTheGameDoesNotHaveYet(string screen, bool expected) =>
        Assert.Equal(expected, new ScreenInGameCondition().IsPassedCondition(screen));
}
