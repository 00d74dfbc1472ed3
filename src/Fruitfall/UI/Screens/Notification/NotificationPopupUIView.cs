using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens.Notification;

/// <summary>The framework's message popup: a title, a text, and two groups of buttons, one per mode.</summary>
public sealed class NotificationPopupUIView : BaseView
{
    // A question closes with its cancel, a notice with its only button.
    public override Button? BackKeyButton => BtnCancel.GameObject.ActiveInHierarchy ? BtnCancel : BtnOkNotice;

    /// <summary>The view address of the notification popup.</summary>
    public const string Address = "UIPopupNotice";

    public TextLabel TxtTitle { get; private set; } = null!;

    public TextLabel TxtContent { get; private set; } = null!;

    /// <summary>The OK button of the closing mode.</summary>
    public Button BtnOk { get; private set; } = null!;

    /// <summary>The OK button of the choice mode.</summary>
    public Button BtnOkNotice { get; private set; } = null!;

    public Button BtnCancel { get; private set; } = null!;

    /// <summary>The buttons of the choice mode.</summary>
    public GameObject NoticeObj { get; private set; } = null!;

    /// <summary>The button of the closing mode.</summary>
    public GameObject CloseObj { get; private set; } = null!;

    /// <summary>Builds the popup's template: a cream panel with a title, a wrapped message and the two button rows.</summary>
    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Popup<NotificationPopupUIView>(Address, new Vector2(880, 700), theme);
        var view = parts.View;
        var panel = parts.Content;

        view.TxtTitle = UIFactory.Label(panel, "TxtTitle", "", 64, theme.Text);
        view.TxtTitle.Bold = true;
        view.TxtTitle.AutoShrink = true;
        view.TxtTitle.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(760, 100), new Vector2(0.5f, 1));
        var rule = UIFactory.Panel(panel, "Rule", theme.PanelOutline, radius: 3, shadow: false);
        rule.RaycastTarget = false;
        rule.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(640, 6), new Vector2(0.5f, 1));

        view.TxtContent = UIFactory.Label(panel, "TxtContent", "", 48, theme.Text);
        view.TxtContent.WordWrap = true;
        view.TxtContent.AutoShrink = true;
        view.TxtContent.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 70, 230, 70, 210);

        var close = UINode.Create("CloseObj", panel).Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(760, 150), new Vector2(0.5f, 0));
        view.CloseObj = close.GameObject;
        view.BtnOk = UIFactory.Button(close, "BtnOk", "OK", theme: theme);
        view.BtnOk.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 140));

        var notice = UINode.Create("NoticeObj", panel).Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(760, 150), new Vector2(0.5f, 0));
        view.NoticeObj = notice.GameObject;
        view.BtnCancel = UIFactory.Button(notice, "BtnCancel", "Cancel", Color.FromHex("#B9A796"), Color.FromHex("#93806F"), theme);
        view.BtnCancel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(-195, 0), new Vector2(350, 140));
        view.BtnOkNotice = UIFactory.Button(notice, "BtnOkNotice", "OK", theme.Success, theme.SuccessShade, theme);
        view.BtnOkNotice.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(195, 0), new Vector2(350, 140));
        return parts.Root;
    }
}
