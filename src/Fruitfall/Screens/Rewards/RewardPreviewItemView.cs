/*
 * Builds the cell that the reward preview grid uses as its prefab: a card with icon and amount at
 * the top, and the currency id below it. The texts and the icon stay unset until
 * RewardPreviewItemPresenter binds a model.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Rewards;

/// <summary>One granted currency of the reward preview: its icon, its amount and its id.</summary>
public sealed class RewardPreviewItemView : TViewMono
{
    public const float CellWidth = 200f;

    /// <summary>
    /// Also the adapter's default item size, so it must cover the whole layout: the 180-unit card
    /// at the top and the name label, which reaches 6 + 56 = 62 units up from the bottom, leave 8
    /// units between them.
    /// </summary>
    public const float CellHeight = 250f;

    public Image ImgReward { get; set; } = null!;

    public TextLabel TxtValue { get; set; } = null!;

    public TextLabel TxtName { get; set; } = null!;

    /// <summary>Builds the cell template.</summary>
    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var root = UINode.Create("RewardPreviewItem");
        root.SizeDelta = new Vector2(CellWidth, CellHeight);
        var view = root.GameObject.AddComponent<RewardPreviewItemView>();
        var card = RunScreenStyle.HudCard(root, "Card", new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(180, 180), 36, Color.White);
        card.RectTransform.Pivot = new Vector2(0.5f, 1);
        card.OutlineColor = RunScreenStyle.CardOutline;
        card.OutlineWidth = 5;
        view.ImgReward = RunScreenStyle.Picture(card.RectTransform, "ImgReward", new Vector2(0.5f), new Vector2(0, 10), new Vector2(120, 120));
        view.ImgReward.RectTransform.Pivot = new Vector2(0.5f);
        view.TxtValue = RunScreenStyle.Number(card.RectTransform, "TxtValue", 48, theme.Text, Color.White);
        // Anchored by its own bottom right corner, so the right-aligned amount keeps its right
        // edge in place and longer numbers grow to the left, over the icon's lower part.
        view.TxtValue.RectTransform.Place(new Vector2(1, 0), new Vector2(-10, 4), new Vector2(120, 60), new Vector2(1, 0));
        view.TxtValue.Alignment = TextAnchor.MiddleRight;
        view.TxtName = UIFactory.Label(root, "TxtName", "", 26, theme.MutedText, theme: theme);
        // Ids vary in length, so the text may shrink to stay within the cell's width.
        view.TxtName.AutoShrink = true;
        view.TxtName.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(CellWidth, 56), new Vector2(0.5f, 0));
        return root.GameObject;
    }
}
