using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>What the all-games chooser shows: the game being played and the games offered, by family, in the hub's order.</summary>
public sealed class DisplayableDataForMoreGames(
    SolitaireType currentGame, List<(SolitaireGroupType Group, List<SolitaireType> Types)> games)
{
    public SolitaireType CurrentGame { get; } = currentGame;

    public List<(SolitaireGroupType Group, List<SolitaireType> Types)> Games { get; } = games;
}
