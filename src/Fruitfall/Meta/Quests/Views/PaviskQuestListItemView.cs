/*
 * Builds and switches the look of a quest row. Build creates the whole node tree in code, stores
 * the parts that change in the view's properties and sorts the state-dependent objects into three
 * lists. ShowLook later turns those lists on or off, while texts, pictures and button listeners
 * are filled in from outside.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// A quest row: the reward's icon and amount, the quest's name and line, its progress, and the go, claim and done
/// looks of a quest in progress, claimable and collected.
/// </summary>
public class PaviskQuestListItemView : TViewMono
{
    /// <summary>
    /// Build's vertical offsets are worked out for this height, so changing it means checking them
    /// too.
    /// </summary>
    public const float RowHeight = 200f;

    public Image ImgReward { get; set; } = null!;

    public TextLabel TxtReward { get; set; } = null!;

    public TextLabel TxtName { get; set; } = null!;

    public TextLabel TxtDesc { get; set; } = null!;

    public TextLabel TxtProgress { get; set; } = null!;

    public Slider SldProgress { get; set; } = null!;

    public Button BtnGo { get; set; } = null!;

    public Button BtnClaim { get; set; } = null!;

    /// <summary>
    /// Objects of the in-progress look; like the two lists below, it is filled by Build and only
    /// switched by ShowLook.
    /// </summary>
    public List<GameObject> NormalObjects { get; } = new();

    public List<GameObject> CompletedObjects { get; } = new();

    public List<GameObject> CollectedObjects { get; } = new();

    /// <summary>A row template <paramref name="width"/> units wide, its view of type <typeparamref name="TView"/>.</summary>
    public static GameObject Build<TView>(float width) where TView : PaviskQuestListItemView, new()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("QuestItem");
        root.SizeDelta = new Vector2(width, RowHeight);
        // The view is added before the children so that each part can be stored in it as soon as
        // it is made.
        var view = root.GameObject.AddComponent<TView>();
        var back = UIFactory.Panel(root, "Back", Color.White.WithAlpha(0.95f), radius: 34, shadow: false);
        back.OutlineColor = theme.PanelOutline;
        back.OutlineWidth = 4;
        // Decoration takes no pointer hits, here and on the labels and pictures below, which
        // leaves the row's input to its two buttons.
        back.RaycastTarget = false;
        back.RectTransform.Stretch(4);

        var reward = UIFactory.Panel(root, "Reward", Color.FromHex("#FFF1D6"), radius: 30, shadow: false);
        reward.RaycastTarget = false;
        reward.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(150, 160), new Vector2(0, 0.5f));
        var icon = UINode.Create("ImgReward", reward.RectTransform).Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(96, 96), new Vector2(0.5f, 1));
        view.ImgReward = icon.GameObject.AddComponent<Image>();
        view.ImgReward.PreserveAspect = true;
        view.ImgReward.RaycastTarget = false;
        view.TxtReward = UIFactory.Label(reward.RectTransform, "TxtReward", "", 40, theme.Text);
        view.TxtReward.Bold = true;
        view.TxtReward.AutoShrink = true;
        view.TxtReward.RaycastTarget = false;
        view.TxtReward.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(140, 50), new Vector2(0.5f, 0));

        var textLeft = 196f;
        var buttonWidth = 220f;
        // What is left between the reward box and the buttons. For a width of 1000 it is 1000 -
        // 196 - 220 - 40 = 544, so the texts end at 740 and the 200-wide buttons, 24 from the
        // right edge, begin at 776. A width of 456 or less leaves no room for text.
        var textWidth = width - textLeft - buttonWidth - 40;
        view.TxtName = UIFactory.Label(root, "TxtName", "", 44, theme.Text, TextAnchor.MiddleLeft);
        view.TxtName.Bold = true;
        view.TxtName.AutoShrink = true;
        view.TxtName.RaycastTarget = false;
        // The name takes 20 to 76 below the top edge and the description 78 to 122. The progress
        // bar, 26 above the bottom and 50 high, begins at 124 in a row of 200, so the three stack
        // with gaps of 2.
        view.TxtName.RectTransform.Place(new Vector2(0, 1), new Vector2(textLeft, -20), new Vector2(textWidth, 56), new Vector2(0, 1));
        view.TxtDesc = UIFactory.Label(root, "TxtDesc", "", 32, theme.MutedText, TextAnchor.MiddleLeft);
        view.TxtDesc.AutoShrink = true;
        view.TxtDesc.RaycastTarget = false;
        view.TxtDesc.RectTransform.Place(new Vector2(0, 1), new Vector2(textLeft, -78), new Vector2(textWidth, 44), new Vector2(0, 1));

        view.SldProgress = UIFactory.Slider(root, "SldProgress", 0f, theme);
        var slider = view.SldProgress.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(textLeft, 26), new Vector2(textWidth, 50), Vector2.Zero);
        // Hiding the handle and making the slider non-interactable turns it into a plain progress
        // bar. The lookup relies on the child names UIFactory.Slider gives; a renamed child would
        // fail here with a null reference.
        slider.Find("Track")!.Find("Handle Area")!.GameObject.SetActive(false);
        view.SldProgress.Interactable = false;
        var fill = slider.Find("Track")!.Find("Fill Area")!.Find("Fill")!.GameObject.GetComponent<Image>()!;
        fill.Color = theme.Success;
        // A child of the slider, stretched over it, so the progress text lies on the bar itself.
        view.TxtProgress = UIFactory.Label(slider, "TxtProgress", "", 28, theme.Text);
        view.TxtProgress.Bold = true;
        view.TxtProgress.RaycastTarget = false;
        view.TxtProgress.RectTransform.Stretch();

        view.BtnGo = UIFactory.Button(root, "BtnGo", "Go", theme.Secondary, theme.SecondaryShade, theme);
        view.BtnGo.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-24, 6), new Vector2(buttonWidth - 20, 110), new Vector2(1, 0.5f));
        view.NormalObjects.Add(view.BtnGo.GameObject);
        view.BtnClaim = UIFactory.Button(root, "BtnClaim", "Claim", theme.Success, theme.SuccessShade, theme);
        // Same rectangle as the go button: the two share one place, and ShowLook decides which is
        // seen.
        view.BtnClaim.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-24, 6), new Vector2(buttonWidth - 20, 110), new Vector2(1, 0.5f));
        view.CompletedObjects.Add(view.BtnClaim.GameObject);
        var done = UIFactory.Label(root, "Done", "✓ Done", 42, theme.SuccessShade);
        done.Bold = true;
        done.RaycastTarget = false;
        done.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(buttonWidth - 20, 110), new Vector2(1, 0.5f));
        view.CollectedObjects.Add(done.GameObject);
        // Created after the other children so that it lies over them, paling a collected row while
        // its contents still show through.
        var veil = UIFactory.Panel(root, "CollectedVeil", Color.White.WithAlpha(0.45f), radius: 34, shadow: false);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch(4);
        view.CollectedObjects.Add(veil.GameObject);
        // A new row starts in the in-progress look: only the go button stays active until ShowLook
        // is called.
        foreach (var go in view.CompletedObjects.Concat(view.CollectedObjects)) go.SetActive(false);
        return root.GameObject;
    }

    /// <summary>Shows the look of a quest in progress, claimable or collected.</summary>
    public void ShowLook(bool normal, bool completed, bool collected)
    {
        // The three flags are applied independently and not checked against each other. Passing
        // true for both normal and completed would show the go and claim buttons on top of each
        // other.
        foreach (var go in NormalObjects) go.SetActive(normal);
        foreach (var go in CompletedObjects) go.SetActive(completed);
        foreach (var go in CollectedObjects) go.SetActive(collected);
    }
}
