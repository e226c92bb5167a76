namespace Framework.NotificationSamples;

/// <summary>How much of a channel's notifications a locked screen shows.</summary>
public enum PrivacyMode
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
