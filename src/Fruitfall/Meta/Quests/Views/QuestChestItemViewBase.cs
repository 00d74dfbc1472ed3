/*
 * Shows one chest quest as a round button and lets a tap claim it. A derived view supplies the
 * quest through its model; BindQuest then fills in the reward and calls SetStatus, which alone
 * decides whether the button reacts, shakes or is ticked. OnClick starts the claim and calls
 * SetStatus again. Build makes the template that the chest track copies, so the model has to be
 * set before BindQuest on each copy.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Meta.Common;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// A milestone of a chest track: the reward of its quest, shaking while it can be claimed and ticked once collected.
/// A tap claims it, with the rewards flying from the milestone.
/// </summary>
public abstract class QuestChestItemViewBase : Component
{
    /// <summary>
    /// Side of the square milestone; the chest track places its items and sizes its row by it too.
    /// </summary>
    public const float Size = 150f;

    /// <summary>
    /// Stays null when there is no container or it has no assets; the milestone then works without
    /// setting its picture.
    /// </summary>
    private IGameAssets? _gameAssets;

    public Button btn { get; set; } = null!;

    public Image img { get; set; } = null!;

    public TextLabel txt { get; set; } = null!;

    public ShakeAnimator animShake { get; set; } = null!;

    public GameObject tick { get; set; } = null!;

    /// <summary>The quest of the milestone, or none before its first binding.</summary>
    protected abstract PaviskQuestController? Quest { get; }

    /// <summary>Shows the milestone of its quest: its look by status, and its first reward.</summary>
    public void BindQuest()
    {
        // Binding without a quest is an error, while SetStatus and OnClick quietly do nothing in
        // that case.
        var quest = Quest ?? throw new InvalidOperationException(GameObject.Name + " has no quest to show.");
        SetStatus();
        // Only the first reward is shown. A quest without rewards shows the amount 0 and passes no
        // image.
        var reward = quest.Record.Rewards.Count > 0 ? quest.Record.Rewards[0] : null;
        if (_gameAssets != null) MetaSprites.Show(img, _gameAssets, reward?.Image);
        txt.Text = (reward?.Value ?? 0).ToString(CultureInfo.InvariantCulture);
        // A reused milestone may come with another scale, so it is set back to natural size.
        Transform.LocalScale = Vector2.One;
    }

    /// <summary>Collected: ticked; claimable: shaking and tappable; in progress: still. Any other status leaves the look as it was.</summary>
    public void SetStatus()
    {
        var quest = Quest;
        if (quest == null) return;
        // Whole values are compared, not flags. A milestone from the pool keeps the look of its
        // former quest when no case matches.
        switch (quest.Status)
        {
            case QuestStatus.All:
                // A collected milestone takes no more taps.
                btn.Interactable = false;
                animShake.Enabled = false;
                tick.SetActive(true);
                break;
            case QuestStatus.NotCollected:
                btn.Interactable = true;
                animShake.Enabled = true;
                tick.SetActive(false);
                break;
            case QuestStatus.NotCompleted:
                btn.Interactable = false;
                animShake.Enabled = false;
                tick.SetActive(false);
                break;
        }
    }

    public void OnClick()
    {
        var quest = Quest;
        if (quest == null) return;
        // The claim is not awaited. The milestone's own rect is passed as the place the rewards
        // fly from.
        quest.CollectReward((RectTransform)Transform).Forget();
        // Reads the status as it stands once the call has returned, so a change made later in the
        // claim is not picked up here.
        SetStatus();
    }

    protected override void Awake()
    {
        if (this.TryGetCurrentContainer(out var container) && container.TryResolve<IGameAssets>(out var assets)) _gameAssets = assets;
        // Added once per object in Awake and not on binding, so a milestone that is bound again
        // does not claim several times per tap.
        btn.OnClick.AddListener(OnClick);
    }

    /// <summary>A milestone template whose view is of type <typeparamref name="TView"/>.</summary>
    protected static GameObject Build<TView>() where TView : QuestChestItemViewBase, new()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("QuestChestItem");
        root.SizeDelta = new Vector2(Size, Size);
        // The button hangs under this inner node, which carries the shake, while the tick hangs on
        // the root and is not part of the shaking branch.
        var shaking = UINode.Create("Shake", root).Stretch();
        var button = UIFactory.Button(shaking, "btn", "", Color.FromHex("#FFC93C"), Color.FromHex("#E0A800"), theme);
        var rect = button.GetComponent<RectTransform>()!.Stretch(8);
        // The stretch insets the button by 8 on each side, so it is 150 - 16 = 134 wide, and a
        // radius of 67 makes it a full circle.
        rect.GameObject.GetComponent<Image>()!.CornerRadius = (Size - 16) / 2;
        rect.Find("Label")!.GameObject.SetActive(false);
        var icon = UINode.Create("img", rect).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(80, 80));
        var image = icon.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // The icon, like the amount and the tick, lets touches through to the button beneath it.
        image.RaycastTarget = false;
        var amount = UIFactory.Label(rect, "txt", "", 34, Color.White);
        amount.Bold = true;
        amount.OutlineColor = Color.FromHex("#B07A00");
        amount.OutlineWidth = 4;
        amount.RaycastTarget = false;
        amount.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(130, 44), new Vector2(0.5f, 0));
        var tick = UIFactory.Panel(root, "tick", theme.Success, radius: 30, shadow: false);
        tick.OutlineColor = Color.White;
        tick.OutlineWidth = 5;
        tick.RaycastTarget = false;
        // Centred 18 inside the top right corner with a size of 60, so the tick reaches 12 beyond
        // the milestone's edge on both sides.
        tick.RectTransform.Place(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(60, 60), new Vector2(0.5f, 0.5f));
        var mark = UIFactory.Label(tick.RectTransform, "Mark", "✓", 40, Color.White);
        mark.Bold = true;
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        // Hidden, with the shake below switched off, so a milestone stays plain until SetStatus
        // gives it a look.
        tick.GameObject.SetActive(false);

        var view = root.GameObject.AddComponent<TView>();
        view.btn = button;
        view.img = image;
        view.txt = amount;
        view.animShake = shaking.GameObject.AddComponent<ShakeAnimator>();
        view.animShake.Enabled = false;
        view.tick = tick.GameObject;
        return root.GameObject;
    }
}
