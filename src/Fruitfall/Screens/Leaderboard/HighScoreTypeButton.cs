using Fruitfall.Analytics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>A period tab: what it shows while chosen and while not, and the button that chooses it.</summary>
public sealed class HighScoreTypeButton : Component
{
    public HighScoreType Type { get; set; }

    /// <summary>Shown while the tab is chosen.</summary>
    public GameObject[] ActiveObjects { get; set; } = [];

    /// <summary>Shown while it is not.</summary>
    public GameObject[] InactiveObjects { get; set; } = [];

    public void AddOnLick(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(GameObject.Name + " has no button to choose its tab with.");
        button.OnClick.AddListener(action);
    }

    public void SetActive(bool active)
    {
        foreach (var shown in ActiveObjects) shown.SetActive(active);
        foreach (var shown in InactiveObjects) shown.SetActive(!active);
    }
}
