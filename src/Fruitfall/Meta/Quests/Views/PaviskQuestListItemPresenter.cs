/*
 * Drives one row of the quest popup. BindData stores the model, draws the row through
 * QuestRowBinder and hooks up the buttons and the claim-all signal; Dispose undoes those hooks.
 * The claim button and the signal both end in ClaimQuestItem, which works on whatever model is
 * bound at that moment.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// A row of the template's quest popup: its claim, or the popup's claim-all while the row is bound, collects the
/// quest and refreshes the popup; its go button closes the popup.
/// </summary>
public sealed class PaviskQuestListItemPresenter : BaseUIItemPresenter<PaviskQuestListItemView, PaviskQuestListItemModel>
{
    private readonly IAudioService _audio;
    private readonly GameFeaturesSetting _features;
    private readonly SignalBus _signalBus;
    /// <summary>
    /// Kept in a field because unsubscribing must pass the same delegate that was subscribed.
    /// </summary>
    private readonly Action<ClaimAllQuestSignal> _onClaimAll;
    private bool _isSubscribed;

    public PaviskQuestListItemPresenter(IGameAssets gameAssets, IAudioService audio, GameFeaturesSetting features, SignalBus signalBus) : base(gameAssets)
    {
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _features = features ?? throw new ArgumentNullException(nameof(features));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _onClaimAll = _ => ClaimQuestItem().Forget();
    }

    public PaviskQuestListItemModel? Model { get; private set; }

    public override void BindData(PaviskQuestListItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        InitView();
        // A row bound again keeps its one subscription; a second would make a single claim-all run
        // the claim twice.
        if (!_isSubscribed)
        {
            _signalBus.Subscribe(_onClaimAll);
            _isSubscribed = true;
        }
        View.BtnGo.OnClick.AddListener(OnClickGo);
        View.BtnClaim.OnClick.AddListener(OnClickClaim);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_isSubscribed)
        {
            _signalBus.TryUnsubscribe(_onClaimAll);
            _isSubscribed = false;
        }
        // The signal is released before this check, so a row without a view still stops listening.
        if (View == null) return;
        View.BtnGo.OnClick.RemoveListener(OnClickGo);
        View.BtnClaim.OnClick.RemoveListener(OnClickClaim);
    }

    public void InitView() => QuestRowBinder.InitView(View, Model!.Quest, GameAssets);

    public void SetItemStatus(QuestStatus status) => QuestRowBinder.SetItemStatus(View, Model!.Quest, status);

    public void OnClickGo() => Model?.Parent.CloseView();

    public void OnClickClaim()
    {
        var sound = _features.QuestSystemConfig.QuestClaimSoundKey;
        // An empty sound key means a silent claim. Claim-all goes straight to ClaimQuestItem, so
        // it plays no sound from here.
        if (!string.IsNullOrEmpty(sound)) _audio.PlaySound(sound);
        ClaimQuestItem().Forget();
    }

    /// <summary>Shows the collected look at once, collects the quest (nothing for one that is not claimable), then refreshes the popup.</summary>
    public async Task ClaimQuestItem()
    {
        var model = Model ?? throw new InvalidOperationException("The row shows no quest.");
        // Only the look changes here, not the quest's own status: a claimable 7 is drawn as 7 | 8
        // = 15. The refresh after the await lets the popup show the real state again.
        SetItemStatus(model.Quest.Status | QuestStatus.Collected);
        // The reward picture's rectangle is passed along, and the popup is refreshed only once
        // collecting has finished.
        await model.Quest.CollectReward((RectTransform)View.ImgReward.Transform);
        model.Parent.Refresh();
    }
}
