namespace Fruitfall.Engine.Device;

/// <summary>A local notification waiting to be shown (times in UTC).</summary>
public sealed record ScheduledNotification(string Id, string Title, string Body, DateTime ScheduledAt, DateTime FireAt);
