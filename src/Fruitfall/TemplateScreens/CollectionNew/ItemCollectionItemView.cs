using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>
/// A collection cell's widgets: frames for the plain, highlighted and used item, the picture, the price with its coin
/// lock, and one button per way to get, preview or use the item. Each button raises its action when one is set.
/// </summary>
public class ItemCollectionItemView : TViewMono
{
    public GameObject? ObjChoose { get; set; }

    public GameObject? ObjNormal { get; set; }

    public GameObject? ObjUsed { get; set; }

    public Image? ImgIcon { get; set; }

    public Image? ImgLockBuyCoin { get; set; }

    public TextLabel? TxtPrice { get; set; }

    public Button? BtnBuyCoin { get; set; }

    public Button? BtnBuyAds { get; set; }

    public Button? BtnDailyReward { get; set; }

    public Button? BtnLuckySpin { get; set; }

    public Button? BtnSelect { get; set; }

    public Button? BtnUse { get; set; }

    public Action? OnBuyCoin { get; set; }

    public Action? OnBuyAds { get; set; }

    public Action? OnSelect { get; set; }

    public Action? OnUse { get; set; }

    public Action? OnBuyDailyReward { get; set; }

    public Action? OnBuyLuckySpin { get; set; }

    /// <summary>The model the cell was last bound to: a picture that arrives late is shown only on its own item.</summary>
    internal ItemCollectionItemModel? BoundModel { get; set; }

    protected override void Awake()
    {
        BtnBuyCoin?.OnClick.AddListener(() => OnBuyCoin?.Invoke());
        BtnBuyAds?.OnClick.AddListener(() => OnBuyAds?.Invoke());
        BtnDailyReward?.OnClick.AddListener(() => OnBuyDailyReward?.Invoke());
        BtnLuckySpin?.OnClick.AddListener(() => OnBuyLuckySpin?.Invoke());
        BtnSelect?.OnClick.AddListener(() => OnSelect?.Invoke());
        BtnUse?.OnClick.AddListener(() => OnUse?.Invoke());
    }

    protected override void OnCloned(Component original)
    {
        OnBuyCoin = OnBuyAds = OnSelect = OnUse = OnBuyDailyReward = OnBuyLuckySpin = null;
        BoundModel = null;
    }
}
