using Solitaire.Data;
using Solitaire.UI.Screens;

namespace Solitaire.UI;

/// <summary>
/// What the daily-challenge calendar shows: a date in the month shown, the daily game's name, the daily deals
/// offered with their best results, the day selected (and its calendar cell, once one is chosen) and the
/// player's count of daily challenges won. The screen writes the chosen day back, so a rebuilt calendar keeps it.
/// </summary>
public sealed class DisplayableDataForDailyChallenges
{
    /// <summary>Selects the last deal of the list.</summary>
    public DisplayableDataForDailyChallenges(DateTime displayedMonth, string gameName, List<DailyChallenge> dailyChallenges, int allTimeSolvedChallenges)
        : this(displayedMonth, gameName, dailyChallenges, allTimeSolvedChallenges, null)
    {
    }

    /// <summary>Selects the given deal, or the last of the list when none is given (none either for an empty list).</summary>
    public DisplayableDataForDailyChallenges(DateTime displayedMonth, string gameName, List<DailyChallenge> dailyChallenges,
        int allTimeSolvedChallenges, DailyChallenge? chosenChallenge)
    {
        DisplayedMonth = displayedMonth;
        GameName = gameName;
        DailyChallenges = dailyChallenges;
        AllTimeSolvedChallenges = allTimeSolvedChallenges;
        ChosenChallenge = chosenChallenge ?? dailyChallenges.LastOrDefault();
    }

    public DateTime DisplayedMonth { get; set; }

    public string GameName { get; }

    public List<DailyChallenge> DailyChallenges { get; }

    public DailyChallenge? ChosenChallenge { get; set; }

    /// <summary>The calendar cell of the chosen day; none until a cell is chosen.</summary>
    public DailyChallengeConnector? ChosenChallengeConnector { get; set; }

    public int AllTimeSolvedChallenges { get; set; }

    /// <summary>Chooses the day of a calendar cell.</summary>
    public void SetChosenChallenge(DailyChallengeConnector connector)
    {
        ChosenChallenge = connector.DailyChallenge;
        ChosenChallengeConnector = connector;
    }
}
