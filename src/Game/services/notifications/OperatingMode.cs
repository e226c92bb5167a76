namespace Framework.NotificationSamples;

/// <summary>How a platform-backed manager keeps its notifications; flags.</summary>
[Flags]
public enum OperatingMode
{
    NoQueue = 0,
    Queue = 1,
    ClearOnForegrounding = 2,
    RescheduleAfterClearing = 4,
    QueueAndClear = Queue | ClearOnForegrounding,
    QueueClearAndReschedule = Queue | ClearOnForegrounding | RescheduleAfterClearing,
}
