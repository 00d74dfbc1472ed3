using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.Collection;

/// <summary>A cell of the first collection screen: a state object per status, a highlight, the picture, the price, preview and buy buttons.</summary>
public class BaseItemCollectionView : TViewMono
{
    public GameObject? UnlockedObj { get; set; }

    public GameObject? LockedObj { get; set; }

    public GameObject? OwnedObj { get; set; }

    /// <summary>Not driven by the screen.</summary>
    public GameObject? ChoosedObj { get; set; }

    public Image? ItemImage { get; set; }

    public TextLabel? PriceText { get; set; }

    public Button? SelectButton { get; set; }

    public Button? BuyItemButton { get; set; }
}
