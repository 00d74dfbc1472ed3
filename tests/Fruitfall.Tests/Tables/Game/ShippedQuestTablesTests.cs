/*
 * Checks the packaged quest table against the currency, item, fruit and booster tables and against
 * the types in the game's code. The first test walks the quests in table order and follows each id
 * in their rewards, conditions and redirect targets. The second checks how quests are spread over
 * the tabs, when they reset, and whether each tab's chest track can be reached with the tasks on
 * that tab. Both load their tables through Shipped.
 */
using Fruitfall.Gameplay.States;
using Fruitfall.Meta.Quests;
using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.GameConditions;
using Fruitfall.Meta.Quests.Redirects;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.Tables.Game;

namespace Fruitfall.Tests.Tables.Game;

/// <summary>The packaged quest table agrees with the game's other tables and with what the quest screens need of a row.</summary>
public partial class ShippedTablesTests
{
    /// <summary>
    /// These are tags on the quests, and each quest must carry exactly one of them.
    /// </summary>
    private static readonly string[] QuestTabs = ["Daily", "Weekly", "Achievement"];

    [Fact]
    public async Task QuestsUseEveryConditionKindAndNameOnlyRewardsFruitsBoostersAndQuestsThatExist()
    {
        var quests = await Shipped<PaviskQuestBlueprint>();
        var currencies = await Shipped<PaviskCurrencyBlueprint>();
        var items = await Shipped<PaviskItemBlueprint>();
        var fruits = await Shipped<MergeItemListBlueprint>();
        var boosters = await Shipped<BoosterBlueprint>();

        var used = quests.Values.SelectMany(AllConditions).Select(c => c.GetType()).ToHashSet();
        // Lists the condition types the JSON converter knows but no quest uses, by name, so a
        // failure shows which are missing.
        Assert.Empty(new PaviskQuestBlueprint.JsonConverter<ICondition>().Kinds.Values.Where(kind => !used.Contains(kind)).Select(k => k.Name));
        // Holds the ids of the quests already passed, so a CompleteQuestCondition may name only a
        // quest from higher up the table. That rules out circles of quests waiting for each other.
        var earlier = new HashSet<string>();
        foreach (var quest in quests.Values)
        {
            var reward = Assert.Single(quest.Rewards);
            // The reward's id is looked up as a currency first and as an item only if that fails;
            // its picture must match the one found.
            Assert.True(currencies.TryGetValue(reward.Id, out var currency) ? currency.IconAddressable == reward.Image : items[reward.Id].ImageAddress == reward.Image, quest.Id);
            Assert.Equal(reward.Image, quest.Image);
            foreach (var condition in AllConditions(quest))
            {
                switch (condition)
                {
                    case CompleteQuestCondition c: Assert.Contains(c.QuestId, earlier); break;
                    case CollectCurrencyCondition c: Assert.Contains(c.CurrencyId, currencies.Keys); break;
                    // The pattern matches only when FruitId is set, so a condition without a fruit
                    // is passed over.
                    case MergeCountCondition { FruitId: { } fruit }: Assert.True(fruits.ContainsKey(fruit), quest.Id); break;
                    case BiggestFruitCondition c: Assert.True(fruits.ContainsKey(c.Id), quest.Id); break;
                    case BoosterUsedCountCondition { BoosterId: { } booster }: Assert.Contains(booster, boosters.Keys); break;
                    // The tag must be on another quest; being the only one to carry it is not
                    // enough.
                    case CompleteQuestCountCondition { Tag: { } tag }: Assert.Contains(quests.Values, q => q.HasTag(tag) && q.Id != quest.Id); break;
                }
            }
            foreach (var target in quest.Target)
            {
                // A state is checked against real type names, so renaming a state class without
                // the table fails here. A presenter is checked only by the ending of its name.
                if (target is ChangeStateRedirectTarget change) Assert.Contains(change.StateName, typeof(IGameState).Assembly.GetTypes().Where(t => typeof(IGameState).IsAssignableFrom(t)).Select(t => t.Name));
                else Assert.EndsWith("Presenter", Assert.IsType<OpenScreenRedirectTarget>(target).PresenterName, StringComparison.Ordinal);
            }
            // Added after the checks, so a quest can't name itself as its own condition.
            earlier.Add(quest.Id);
        }
    }

    [Fact]
    public async Task EachQuestSitsOnOneTabResetsWithItsPeriodAndListRowsAndChestTracksCanShowTheirProgress()
    {
        var quests = (await Shipped<PaviskQuestBlueprint>()).Values.ToList();

        foreach (var tab in QuestTabs) Assert.Contains(quests, q => q.HasTag(tab) && !q.HasTag("Chest"));
        foreach (var quest in quests)
        {
            var tab = Assert.Single(QuestTabs, quest.HasTag);
            var reset = quest.ResetConditions.Select(c => c.GetType()).ToList();
            if (tab == "Daily") Assert.Equal([typeof(NewDayCondition)], reset);
            if (tab == "Weekly") Assert.Equal([typeof(NewWeekCondition)], reset);
            // An achievement may have no reset at all, or a single monthly one.
            if (tab == "Achievement") Assert.True(reset.Count == 0 || reset.SequenceEqual([typeof(NewMonthCondition)]), quest.Id);
            // A row shows its one complete condition's progress; a chest track the last one of its last quest.
            if (!quest.HasTag("Chest"))
            {
                Assert.Single(quest.CompleteConditions);
                continue;
            }
            var counted = Assert.IsType<CompleteQuestCountCondition>(Assert.Single(quest.CompleteConditions));
            Assert.NotNull(counted.Tag);
            // The counted tag may sit only on ordinary quests of the same tab, so a chest never
            // counts itself or another chest.
            Assert.All(quests.Where(q => q.HasTag(counted.Tag!)), q => Assert.True(q.HasTag(tab) && !q.HasTag("Chest"), q.Id));
        }
        foreach (var tab in QuestTabs)
        {
            // The cast holds because the loop above has already proved that a chest's one complete
            // condition has this type.
            var chest = quests.Where(q => q.HasTag(tab) && q.HasTag("Chest")).Select(q => ((CompleteQuestCountCondition)q.CompleteConditions[0]).Count).ToList();
            // Chests must stand in the table by rising count; equal neighbours pass.
            Assert.Equal(chest.Order(), chest);
            // With the counts in order the last is the largest, so it alone needs checking: a last
            // chest asking for 5 needs at least five ordinary quests on the tab.
            if (chest.Count > 0) Assert.True(chest[^1] <= quests.Count(q => q.HasTag(tab) && !q.HasTag("Chest")), tab + "'s chest track asks for more tasks than the tab has");
        }
    }

    private static IEnumerable<ICondition> AllConditions(QuestRecord quest) =>
        quest.StartConditions.Concat(quest.ShowConditions).Concat(quest.CompleteConditions).Concat(quest.ResetConditions);
}
