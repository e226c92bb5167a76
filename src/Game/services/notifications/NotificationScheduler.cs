using System.Collections;
using System.Globalization;
using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Framework.NotificationSamples;

/// <summary>
/// Plans the reminders that invite the player back: one per day offset of <see cref="days"/>, at 19:00 local
/// time of that day plus up to 54 minutes, with a message drawn from <see cref="messages"/>. A start marked
/// as coming from a reminder is reported. No notification platform exists on this desktop, so the manager
/// creates nothing: the plan is computed, written to the log one line per reminder, and kept in
/// <see cref="PlannedReminders"/>.
/// </summary>
public sealed class NotificationScheduler : SceneSingleton<NotificationScheduler>
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";
    public const string DefaultSmallIcon = "notif_small_icon";
    public const string DefaultLargeIcon = "notif_large_icon";
    public const string LaunchEventName = "launch_by_corvid_mobile_notificaiton";
    public const string NoMessageText = "Tap here to make the new highest score!";

    /// <summary>Seconds after a start from a reminder before that start is reported.</summary>
    public const float ReportDelayInSeconds = 10f;

    private const int StepSeconds = 360;

    public List<string> messages =
    [
        "HIGHEST LEVEL: /topScore/ Tap here to renew it!",
        "Tired of work?It's time for a break!Come back and play with fun!",
        "Only\"No-Anxiety\"can eliminate all blocks.",
        "Game Tips!Clearing the entire board will earn you 300 POINTS!Come and try!",
        "Game Tips!The more blocks you destroy at once,the more points you have.Come and try!",
        "Game Tips!Always be prepared for difficult pieces!Come and try!",
        "Simple rules but hard to master! Ready to play?",
        "90% of players can't beat 10K score.Can you?",
        "Anytime,Anywhere,Come take the challenge and Exercise your brain!",
        "Play some Block Puzzle to add some fun to the life!",
        "Are you a Block Puzzle master?Prove it!Break your high score!",
    ];

    public List<int> days = [0, 1, 2, 3, 6, 13];
    public string color = "#53c95b";
    public GameNotificationsManager? manager;

    /// <summary>Replaces "/topScore/" in a message; nothing sets it, so the placeholder is removed.</summary>
    public static string? topScore { get; set; }

    /// <summary>The reminders of the last plan, in order.</summary>
    public List<PlannedReminder> PlannedReminders { get; } = [];

    /// <summary>Whether this start came from a reminder (on the desktop: the command line's --from-reminder).</summary>
    internal static Func<bool> IsLaunchedFromReminder { get; set; } = () => ServiceSettings.Current.IsLaunchedFromReminder;

    public override void Init(Action? callback)
    {
        base.Init(callback);
        manager = GameNotificationsManager.Instance;
    }

    /// <summary>Plans the reminders again, exactly as at start.</summary>
    public void Schedule() => add(true, 0, 0);

    protected override void OnServiceCreated()
    {
        if (GameNotificationsManager.HasInstance)
            manager ??= GameNotificationsManager.Instance;
    }

    protected override void OnStarted()
    {
        var isFromReminder = false;
        try
        {
            isFromReminder = IsLaunchedFromReminder();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, "The launch check failed");
            Analytics.LogException(ex);
        }
        Engine.Log.Info("NotificationScheduler is trigger by notif?" + (isFromReminder ? "True" : "False"));
        if (isFromReminder)
            StartRoutine(ReportNotifyTriggeredEvent());
        if (manager is null)
            throw new InvalidOperationException("The notification scheduler has no notification manager.");
        manager.Initialize(
            new GameNotificationChannel(ChannelId, "Default Game Channel", "Generic notifications"),
            new GameNotificationChannel(NewsChannelId, "News Channel", "News feed notifications"),
            new GameNotificationChannel(ReminderChannelId, "Reminder Channel", "Reminder notifications"));
        add(true, 0, 0);
    }

    /// <summary>
    /// Plans one reminder per day offset: local midnight of today + (d + s) days + 19:00 + r × 6 minutes, with
    /// s = 1 when starting from the next day and r the first delay for the first entry, else 0 to 9. The
    /// seconds are counted in 64 bits, so the plan stays right past 2038.
    /// </summary>
    public void add(bool isStartFromNextDay, int day1, int randomTime)
    {
        try
        {
            PlannedReminders.Clear();
            var title = Engine.Options.Title;
            var midnight = DateTimeExt.TotalSeconds(DateTimeExt.TodayZero());
            var s = isStartFromNextDay ? 1 : 0;
            for (var i = 0; i < days.Count; i++)
            {
                var r = i == 0 ? randomTime : Engine.Random.Range(0, 10);
                var steps = (long)(days[i] + s) * 240 + 190 + r;
                var deliveryTime = DateTimeExt.FromTimestamp(midnight + steps * StepSeconds);
                var body = randomMessage();
                PlannedReminders.Add(new PlannedReminder(title, body, deliveryTime));
                Engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"Reminder planned for {deliveryTime:yyyy-MM-dd HH:mm}: {body} (no notification platform on this desktop: not delivered)"));
                SendNotification(title, body, deliveryTime, null, false, "", DefaultSmallIcon, DefaultLargeIcon);
            }
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, "The reminders could not be planned");
            Analytics.LogException(ex);
        }
    }

    /// <summary>Asks the manager for a notification and schedules it; without one nothing happens.</summary>
    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule,
        string channelId, string smallIcon, string largeIcon)
    {
        if (manager?.CreateNotification() is not { } notification)
            return;
        notification.Title = title;
        notification.Body = body;
        notification.Group = string.IsNullOrEmpty(channelId) ? ChannelId : channelId;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        if (badgeNumber is { } badge)
            notification.BadgeNumber = badge;
        manager.ScheduleNotification(notification);
    }

    /// <summary>
    /// A message of the list, every entry reachable, without "%" and with "/topScore/" replaced (removed while
    /// unset). The services hold no translations of these texts, so the term itself is used.
    /// </summary>
    public string randomMessage()
    {
        if (messages.Count == 0)
            return NoMessageText;
        var term = messages[Engine.Random.Range(0, messages.Count)].Replace("%", "", StringComparison.Ordinal);
        return term.Replace("/topScore/", topScore ?? "", StringComparison.Ordinal);
    }

    protected override void OnEnabled()
    {
        if (manager is null)
            return;
        manager.LocalNotificationDelivered += OnDelivered;
        manager.LocalNotificationExpired += OnExpired;
    }

    protected override void OnDisabled()
    {
        if (manager is null)
            return;
        manager.LocalNotificationDelivered -= OnDelivered;
        manager.LocalNotificationExpired -= OnExpired;
    }

    private void OnDelivered(PendingNotification notification)
    {
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "NotificationScheduler->OnDelivered:{0}", notification.Notification));
        StartRoutine(OneFrame());
    }

    private void OnExpired(PendingNotification notification) { }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    private static IEnumerator ReportNotifyTriggeredEvent()
    {
        yield return Wait.Seconds(ReportDelayInSeconds);
        Analytics.SendEvent(LaunchEventName);
    }
}
