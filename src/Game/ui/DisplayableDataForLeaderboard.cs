using Solitaire.Data;
using Solitaire.Flow;

namespace Solitaire.UI;

/// <summary>What the leaderboard screen shows: the player, the game's name, the tab to open and the challenge.</summary>
public sealed record DisplayableDataForLeaderboard(
    string PlayerName,
    string GameName,
    HighScoreType StartingCategory,
    DailyChallenge? DailyChallenge);
