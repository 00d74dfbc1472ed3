namespace Fruitfall.Meta.Quests.Rewards;

/// <summary>The base of reward kinds, with the three fields a table cell sets.</summary>
public abstract class BaseReward : IReward
{
    public string Id { get; set; } = "";

    public int Value { get; set; }

    public string Image { get; set; } = "";

    /// <summary>What is wrong with the fields a table cell gave, or null; a cell with a problem fails the table read.</summary>
    public virtual string? FindProblem() =>
        string.IsNullOrEmpty(Id) ? "Id is missing" : Value < 1 ? "Value " + Value + " is below 1: a reward never takes anything away" : string.IsNullOrEmpty(Image) ? "Image is missing" : null;
}
