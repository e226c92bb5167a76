namespace Framework.NotificationSamples;

/// <summary>What delivers notifications to the device. This desktop program has none.</summary>
public interface IGameNotificationsPlatform
{
    IGameNotification CreateNotification();
    void ScheduleNotification(IGameNotification notification);
}
