namespace Framework.NotificationSamples;

/// <summary>How a channel's notifications appear.</summary>
public enum NotificationStyle
{
    None = 0,
    NoSound = 2,
    Default = 3,
    Popup = 4,
}
