using Fruitfall.Framework.Extension;
using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// "ScreenInGame": the game has the screen presenter named by the detail (its class's short name). A step that leads
/// into a screen the game does not have yet waits for it, unfinished, instead of pointing at nothing.
/// </summary>
public sealed class ScreenInGameCondition : IFtueCondition
{
    private HashSet<string>? _screens;

    public string Id => "ScreenInGame";

    public bool IsPassedCondition(string conditionDetail) => Screens().Contains(conditionDetail ?? "");

    private HashSet<string> Screens()
    {
        if (_screens != null) return _screens;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(IScreenPresenter).GetDerivedTypes())
            if (type.IsClass && !type.IsAbstract) names.Add(type.Name);
        return _screens = names;
    }
}
