using Solitaire.Services;

namespace Framework.NotificationSamples;

/// <summary>
/// The manager through which notifications are created and scheduled, on a notification platform. None is
/// attached on this desktop, so after <see cref="Initialize"/> it creates and schedules nothing; its misuse
/// failures are those of a manager that has a platform.
/// </summary>
public sealed class GameNotificationsManager : SceneSingleton<GameNotificationsManager>
{
    public OperatingMode mode = OperatingMode.QueueClearAndReschedule;
    public bool autoBadging = true;
    private Action<PendingNotification>? _delivered;
    private Action<PendingNotification>? _expired;

    /// <summary>Raised by a platform when a notification was delivered; none is attached here.</summary>
    public event Action<PendingNotification>? LocalNotificationDelivered
    {
        add => _delivered += value;
        remove => _delivered -= value;
    }

    /// <summary>Raised by a platform when a notification expired; none is attached here.</summary>
    public event Action<PendingNotification>? LocalNotificationExpired
    {
        add => _expired += value;
        remove => _expired -= value;
    }

    /// <summary>Whether anything listens for delivered notifications (the scheduler joins while enabled).</summary>
    public bool HasDeliveredListeners => _delivered is not null || _expired is not null;

    /// <summary>The platform that delivers notifications; never set on this desktop.</summary>
    public IGameNotificationsPlatform? Platform { get; private set; }

    public List<PendingNotification>? PendingNotifications { get; private set; }

    public IPendingNotificationsSerializer? Serializer { get; set; }

    public bool Initialized { get; private set; }

    public void Initialize(params GameNotificationChannel[] channels)
    {
        if (Initialized)
            throw new InvalidOperationException("NotificationsManager already initialized.");
        Initialized = true;
        // With no platform attached there is nothing to register the channels with.
    }

    public IGameNotification? CreateNotification()
    {
        if (!Initialized)
            throw new InvalidOperationException("Must call Initialize() first.");
        return Platform?.CreateNotification();
    }

    public PendingNotification? ScheduleNotification(IGameNotification? notification)
    {
        if (!Initialized)
            throw new InvalidOperationException("Must call Initialize() first.");
        if (notification is null || Platform is null)
            return null;
        Platform.ScheduleNotification(notification);
        var pending = new PendingNotification(notification);
        PendingNotifications?.Add(pending);
        return pending;
    }
}
