using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>One reward of a day's pack: its picture and amount, or a padlock while the day keeps it secret.</summary>
public sealed class PaviskDailyRewardItemView : TViewMono
{
    /// <summary>Width of an item along its pack's row, in canvas units.</summary>
    public const float ItemWidth = 100f;

    /// <summary>The reward's own size inside the item, unless its row gives one.</summary>
    public static readonly Vector2 RewardSize = new(ItemWidth, 150);

    public GameObject ObjReward { get; set; } = null!;

    public Image ImgReward { get; set; } = null!;

    public TextLabel TxtValue { get; set; } = null!;

    public GameObject ObjLock { get; set; } = null!;

    /// <summary>Moves the reward to <paramref name="position"/> and sizes it to <paramref name="size"/>, each only when given.</summary>
    public void UpdateIconRectTransform(Vector2? position, Vector2? size)
    {
        var rect = ObjReward.Rect();
        if (position is { } at) rect.AnchoredPosition = at;
        if (size is { } wanted) rect.SizeDelta = wanted;
    }

    /// <summary>Builds the item template.</summary>
    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create("PaviskDailyRewardItem");
        root.SizeDelta = new Vector2(ItemWidth, 160);
        var view = root.GameObject.AddComponent<PaviskDailyRewardItemView>();

        var reward = UINode.Create("ObjReward", root).Place(new Vector2(0.5f), Vector2.Zero, RewardSize, new Vector2(0.5f));
        view.ObjReward = reward.GameObject;
        var picture = UINode.Create("ImgReward", reward).SetInsets(new Vector2(0, 0.3f), Vector2.One);
        view.ImgReward = picture.GameObject.AddComponent<Image>();
        view.ImgReward.PreserveAspect = true;
        view.ImgReward.RaycastTarget = false;
        view.TxtValue = TemplatePopupStyle.Number(reward, "TxtValue", 40, Color.White, theme.Text);
        view.TxtValue.RectTransform.SetInsets(Vector2.Zero, new Vector2(1, 0.32f), -8, 0, -8, 0);

        var padlock = TemplatePopupStyle.Padlock(root, "ObjLock", 76, TemplatePopupStyle.Grey, theme.Panel);
        view.ObjLock = padlock.GameObject;
        view.ObjLock.SetActive(false);
        return root.GameObject;
    }
}
