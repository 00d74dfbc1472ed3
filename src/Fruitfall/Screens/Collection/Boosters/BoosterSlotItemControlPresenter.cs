/*
 * Runs the slot editor: it makes one presenter and one model for each of the three slot cells and
 * keeps track of which slot is chosen. BindData must come first, since it fills the two parallel
 * lists that the other methods index by slot number. A tap on a cell comes back through the
 * model's SelectedSlot callback to OnSelectedSlot, which moves the choice and rebinds the cells.
 * The confirm button passes on to the EquipSucceed callback of the bound model.
 */
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>The slot editor: three slot cells, one of them chosen (the first at every binding), and the confirm button.</summary>
public sealed class BoosterSlotItemControlPresenter : BaseUIItemPresenter<BoosterSlotItemControlView, BoosterSlotItemControlModel>
{
    private readonly IDependencyContainer _container;
    private readonly Action _confirm;
    private BoosterSlotItemControlModel? _controlModel;

    public BoosterSlotItemControlPresenter(IGameAssets gameAssets, IDependencyContainer container) : base(gameAssets)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        // One stored delegate serves AddListener and RemoveListener alike, so the listener removed
        // is the one that was added.
        _confirm = OnEquipItem;
    }

    /// <summary>The chosen slot's index.</summary>
    public int CurrentSelectedIndex { get; private set; }

    public List<BoosterSlotItemModel> ItemModels { get; } = new();

    public List<BoosterSlotItemPresenter> ItemPresenters { get; } = new();

    public override void BindData(BoosterSlotItemControlModel param)
    {
        _controlModel = param ?? throw new ArgumentNullException(nameof(param));
        PrepareModels();
        // Removing before adding keeps a repeated binding from making one press of the button
        // confirm twice.
        View.btnConfirm.OnClick.RemoveListener(_confirm);
        View.btnConfirm.OnClick.AddListener(_confirm);
    }

    public void PrepareModels()
    {
        ItemModels.Clear();
        ItemPresenters.Clear();
        for (var index = 0; index < 3; index++)
        {
            // The container creates the presenter so that its own constructor dependencies are
            // filled in.
            var presenter = _container.Instantiate<BoosterSlotItemPresenter>();
            presenter.SetView(View.boosterSlotItemViews[index]);
            // The loop index is the cell's place in the view, its place in both lists and the
            // number behind BoosterSlot, so these three must stay in step. CurrentSelectedIndex is
            // read here, not reset.
            var model = new BoosterSlotItemModel { Slot = (BoosterSlot)index, IsCurrentlySelected = index == CurrentSelectedIndex, SelectedSlot = OnSelectedSlot };
            presenter.BindData(model);
            ItemModels.Add(model);
            ItemPresenters.Add(presenter);
        }
    }

    public void OnSelectedSlot(BoosterSlotItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Undoes the cast made in PrepareModels: a tap on the third cell gives index 2, the flags
        // become false, false, true, and rebinding each cell moves the frame there.
        CurrentSelectedIndex = (int)model.Slot;
        for (var i = 0; i < ItemModels.Count; i++)
        {
            ItemModels[i].IsCurrentlySelected = i == CurrentSelectedIndex;
            ItemPresenters[i].BindData(ItemModels[i]);
        }
    }

    /// <summary>Redraws a slot after a booster was put in it, and marks it chosen.</summary>
    public void UpdateSlot(int index)
    {
        // The index must be 0 to 2 and the lists filled, or the indexer throws. BindView redraws
        // name and picture; the flag reaches the frame with the cell's next BindData.
        ItemModels[index].IsCurrentlySelected = true;
        ItemPresenters[index].BindView();
    }

    public void OnEquipItem() => _controlModel?.EquipSucceed?.Invoke();

    /// <summary>
    /// Hides through the canvas group and leaves the GameObject active, so the bound cells and
    /// listeners stay in place. Raycasts go off too, because an invisible panel would otherwise
    /// still catch taps.
    /// </summary>
    public void EnableItem(bool isEnable)
    {
        View.canvasGroup.Alpha = isEnable ? 1f : 0f;
        View.canvasGroup.Interactable = isEnable;
        View.canvasGroup.BlocksRaycasts = isEnable;
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var presenter in ItemPresenters) presenter.Dispose();
        ItemPresenters.Clear();
        ItemModels.Clear();
        // Going back to 0 makes the next PrepareModels mark the first slot as chosen.
        CurrentSelectedIndex = 0;
        if (View != null) View.btnConfirm.OnClick.RemoveListener(_confirm);
    }
}
