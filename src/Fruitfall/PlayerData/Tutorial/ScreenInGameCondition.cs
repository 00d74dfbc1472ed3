using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// "ScreenInGame": the game has the screen presenter named by the detail (its class's short name). A step that leads
/// into a screen the game does not have yet waits for it, unfinished, instead of pointing at nothing.
/// </summary>
public sealed class ScreenInGameCondition : IFtueCondition
{
    public string Id => "ScreenInGame";

    public bool IsPassedCondition(string conditionDetail) => ScreenCatalog.Has(conditionDetail);
}
