/*
 * Builds the popup around a scrolling grid, whose adapter gets its cell prefab and line width here
 * and its items later from the presenter. The title and message are fixed texts.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Rewards;

/// <summary>The reward preview: a title, a grid of the granted currencies and a button to close it.</summary>
public sealed class RewardPreviewPopupView : BaseView
{
    /// <summary>
    /// Evaluated at each read, so it gives the button that Build assigned.
    /// </summary>
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "RewardPreviewPopupView";

    public RewardPreviewAdapter RewardPreviewAdapter { get; private set; } = null!;

    public Button BtnClose { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<RewardPreviewPopupView>(Address, new Vector2(820, 900), theme);
        var view = parts.View;
        RunScreenStyle.Title(parts.Content, "You got", RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        RunScreenStyle.Body(parts.Content, "Message", "Your random shards came out as:", new Vector2(0, -110), new Vector2(720, 80), 40);
        var scroll = UIFactory.ScrollView(parts.Content, "RewardPreviewAdapter", background: Color.Clear);
        scroll.Vertical = true;
        // The insets take 100 units off the width and 450 off the height; in an 820 by 900 area
        // that leaves 720 by 450, wide enough for three 200-unit cells.
        scroll.GetComponent<RectTransform>()!.SetInsets(Vector2.Zero, Vector2.One, 50, 230, 50, 220);
        view.RewardPreviewAdapter = scroll.GameObject.AddComponent<RewardPreviewAdapter>();
        // The prefab and cells per line are set while the template is built, so they are in place
        // before the presenter calls InitItemAdapter.
        view.RewardPreviewAdapter.CellPrefab = RewardPreviewItemView.Build();
        view.RewardPreviewAdapter.CellsPerLine = 3;
        view.BtnClose = RunScreenStyle.TextButton(parts.Content, "BtnClose", "Great!", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(460, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
