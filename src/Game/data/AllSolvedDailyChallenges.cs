using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>The best daily results of every position of a daily-challenge manager, indexed by position.</summary>
public sealed class AllSolvedDailyChallenges
{
    public List<SolvedDailyChallengesForGameType> _solvedChallengesForGameType = [];

    [JsonIgnore] public List<SolvedDailyChallengesForGameType> ChallengesForGameType => _solvedChallengesForGameType ??= [];

    /// <summary>A record of empty lists, one per position.</summary>
    public static AllSolvedDailyChallenges WithPositions(int count) => new()
    {
        _solvedChallengesForGameType = Enumerable.Range(0, count).Select(_ => new SolvedDailyChallengesForGameType()).ToList(),
    };

    /// <summary>
    /// The list of a position; a stored record with fewer lists than the manager has positions gains empty
    /// lists up to it, so no position ever reads or files into another's list.
    /// </summary>
    public List<SolvedDailyChallenge> ListAt(int position)
    {
        while (ChallengesForGameType.Count <= position)
            ChallengesForGameType.Add(new SolvedDailyChallengesForGameType());
        return (ChallengesForGameType[position] ??= new SolvedDailyChallengesForGameType()).Challenges;
    }
}
