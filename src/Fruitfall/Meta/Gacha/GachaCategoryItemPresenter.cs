/*
 * Binds one pack's row to a tab of the gacha screen. BindData stores the model first, because
 * InitView and the tap handler read it, then fills the view, rewires the button and connects the
 * red dot to the free pack service. A tap only passes the model to the callback it carries; the
 * highlight changes when BindView is called with the chosen pack's id.
 */
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.Meta.Common;
using Fruitfall.UI.Items;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Gacha;

/// <summary>Shows a pack tab, chooses its pack on a tap, and lights its red dot while the pack's free pull waits.</summary>
public sealed class GachaCategoryItemPresenter : BaseUIItemPresenter<GachaCategoryItemView, GachaCategoryItemModel>
{
    private readonly PaviskBadgeNotifySystem _badges;
    private readonly GachaBlueprint _gachaBlueprint;
    private readonly IFreePackService _freePackService;

    public GachaCategoryItemPresenter(IGameAssets gameAssets, PaviskBadgeNotifySystem badges, GachaBlueprint gachaBlueprint, IFreePackService freePackService)
        : base(gameAssets)
    {
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
        _gachaBlueprint = gachaBlueprint ?? throw new ArgumentNullException(nameof(gachaBlueprint));
        _freePackService = freePackService ?? throw new ArgumentNullException(nameof(freePackService));
    }

    public GachaCategoryItemModel? Model { get; private set; }

    public override void BindData(GachaCategoryItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        InitView();
        // Cleared first because a tab can be bound again; otherwise one tap would choose the pack
        // once per binding.
        View.btnCategory.OnClick.RemoveAllListeners();
        View.btnCategory.OnClick.AddListener(OnChooseCategory);
        var id = param.GachaRecord.Id;
        View.badgeNotifyView.BadgeId = id;
        // The check captures the id rather than Model, so it keeps asking about this pack after a
        // rebind. A pack missing from the table never lights the dot.
        _badges.RegisterBadgeAdapter(id, () => _gachaBlueprint.ContainsKey(id) && _freePackService.GetPackStatus(id) == ItemStatus.Normal);
        _badges.RefreshBadgeStatusForAdapter(View.badgeNotifyView);
    }

    /// <summary>
    /// Needs Model to be set, so call it only after a binding.
    /// </summary>
    public void InitView()
    {
        var record = Model!.GachaRecord;
        View.btnCategory.GameObject.Name = "GachaCategory" + record.Title;
        // The tutorial points at the tab by its pack.
        View.GameObject.Name = GachaTutorial.TabTargetName(record.Id);
        View.txtCategoryName.Text = record.Title;
        MetaSprites.Show(View.imgCategory, GameAssets, record.IconAddressable);
    }

    public void OnChooseCategory() => Model?.OnChooseCategory?.Invoke(Model);

    public void BindView(string categoryId)
    {
        // A tab that is not bound yet has no pack to compare and keeps its colour.
        if (Model == null) return;
        View.imgBackground.Color = categoryId == Model.GachaRecord.Id ? View.sprCatSelected : View.sprCatNormal;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (View != null) View.btnCategory.OnClick.RemoveAllListeners();
    }
}
