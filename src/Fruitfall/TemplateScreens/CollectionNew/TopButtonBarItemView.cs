using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>A category tab: the chosen look on the current tab, the normal look on the others; either raises <see cref="OnButtonClick"/>.</summary>
public class TopButtonBarItemView : TViewMono
{
    public Button? BtnChoose { get; set; }

    public Button? BtnNormal { get; set; }

    public Image? ImgIcon { get; set; }

    public TextLabel? TxtTittle { get; set; }

    public Action? OnButtonClick { get; set; }

    protected override void Awake()
    {
        BtnChoose?.OnClick.AddListener(() => OnButtonClick?.Invoke());
        BtnNormal?.OnClick.AddListener(() => OnButtonClick?.Invoke());
    }

    protected override void OnCloned(Component original) => OnButtonClick = null;
}
