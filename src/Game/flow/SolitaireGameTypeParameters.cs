using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>
/// One game group's catalogue row: the statistics and daily-challenge managers created for the group, the
/// game dealt when no hub record exists, and the group's games in menu order. The list is never changed
/// after the catalogue is built, so it is handed out as it is.
/// </summary>
public sealed record SolitaireGameTypeParameters(
    Type StatisticsManager,
    Type DailyChallengeManager,
    SolitaireType DefaultGame,
    IReadOnlyList<SolitaireType> AllGames);
