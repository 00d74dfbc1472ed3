using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>
/// A plain popup with a title and a close button: the view of the template popups whose real screens come later
/// (daily reward, connection error, rating), so that what opens them can already be driven and seen.
/// </summary>
public sealed class TemplatePopupStandInView : BaseView
{
    public const string DailyRewardAddress = "PaviskDailyRewardPopupView";
    public const string ConnectErrorAddress = "PaviskConnectErrorPopupView";
    public const string RateGameAddress = "PaviskRateGamePopupView";

    public TextLabel Title { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Files the three popups' templates in the catalogue, once.</summary>
    public static void RegisterAll(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Register(catalog, DailyRewardAddress, "Daily Reward", "Claim");
        Register(catalog, ConnectErrorAddress, "No Internet", "Reconnect");
        Register(catalog, RateGameAddress, "Rate Us", "Later");
    }

    private static void Register(AssetCatalog catalog, string address, string title, string button)
    {
        if (!catalog.Contains(address)) catalog.RegisterTemplate(address, () => Build(address, title, button));
    }

    private static GameObject Build(string address, string title, string button)
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Popup<TemplatePopupStandInView>(address, new Vector2(800, 560), theme);
        var view = parts.View;
        view.Title = UIFactory.Label(parts.Content, "Title", title, 64, theme.Text);
        view.Title.Bold = true;
        view.Title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(700, 110), new Vector2(0.5f, 1));
        view.CloseButton = UIFactory.Button(parts.Content, "BtnClose", button, theme: theme);
        view.CloseButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(420, 140), new Vector2(0.5f, 0));
        return parts.Root;
    }
}
