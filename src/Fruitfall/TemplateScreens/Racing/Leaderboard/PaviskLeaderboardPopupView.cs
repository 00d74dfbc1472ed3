using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Racing.Leaderboard;

/// <summary>
/// The level leaderboard: the list of ranks around the player's, a layer over the list for the player's floating
/// row, the "better than" line, and the ranking's tuning: the rank of level 0, of the top level, and the top level.
/// </summary>
public sealed class PaviskLeaderboardPopupView : BaseView
{
    public override Button? BackKeyButton => CloseButton;

    public const string Address = "PaviskLeaderboardPopupView";

    /// <summary>Rows shown at once: four above the player's row and three below it.</summary>
    public const int VisibleRows = 8;

    public PaviskLeaderboardAdapter Adapter { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public RectTransform YourRankerParentTransform { get; set; } = null!;

    public CountryFlags CountryFlags { get; set; } = null!;

    public TextLabel BetterThanText { get; set; } = null!;

    public int MaxLevel { get; set; } = 200;

    public int LowestRank { get; set; } = 68365;

    public int HighestRank { get; set; } = 156;

    public int RankRange => LowestRank - HighestRank;

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var listHeight = VisibleRows * (PaviskLeaderboardItemView.RowHeight + PaviskLeaderboardAdapter.Spacing) - PaviskLeaderboardAdapter.Spacing;
        var parts = ViewTemplates.Popup<PaviskLeaderboardPopupView>(Address, new Vector2(960, listHeight + 420), theme);
        var view = parts.View;
        var panel = parts.Content;
        // A little below the middle: the currency bar stays clear above the title.
        panel.AnchoredPosition = new Vector2(0, -70);
        TemplatePopupStyle.Title(panel, "World Ranking", TemplatePopupStyle.Violet, TemplatePopupStyle.VioletShade);
        view.CloseButton = TemplatePopupStyle.CloseButton(panel);
        view.BetterThanText = TemplatePopupStyle.Body(panel, "BetterThanText", "", new Vector2(0, -110), new Vector2(860, 110), 44);
        view.BetterThanText.RichText = true;
        view.BetterThanText.Bold = true;

        var frame = UIFactory.Panel(panel, "ListFrame", Color.FromHex("#3B2A5C").WithAlpha(0.12f), radius: 30, shadow: false);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(PaviskLeaderboardItemView.RowWidth + 40, listHeight + 40), new Vector2(0.5f, 1));
        var scroll = UIFactory.ScrollView(frame.RectTransform, "Adapter", background: Color.Clear);
        scroll.Vertical = true;
        var scrollRect = scroll.GetComponent<RectTransform>()!;
        scrollRect.Stretch(20);
        view.Adapter = scroll.GameObject.AddComponent<PaviskLeaderboardAdapter>();
        view.Adapter.ItemPrefab = PaviskLeaderboardItemView.Build();
        // Over the list, in its place: the floating row is laid out as the rows are.
        view.YourRankerParentTransform = UINode.Create("YourRankerParent", frame.RectTransform).Stretch(20);

        var flags = UINode.Create("CountryFlags", panel);
        view.CountryFlags = flags.GameObject.AddComponent<CountryFlags>();
        view.CountryFlags.listFlagSpite = CountryFlagArt.DrawAll();
        return parts.Root;
    }
}
