using Solitaire.Data;

namespace Solitaire.UI;

/// <summary>What the daily-challenge screen shows: the month, the game's name, the 30 days, the all-time wins and the chosen day.</summary>
public sealed record DisplayableDataForDailyChallenges(
    DateTime DisplayedMonth,
    string GameName,
    List<DailyChallenge> DailyChallenges,
    int AllTimeSolvedChallenges,
    DailyChallenge? ChosenDailyChallenge = null);
