using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>A tag tab of a quest popup: the tag it lists, what it shows while chosen and while not, its button and its badge.</summary>
public sealed class PaviskQuestPopupTabButton : Component
{
    public string Tab { get; set; } = "";

    public GameObject[] activeObjects { get; set; } = [];

    public GameObject[] inactiveObjects { get; set; } = [];

    public PaviskBadgeNotifyView BadgeView => GetComponent<PaviskBadgeNotifyView>()
        ?? throw new InvalidOperationException(GameObject.Name + " has no badge view beside its tab button.");

    public void AddOnLick(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(GameObject.Name + " has no button to choose its tab with.");
        button.OnClick.AddListener(action);
    }

    public void SetActive(bool active)
    {
        foreach (var shown in activeObjects) shown.SetActive(active);
        foreach (var shown in inactiveObjects) shown.SetActive(!active);
    }
}
