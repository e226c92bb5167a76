/*
 * Carries one notification's content, filled in between GameNotificationsManager's
 * CreateNotification and ScheduleNotification calls.
 */
namespace Framework.NotificationSamples;

/// <summary>A platform's notification record.</summary>
public interface IGameNotification
{
    int? Id { get; set; }
    string? Title { get; set; }
    string? Body { get; set; }
    /// <summary>
    /// NotificationScheduler stores the channel id here, falling back to game_channel0 when given
    /// none.
    /// </summary>
    string? Group { get; set; }
    DateTime? DeliveryTime { get; set; }
    string? SmallIcon { get; set; }
    string? LargeIcon { get; set; }
    int? BadgeNumber { get; set; }
}
