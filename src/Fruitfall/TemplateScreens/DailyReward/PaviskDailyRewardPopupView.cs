using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>The daily reward popup: every day of the cycle at once, four to a line, and a claim or a close button below.</summary>
public class PaviskDailyRewardPopupView : BaseView
{
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "PaviskDailyRewardPopupView";

    /// <summary>The sound of a claim; the default is the game's daily reward jingle.</summary>
    public const string DefaultClaimSoundKey = "sfx_dailyreward_normal";

    public const int DaysPerLine = 4;

    public static readonly Vector2 PanelSize = new(1000, 960);

    public PaviskDailyRewardPackAdapter DailyRewardPackAdapter { get; set; } = null!;

    public Button BtnClaim { get; set; } = null!;

    public Button BtnClose { get; set; } = null!;

    /// <summary>Handed to the claim: played when the rewards start flying.</summary>
    public string ClaimSoundKey { get; set; } = DefaultClaimSoundKey;

    public TextLabel TxtTitle { get; private set; } = null!;

    public TextLabel TxtMessage { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<PaviskDailyRewardPopupView>(Address, PanelSize, theme);
        var view = parts.View;
        var panel = parts.Content;
        view.TxtTitle = TemplatePopupStyle.Title(panel, "Daily Reward", Color.FromHex("#F06A8E"), Color.FromHex("#C24A6B"));
        view.TxtMessage = TemplatePopupStyle.Body(panel, "TxtMessage", "Come back every day for a new gift!", new Vector2(0, -84), new Vector2(880, 64), 40);

        var grid = UIFactory.ScrollView(panel, "DailyRewardPackAdapter", vertical: true, background: Color.Clear, theme: theme);
        grid.GameObject.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(960, 600), new Vector2(0.5f, 1));
        // Every day is on the panel at once; nothing scrolls, so each day's rectangle is where its rewards fly from.
        grid.Vertical = false;
        grid.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        grid.Viewport!.SetInsets(Vector2.Zero, Vector2.One);
        grid.GameObject.AddComponent<RecycledList>().Padding = new Padding(8, 8, 10, 14);
        var adapter = grid.GameObject.AddComponent<PaviskDailyRewardPackAdapter>();
        adapter.CellsPerLine = DaysPerLine;
        adapter.CellPrefab = PaviskDailyRewardPackView.Build();
        view.DailyRewardPackAdapter = adapter;

        view.BtnClaim = TemplatePopupStyle.TextButton(panel, "BtnClaim", "Claim", new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(520, 136), theme.Success, theme.SuccessShade);
        view.BtnClose = TemplatePopupStyle.TextButton(panel, "BtnClose", "Close", new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(420, 130), TemplatePopupStyle.Grey, TemplatePopupStyle.GreyShade);
        return parts.Root;
    }
}
