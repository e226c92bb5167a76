namespace Framework.NotificationSamples;

/// <summary>A scheduled notification and whether it is scheduled again after the queue is cleared.</summary>
public sealed class PendingNotification(IGameNotification notification)
{
    public bool Reschedule { get; set; }
    public IGameNotification Notification { get; } = notification;
}
