/*
 * Builds one slot cell and holds the parts its presenter fills. The cell is two panels on one
 * node, a gold frame and a white face on top that carries the button, with the picture and name
 * above them. BoosterSlotItemPresenter writes the booster id, slot, name and picture and switches
 * the frame.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>A slot of the editor: the booster in it with its name and picture, and a gold frame while it is the chosen slot.</summary>
public sealed class BoosterSlotItemView : TViewMono
{
    /// <summary>
    /// Follows the last redraw: the presenter's BindView writes it together with name and picture.
    /// </summary>
    public string boosterId { get; set; } = "";

    public BoosterSlot slot { get; set; }

    public TextLabel txtBooster { get; set; } = null!;

    public Image imgBooster { get; set; } = null!;

    public GameObject objSelected { get; set; } = null!;

    public Button btnSlot { get; set; } = null!;

    public static BoosterSlotItemView Build(Transform parent, string name, Vector2 size)
    {
        var node = UINode.Create(name, parent);
        node.SizeDelta = size;
        var view = node.GameObject.AddComponent<BoosterSlotItemView>();
        var frame = UIFactory.Panel(node, "Selected", CollectionStyle.Chosen, 36, shadow: false);
        // The frame is decoration and must not take taps meant for the button.
        frame.RaycastTarget = false;
        // The negative inset lets the frame stick out 8 on each side, so a 230 by 250 cell gets a
        // frame of 246 by 266. The face covers the rest, which leaves a gold rim.
        frame.RectTransform.Stretch(-8);
        view.objSelected = frame.GameObject;
        var face = UIFactory.Panel(node, "Face", Color.White, 32);
        face.OutlineColor = Fruitfall.Screens.Common.RunScreenStyle.CardOutline;
        face.OutlineWidth = 4;
        face.RectTransform.Stretch();
        view.btnSlot = face.GameObject.AddComponent<Button>();
        view.btnSlot.TargetGraphic = face;
        // Offset and both sides come from the width alone, which keeps the picture square: a width
        // of 230 gives an offset of about 97 and sides of about 152.
        view.imgBooster = Fruitfall.Screens.Common.RunScreenStyle.Picture(node, "imgBooster", new Vector2(0.5f, 1), new Vector2(0, -size.X * 0.42f), new Vector2(size.X * 0.66f, size.X * 0.66f));
        view.txtBooster = UIFactory.Label(node, "txtBooster", "", 34, UITheme.Default.Text);
        view.txtBooster.Bold = true;
        view.txtBooster.AutoShrink = true;
        view.txtBooster.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(size.X - 20, 48));
        // Starts unchosen; the presenter's BindData sets the real state.
        view.objSelected.SetActive(false);
        return view;
    }
}
