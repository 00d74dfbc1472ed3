/*
 * Binding shows one of a tab view's two buttons, depending on whether the model's place equals the
 * selected place, and routes clicks from either to the model's callback.
 */
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>Shows a category tab as chosen or normal and passes its click to the screen.</summary>
public class TopButtonPresenter : BaseUIItemPresenter<TopButtonBarItemView, TopButtonItemModel>
{
    public TopButtonPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public override void BindData(TopButtonItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (View.TxtTittle != null) View.TxtTittle.Text = param.Title;
        if (View.ImgIcon != null) View.ImgIcon.Sprite = param.Icon;
        var chosen = param.Index == param.SelectedIndex;
        View.BtnChoose?.GameObject.SetActive(chosen);
        View.BtnNormal?.GameObject.SetActive(!chosen);
        // Assigned rather than added, so a view bound again to another tab drops the earlier tab's
        // callback.
        View.OnButtonClick = () => param.OnSelected?.Invoke(param);
    }
}
