using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Pool;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// The chest track of a quest popup: one milestone per chest quest of the tab, spread along one bar that the last
/// chest quest's last condition fills. Hidden for a tab without chest quests. The milestones come from a pool and go
/// back to it whenever the track is rebuilt or the popup closes.
/// </summary>
public abstract class QuestChestTrackBase<TItem> : Component where TItem : QuestChestItemViewBase
{
    private ObjectPoolManager? _pools;

    public RectTransform itemViewContainer { get; set; } = null!;

    /// <summary>The milestone template, a detached object.</summary>
    public TItem itemViewPrefab { get; set; } = null!;

    public Slider sld { get; set; } = null!;

    public List<TItem> ItemViews { get; } = new();

    /// <summary>Shows the chest quests, in order; none hides the track.</summary>
    public void BindQuests(IReadOnlyList<PaviskQuestController> quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        if (quests.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        var pools = Pools();
        for (var i = 0; i < quests.Count; i++)
        {
            var item = pools?.Spawn(itemViewPrefab, itemViewContainer) ?? GameObject.Instantiate(itemViewPrefab.GameObject, itemViewContainer).GetComponent<TItem>()!;
            item.GameObject.SetActive(true);
            // Spread along the bar, the last milestone at its end.
            ((RectTransform)item.Transform).Place(new Vector2((i + 1f) / quests.Count, 0.5f), Vector2.Zero, new Vector2(QuestChestItemViewBase.Size, QuestChestItemViewBase.Size));
            SetQuest(item, quests[i]);
            item.BindQuest();
            ItemViews.Add(item);
        }
        var allCompleted = true;
        foreach (var quest in quests) allCompleted &= (quest.Status & QuestStatus.Completed) != 0;
        // The last chest quest measures the whole track; before it starts the bar stands empty.
        sld.Value = allCompleted ? 1f : QuestProgressText.Fill(QuestProgressText.LastHandler(quests[^1]));
    }

    /// <summary>Every milestone back to the pool.</summary>
    public void Dispose()
    {
        var pools = Pools();
        if (pools != null) pools.RecycleAll(itemViewPrefab);
        else
            foreach (var item in ItemViews)
                if (!item.IsDestroyed) GameObject.Destroy(item.GameObject);
        ItemViews.Clear();
    }

    /// <summary>Gives the milestone its quest.</summary>
    protected abstract void SetQuest(TItem item, PaviskQuestController quest);

    protected override void Awake()
    {
        if (this.TryGetCurrentContainer(out var container) && container.TryResolve<ObjectPoolManager>(out var pools)) _pools = pools;
    }

    private ObjectPoolManager? Pools() => _pools;

    /// <summary>Builds the track under <paramref name="parent"/>: its bar and the milestones' row over it.</summary>
    protected static TTrack BuildTrack<TTrack>(RectTransform parent, GameObject itemTemplate) where TTrack : QuestChestTrackBase<TItem>, new()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("ChestView", parent);
        var back = UIFactory.Panel(root, "Back", Color.FromHex("#FFF1D6"), radius: 40, shadow: false);
        back.OutlineColor = theme.PanelOutline;
        back.OutlineWidth = 4;
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        var slider = UIFactory.Slider(root, "sld", 0f, theme);
        var bar = slider.GetComponent<RectTransform>()!.SetInsets(new Vector2(0, 0.5f), new Vector2(1, 0.5f), 60, 0, 100, 0);
        bar.SizeDelta = new Vector2(bar.SizeDelta.X, 50);
        bar.Find("Track")!.Find("Handle Area")!.GameObject.SetActive(false);
        bar.Find("Track")!.Find("Fill Area")!.Find("Fill")!.GameObject.GetComponent<Image>()!.Color = Color.FromHex("#FFB020");
        slider.Interactable = false;
        var row = UINode.Create("itemViewContainer", root).SetInsets(new Vector2(0, 0.5f), new Vector2(1, 0.5f), 60, 0, 100, 0);
        row.SizeDelta = new Vector2(row.SizeDelta.X, QuestChestItemViewBase.Size);
        var track = root.GameObject.AddComponent<TTrack>();
        track.itemViewContainer = row;
        track.itemViewPrefab = itemTemplate.GetComponent<TItem>()!;
        track.sld = slider;
        return track;
    }
}
