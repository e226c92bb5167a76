namespace Framework.NotificationSamples;

/// <summary>One reminder of the plan, as handed to the notification manager.</summary>
public sealed record PlannedReminder(string Title, string Body, DateTime DeliveryTime);
