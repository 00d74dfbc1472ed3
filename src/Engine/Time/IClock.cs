namespace Fruitfall.Engine.Time;

/// <summary>Where "now" comes from. Inject it instead of reading <see cref="DateTime.Now"/> so tests can move time.</summary>
public interface IClock
{
    /// <summary>The current time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The current local time.</summary>
    DateTime Now { get; }
}
