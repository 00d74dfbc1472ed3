using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Shop;

/// <summary>A currency balance with a plus button that leads to the part of the shop that sells it.</summary>
public sealed class PomerundCurrencyView : PaviskCurrencyView
{
    private IScreenManager? _screenManager;

    public Button? BtnPlus { get; set; }

    /// <summary>The part of the shop the plus button opens; None: it only closes the screens.</summary>
    public InsufficientType InsufficientType { get; set; }

    public void OnClickPlusButton()
    {
        if (_screenManager == null) return;
        _screenManager.CloseAllScreen();
        if (InsufficientType == InsufficientType.None) return;
        ShopPackScreenPresenter.OpenAndScrollTo(_screenManager, InsufficientType).Forget();
    }

    protected override void Awake()
    {
        base.Awake();
        _screenManager = this.GetCurrentContainer().Resolve<IScreenManager>();
        BtnPlus?.OnClick.AddListener(OnClickPlusButton);
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _screenManager = null;
    }
}
