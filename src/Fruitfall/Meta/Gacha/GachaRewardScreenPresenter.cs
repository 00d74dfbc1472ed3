using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// Shows what a pull brought, one card per reward in draw order: each card waits for the reveal times of the rarities
/// before it. The rewards were granted with the pull, so the claim only takes the player back. A tutorial pull shows
/// its one gift as the tutorial item's card.
/// </summary>
[ScreenInfo(GachaRewardScreenView.Address)]
public sealed class GachaRewardScreenPresenter : BaseScreenPresenter<GachaRewardScreenView, GachaRewardScreenModel>
{
    public const float TutorialCardWait = 0.25f;
    public const int MostCardsPerLine = 5;

    private readonly PaviskCurrencyBlueprint _currencies;
    private readonly RarityBlueprint _rarities;
    private readonly GachaTutorial _tutorial;
    private readonly List<GachaItemModel> _gachaItems = new();

    public GachaRewardScreenPresenter(SignalBus signalBus, ILogService logger, PaviskCurrencyBlueprint currencies, RarityBlueprint rarities, GachaTutorial tutorial)
        : base(signalBus, logger)
    {
        _currencies = currencies ?? throw new ArgumentNullException(nameof(currencies));
        _rarities = rarities ?? throw new ArgumentNullException(nameof(rarities));
        _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
    }

    /// <summary>The cards of the current showing.</summary>
    public IReadOnlyList<GachaItemModel> gachaItems => _gachaItems;

    public override Task BindData(GachaRewardScreenModel screenModel)
    {
        ArgumentNullException.ThrowIfNull(screenModel);
        PrepareModels(screenModel);
        View.GachaRewardGridAdapter.CellsPerLine = Math.Clamp(_gachaItems.Count, 1, MostCardsPerLine);
        View.GachaRewardGridAdapter.InitItemAdapter(_gachaItems.ToArray()).Forget();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var card in View.GachaRewardGridAdapter.GetPresenters()) card.StopAnimation();
    }

    public void OnClaimButtonClicked() => CloseViewAsync().Forget();

    /// <summary>The cards of a pull; a missing currency or rarity row fails with the table's error.</summary>
    public void PrepareModels(GachaRewardScreenModel model)
    {
        _gachaItems.Clear();
        if (model.IsTutorialPull && model.Rewards.Count > 0)
        {
            var gift = model.Rewards[0];
            var (itemId, name, icon) = _tutorial.GiftCard(model.GachaCategoryId);
            _gachaItems.Add(new GachaItemModel(itemId, gift.Amount, gift.Rarity, name, icon, TutorialCardWait));
            return;
        }
        var wait = 0f;
        foreach (var reward in model.Rewards)
        {
            var currency = _currencies.GetDataById(reward.Item);
            var rarity = _rarities.GetDataById(reward.Rarity);
            _gachaItems.Add(new GachaItemModel(reward.Item, reward.Amount, reward.Rarity, currency.Name, currency.IconAddressable, wait));
            wait += rarity.AnimationTime;
        }
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.ClaimButton.OnClick.AddListener(OnClaimButtonClicked);
    }
}
