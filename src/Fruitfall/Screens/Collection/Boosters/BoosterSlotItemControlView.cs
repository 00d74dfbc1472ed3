/*
 * Builds the slot editor's nodes in code and keeps references to the parts that change later: the
 * canvas group, the three slot cells and the confirm button. Build is the way to get a filled
 * view; title, hint and card are set there once and not kept. BoosterSlotItemControlPresenter then
 * binds the cells by their position in the list.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>The slot editor: the three slots of a run's booster buttons, a hint and the confirm button.</summary>
public sealed class BoosterSlotItemControlView : TViewMono
{
    public CanvasGroup canvasGroup { get; set; } = null!;

    public Button btnConfirm { get; set; } = null!;

    /// <summary>
    /// The order carries meaning: the presenter treats the cell at position i as the BoosterSlot
    /// with value i.
    /// </summary>
    public List<BoosterSlotItemView> boosterSlotItemViews { get; set; } = new();

    public static BoosterSlotItemControlView Build(Transform parent)
    {
        var theme = RunScreenStyle.Theme;
        // Takes its width and height from PreviewLayout, so the editor covers the same area as the
        // preview and a change of size there carries over.
        var root = UINode.Create("boosterSlotItemController", parent).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(PreviewLayout.Width, PreviewLayout.Height), new Vector2(0.5f, 1));
        var view = root.GameObject.AddComponent<BoosterSlotItemControlView>();
        view.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        var card = CollectionStyle.Card(root, "Card", 48);
        card.RectTransform.Stretch();
        var title = UIFactory.Label(root, "TxtTitle", "Your boosters in a run", 50, theme.Text);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(900, 64), new Vector2(0.5f, 1));
        var hint = UIFactory.Label(root, "TxtHint", "Pick a slot, then tap an unlocked booster below", 34, theme.MutedText);
        hint.AutoShrink = true;
        hint.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(900, 46), new Vector2(0.5f, 1));
        for (var i = 0; i < 3; i++)
        {
            // Node names count from 1 (Slot1 to Slot3), while list positions count from 0.
            var slot = BoosterSlotItemView.Build(root, "Slot" + (i + 1), new Vector2(230, 250));
            // The middle cell is centred: (i - 1) * 280 gives -280, 0 and 280. With cells 230 wide
            // that leaves gaps of 50 and a row 790 wide in all.
            slot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2((i - 1) * 280, -160), new Vector2(230, 250), new Vector2(0.5f, 1));
            view.boosterSlotItemViews.Add(slot);
        }
        view.btnConfirm = RunScreenStyle.TextButton(root, "btnConfirm", "Done", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(380, 116), theme.Success, theme.SuccessShade);
        return view;
    }
}
