/*
 * Turns game types, play modes and achievements into text parameters and hands them to the static
 * Analytics entry point, which picks the destinations. The instance holds no state of its own:
 * construction only enters it in the registry, where callers such as the share code look it up.
 * The text helpers are static and need no instance.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Services;

/// <summary>
/// The game side's adapter to <see cref="Analytics"/>: the events that name a game type, the end of a game and
/// an unlocked achievement, each with the device model. One per game scene, entered in the registry when made.
/// </summary>
public sealed class AnalyticsManager
{
    /// <summary>
    /// Indexed by the numeric value of AchievementsType, so the order must follow that enum: 0
    /// gives "First Win", 17 the last text.
    /// </summary>
    private static readonly string[] AchievementDescriptions =
    [
        "First Win", "10 Wins", "100 Wins", "500 Wins", "3 Wins Streak", "10 Wins Streak",
        "10 Daily Challenge Wins", "100 Daily Challenge Wins", "365 Daily Challenge Wins",
        "One Week Daily Challenge Wins Streak", "Two Weeks Daily Challenge Wins Streak",
        "10 Wins Without Undo", "100 Wins Without Undo",
        "25,000 Points", "100,000 Points", "1,000,000 Points", "2,000,000 Points", "5,000,000 Points",
    ];

    public AnalyticsManager()
    {
        // Without a registry the object still works but cannot be found there; a later instance
        // takes the place of an earlier one.
        if (Singletons.Instance is { } registry)
            registry.AnalyticsManager = this;
    }

    private static string DeviceModel => GameHost.Engine.Device.Model;

    public void SendEvent(string eventName, SolitaireType gameType) =>
        Analytics.SendEvent(eventName, new Dictionary<string, string>
        {
            ["Game Type"] = gameType.ToString(),
            ["Device Type"] = DeviceModel,
        });

    /// <summary>
    /// Passes the map on as given; the device model is not added here.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> paramKeyValues) =>
        Analytics.SendEvent(eventName, paramKeyValues);

    /// <summary>
    /// The game type goes into the event name, not a parameter, and the keys have no spaces, unlike
    /// "Device Type" elsewhere.
    /// </summary>
    public void SendGameEndedEvent(SolitaireType gameType, PlayMode playMode, bool wasGameWon) =>
        Analytics.SendEvent("GameEnded_" + GetGameEndedEventNameSuffix(gameType), new Dictionary<string, string>
        {
            ["DeviceType"] = DeviceModel,
            ["GameMode"] = GetPlayModeDescription(playMode),
            ["DidWin"] = wasGameWon ? "True" : "False",
        });

    public void SendAchievementEvent(string eventName, SolitaireType gameType, AchievementsType achievementsType) =>
        Analytics.SendEvent(eventName, new Dictionary<string, string>
        {
            ["Game Type"] = gameType.ToString(),
            ["Device Type"] = DeviceModel,
            ["Achievement"] = GetAchievementDescription(achievementsType),
        });

    /// <summary>
    /// Renaming an enum member therefore renames its event.
    /// </summary>
    public static string GetGameEndedEventNameSuffix(SolitaireType gameType) => gameType.ToString();

    public static string GetPlayModeDescription(PlayMode playMode) => playMode switch
    {
        PlayMode.RANDOM => "Random",
        PlayMode.SOLVABLE => "Solvable",
        PlayMode.DAILY_CHALLENGE => "Daily Challenge",
        _ => "Unknown",
    };

    /// <summary>
    /// The range check turns values outside the table, such as -1 or 18, into "Unknown" instead of
    /// an exception.
    /// </summary>
    public static string GetAchievementDescription(AchievementsType achievementsType) =>
        (int)achievementsType is var i && i >= 0 && i < AchievementDescriptions.Length ? AchievementDescriptions[i] : "Unknown";
}
