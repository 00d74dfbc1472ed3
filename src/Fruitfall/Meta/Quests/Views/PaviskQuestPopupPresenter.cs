/*
 * Runs the popup from one piece of state, currentTag: opening, a tab tap or SetTag changes it, and
 * Refresh then rebuilds what is on display from the quest manager. Refresh splits the tag's quests
 * between the list and the chest track, which do their own binding. OnViewReady connects tabs,
 * badges and buttons to these paths. Claim-all leaves as a signal and is not carried out here.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// The template's quest popup, which the quest banner opens: the quests of one tag at a time, collected ones last;
/// a chest track; claim per row or per milestone; claim-all asks every row on screen to claim. Every opening starts
/// on the first tab, and every refresh checks the badges again.
/// </summary>
[PopupInfo(PaviskQuestPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class PaviskQuestPopupPresenter : PaviskBasePopupPresenter<PaviskQuestPopupView>
{
    private readonly PaviskQuestManager _quests;
    private readonly PaviskBadgeNotifySystem _badges;

    public PaviskQuestPopupPresenter(SignalBus signalBus, ILogService logger, PaviskQuestManager quests, PaviskBadgeNotifySystem badges) : base(signalBus, logger)
    {
        _quests = quests ?? throw new ArgumentNullException(nameof(quests));
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
    }

    public string currentTag { get; private set; } = "";

    public override Task BindData()
    {
        // A view without tabs gets the empty tag.
        currentTag = View.TabButtons.Length > 0 ? View.TabButtons[0].Tab : "";
        Refresh();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Gives the milestones back on closing, so they do not stay on the closed popup.
        View.ChestView.Dispose();
    }

    /// <summary>
    /// The tag is not checked against the tabs: one that no tab carries leaves them all inactive.
    /// </summary>
    public void SetTag(string tag)
    {
        currentTag = tag ?? throw new ArgumentNullException(nameof(tag));
        Refresh();
    }

    public void Refresh()
    {
        foreach (var tab in View.TabButtons) tab.SetActive(tab.Tab == currentTag);
        var chests = new List<PaviskQuestController>();
        var list = new List<PaviskQuestController>();
        foreach (var quest in _quests.GetAllControllers())
        {
            if (!quest.Record.HasTag(currentTag)) continue;
            (quest.Record.HasTag(QuestPopupPresenter.ChestTag) ? chests : list).Add(quest);
        }
        View.ListView.Model = new PaviskQuestListModel(list);
        View.ListView.BindData();
        // Binding the track only adds milestones, so the old ones must go first or they would pile
        // up with each refresh.
        View.ChestView.Dispose();
        View.ChestView.Model = new PaviskQuestChestModel(chests);
        View.ChestView.BindData();
        _badges.CheckAllBadgeNotifyStatus(true);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // The list throws when bound without a parent, so this must be set before the first
        // Refresh.
        View.ListView.Parent = this;
        foreach (var tab in View.TabButtons)
        {
            var button = tab;
            button.AddOnLick(() =>
            {
                currentTag = button.Tab;
                Refresh();
            });
            // The condition reads the quests anew at each check and uses the tab's own tag, so a
            // badge also tells of tabs that are not open.
            _badges.RegisterBadge(button.BadgeView, this, () => HasClaimable(button.Tab));
        }
        View.BtnClaimAll?.OnClick.AddListener(() => SignalBus.Fire(new ClaimAllQuestSignal()));
        View.BtnClose.OnClick.AddListener(CloseView);
    }

    /// <summary>
    /// Chest quests count too, so a claimable milestone alone lights its tab's badge.
    /// </summary>
    private bool HasClaimable(string tag)
    {
        var quests = _quests.GetAllControllers();
        for (var i = 0; i < quests.Count; i++)
            if (quests[i].Record.HasTag(tag) && quests[i].Status == QuestStatus.NotCollected) return true;
        return false;
    }
}
