using System.Text.Json.Serialization;

namespace Solitaire.Data;

/// <summary>The solved dates of one game type's position, in the order first solved.</summary>
public sealed class SolvedDailyChallengesForGameType
{
    public List<SolvedDailyChallenge> _solvedChallenges = [];

    [JsonIgnore] public List<SolvedDailyChallenge> Challenges => _solvedChallenges ??= [];
}
