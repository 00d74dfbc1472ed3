namespace Fruitfall.Analytics;

/// <summary>The analytics user id was set; every back end takes it.</summary>
public sealed class SetUserIdSignal
{
    public SetUserIdSignal(string? userId)
    {
        UserId = userId;
    }

    public string? UserId { get; }
}
