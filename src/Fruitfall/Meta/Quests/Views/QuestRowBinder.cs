using System.Globalization;
using Fruitfall.Framework.Assets;
using Fruitfall.Meta.Common;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>Fills a quest row, the same in both quest popups.</summary>
public static class QuestRowBinder
{
    /// <summary>The reward (the row's single one), the name and the line, then the look of the quest's status.</summary>
    public static void InitView(PaviskQuestListItemView view, PaviskQuestController quest, IGameAssets assets)
    {
        var rewards = quest.Record.Rewards;
        if (rewards.Count != 1) throw new InvalidDataException("Quest " + quest.Record.Id + " has " + rewards.Count + " rewards; a quest row shows exactly one.");
        MetaSprites.Show(view.ImgReward, assets, rewards[0].Image);
        view.TxtReward.Text = rewards[0].Value.ToString(CultureInfo.InvariantCulture);
        view.TxtName.Text = quest.Record.Name;
        view.TxtDesc.Text = quest.Record.Description;
        SetItemStatus(view, quest, quest.Status);
    }

    /// <summary>The progress text and bar, and the look: in progress, claimable or collected.</summary>
    public static void SetItemStatus(PaviskQuestListItemView view, PaviskQuestController quest, QuestStatus status)
    {
        if ((status & QuestStatus.Completed) != 0)
        {
            view.TxtProgress.Text = QuestProgressText.CompletedText;
            view.SldProgress.Value = 1f;
        }
        else
        {
            var handler = QuestProgressText.FirstHandler(quest);
            view.TxtProgress.Text = handler == null ? QuestProgressText.NotStartedText : QuestProgressText.Of(handler);
            view.SldProgress.Value = QuestProgressText.Fill(handler);
        }
        view.ShowLook(status == QuestStatus.NotCompleted, status == QuestStatus.NotCollected, (status & QuestStatus.Collected) != 0);
    }
}
