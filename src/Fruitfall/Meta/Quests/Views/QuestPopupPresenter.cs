using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// The game's quest popup, opened from home: the quests of one tag at a time, claimable first; a chest track of the
/// tag's chest quests; claim per row or per milestone, and claim-all for the whole tab. Every opening starts on the
/// first tab.
/// </summary>
[PopupInfo(QuestPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class QuestPopupPresenter : PaviskBasePopupPresenter<QuestPopupView>
{
    public const string ChestTag = "Chest";

    private readonly PaviskQuestManager _quests;
    private readonly PaviskBadgeNotifySystem _badges;

    public QuestPopupPresenter(SignalBus signalBus, ILogService logger, PaviskQuestManager quests, PaviskBadgeNotifySystem badges) : base(signalBus, logger)
    {
        _quests = quests ?? throw new ArgumentNullException(nameof(quests));
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
    }

    public string currentTag { get; private set; } = "";

    public override Task BindData()
    {
        currentTag = View.TabButtons.Length > 0 ? View.TabButtons[0].Tab : "";
        Refresh();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        View.ChestView.Dispose();
    }

    public void SetTag(string tag)
    {
        currentTag = tag ?? throw new ArgumentNullException(nameof(tag));
        Refresh();
    }

    /// <summary>Marks the chosen tab and shows its list quests and its chest quests, each in table order.</summary>
    public void Refresh()
    {
        foreach (var tab in View.TabButtons) tab.SetActive(tab.Tab == currentTag);
        var chests = new List<PaviskQuestController>();
        var list = new List<PaviskQuestController>();
        foreach (var quest in _quests.GetAllControllers())
        {
            if (!quest.Record.HasTag(currentTag)) continue;
            (quest.Record.HasTag(ChestTag) ? chests : list).Add(quest);
        }
        View.ListView.Model = new QuestListModel(list);
        View.ListView.BindData();
        View.ChestView.Dispose();
        View.ChestView.Model = new QuestChestControlModel(chests);
        View.ChestView.BindData();
    }

    /// <summary>Some quest of the tab's tag, chest quests too, waits to be claimed.</summary>
    public bool CheckBadgeNotifyOnTabButton(PaviskQuestPopupTabButton tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        // Checked every frame by the badges: indexed, so no enumerator is made.
        var quests = _quests.GetAllControllers();
        for (var i = 0; i < quests.Count; i++)
            if (quests[i].Record.HasTag(tab.Tab) && quests[i].Status == QuestStatus.NotCollected) return true;
        return false;
    }

    /// <summary>
    /// Claims every claimable quest of the tab: the track's milestones, the rows on screen, then the quests of the tab
    /// scrolled out of view; one refresh once every grant has ended.
    /// </summary>
    public async Task ClaimAll()
    {
        var grants = new List<Task>();
        foreach (var item in View.ChestView.ItemViews)
        {
            var quest = item.Model?.Quest;
            if (quest != null && IsClaimable(quest)) grants.Add(quest.CollectReward((Engine.UI.RectTransform)item.img.Transform));
        }
        var adapter = View.ListView.listItemAdapter;
        foreach (var holder in adapter.List.ActiveHolders)
        {
            if (holder.Index < 0 || holder.Index >= adapter.Models.Count) continue;
            var row = adapter.GetPresenterAtIndex(holder.Index);
            var quest = row.Model?.Quest;
            if (quest != null && ReferenceEquals(row.Model, adapter.Models[holder.Index]) && IsClaimable(quest)) grants.Add(row.ClaimQuestItem());
        }
        foreach (var quest in _quests.GetAllControllers())
            if (quest.Record.HasTag(currentTag) && !quest.Record.HasTag(ChestTag) && IsClaimable(quest)) grants.Add(quest.CollectReward());
        try
        {
            await Task.WhenAll(grants);
        }
        finally
        {
            if (ScreenStatus == ScreenStatus.Opened) Refresh();
        }
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.ListView.Parent = this;
        foreach (var tab in View.TabButtons)
        {
            var button = tab;
            button.AddOnLick(() =>
            {
                currentTag = button.Tab;
                Refresh();
            });
            _badges.RegisterBadge(button.BadgeView, this, () => CheckBadgeNotifyOnTabButton(button));
        }
        View.BtnClaimAll?.OnClick.AddListener(() => ClaimAll().Forget());
        View.BtnClose.OnClick.AddListener(CloseView);
    }

    private static bool IsClaimable(PaviskQuestController quest) => (quest.Status & QuestStatus.Completed) != 0 && (quest.Status & QuestStatus.Collected) == 0;
}
