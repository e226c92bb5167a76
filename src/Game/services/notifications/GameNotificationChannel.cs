/*
 * Holds one channel's settings as an immutable value: the constructor takes the identifying texts,
 * and the init-only properties carry defaults that an object initializer can override.
 */
namespace Framework.NotificationSamples;

/// <summary>A notification channel as a platform would register it.</summary>
public readonly record struct GameNotificationChannel
{
    public GameNotificationChannel(string id, string name, string description)
    {
        Id = id;
        Name = name;
        Description = description;
    }

    public string Id { get; init; }
    public string Name { get; init; }
    public string Description { get; init; }
    /// <summary>
    /// Initializer defaults apply only when the three-argument constructor runs;
    /// default(GameNotificationChannel) gives false here, Style None and Privacy Private.
    /// </summary>
    public bool ShowsBadge { get; init; } = true;
    public bool ShowLights { get; init; }
    public bool Vibrates { get; init; } = true;
    public bool HighPriority { get; init; }
    public NotificationStyle Style { get; init; } = NotificationStyle.Popup;
    public PrivacyMode Privacy { get; init; } = PrivacyMode.Public;
    public IReadOnlyList<int>? VibrationPattern { get; init; }
}
