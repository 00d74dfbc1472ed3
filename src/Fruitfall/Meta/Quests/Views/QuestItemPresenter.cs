using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.PlayerData;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>A row of the game's quest popup: its claim collects the quest and refreshes the popup; its go button closes the popup.</summary>
public sealed class QuestItemPresenter : BaseUIItemPresenter<QuestListItemView, QuestItemModel>
{
    private readonly IAudioService _audio;
    private readonly GameFeaturesSetting _features;

    public QuestItemPresenter(IGameAssets gameAssets, IAudioService audio, GameFeaturesSetting features) : base(gameAssets)
    {
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _features = features ?? throw new ArgumentNullException(nameof(features));
    }

    public QuestItemModel? Model { get; private set; }

    public override void BindData(QuestItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        InitView();
        View.BtnGo.OnClick.RemoveAllListeners();
        View.BtnClaim.OnClick.RemoveAllListeners();
        View.BtnGo.OnClick.AddListener(OnClickGo);
        View.BtnClaim.OnClick.AddListener(OnClickClaim);
    }

    public void InitView() => QuestRowBinder.InitView(View, Model!.Quest, GameAssets);

    public void SetItemStatus(QuestStatus status) => QuestRowBinder.SetItemStatus(View, Model!.Quest, status);

    public void OnClickGo() => Model?.Parent.CloseView();

    public void OnClickClaim()
    {
        var sound = _features.QuestSystemConfig.QuestClaimSoundKey;
        if (!string.IsNullOrEmpty(sound)) _audio.PlaySound(sound);
        ClaimQuestItem().Forget();
    }

    /// <summary>Shows the collected look at once, collects the quest with its rewards flying from the row, then refreshes the popup.</summary>
    public async Task ClaimQuestItem()
    {
        var model = Model ?? throw new InvalidOperationException("The row shows no quest.");
        SetItemStatus(model.Quest.Status | QuestStatus.Collected);
        await model.Quest.CollectReward((RectTransform)View.ImgReward.Transform);
        model.Parent.Refresh();
    }
}
