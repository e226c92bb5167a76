namespace Framework.NotificationSamples;

/// <summary>Keeps a platform-backed manager's pending notifications between runs.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IList<PendingNotification> notifications);
    IList<PendingNotification>? Deserialize(IGameNotificationsPlatform platform);
}
