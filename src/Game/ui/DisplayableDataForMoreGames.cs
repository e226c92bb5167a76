using Solitaire.Flow;

namespace Solitaire.UI;

/// <summary>What the more-games screen shows: the running game and the games of each group listed.</summary>
public sealed record DisplayableDataForMoreGames(
    SolitaireType CurrentGame,
    List<(SolitaireGroupType Group, List<SolitaireType> Games)> AllGames);
