namespace Fruitfall.Meta.Quests;

/// <summary>A request from a quest list to claim every claimable quest it shows.</summary>
public sealed class ClaimAllQuestSignal
{
}
