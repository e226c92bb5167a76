/*
 * Loads the English tips into two lists, one of pairs of a game group and a text, the other of
 * pairs of a single game variant and a text. The constructor calls AddTips as its last step and
 * hands over the links, because some sentences carry the website's host name or another value
 * taken from them. AddTips only appends, so the lists have to exist before the call, and a second
 * call on the same table would store the tips twice.
 */
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Localization;

public sealed partial class EnglishLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game.
    private void AddTips(TextLinks links)
    {
        // The marker for all games is a value of the same enum as the families, so a general tip
        // is an ordinary pair. Code that picks tips for one family has to accept this value as
        // well as its own.
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        // A pair holds one group, so a tip that suits two families is entered twice. The sentence
        // on solvable daily challenges, for example, stands once for klondike and once for spider,
        // and a change of wording has to be made in both.
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;

        // There are 11 general tips, then 5 for klondike, 7 for spider and 7 for freecell, so a
        // Klondike game matches 11 + 5 = 16 of the 30. AddRange keeps the written order; a tip
        // inserted in the middle shifts the index of those after it.
        _allGameTypesTips.AddRange(
        [
            (every, "Need to quit the game while playing? Don't worry, your game's state is always saved when you quit the app"),
            (every, "You don't have to drag a card - Tapping a card will move it to the next available spot"),
            (every, "Try different card sets and backgrounds from the options menu"),
            (every, "Your achievements’ progress is shown under the statistics menu"),
            (every, "You can turn the sound on or off from the options menu"),
            (every, "Want to play on your PC? Check out our free website! " + links.WebsiteHost),
            (every, "You can change to left handed mode from the options menu"),
            (every, "The final game score is based on the game's base score, number of moves and time"),
            (every, "The Hint button shows all available moves, not necessarily the correct ones"),
            (every, "You can play daily challenges from the previous 30 days"),
            (every, "You can change your daily challenge leaderboard's nickname from the options menu"),
            (klondike, "According to Wikipedia, the earliest mention of solitaire in literature was in a German book from 1788"),
            (klondike, "Daily challenge games are guaranteed to have a solution"),
            (spider, "Daily challenge games are guaranteed to have a solution"),
            (spider, "You can enable or disable highlighting of moveable cards from the options menu"),
            (spider, "Each game variant has its own daily challenge - play them all!"),
            (freecell, "Each game variant has its own daily challenge - play them all!"),
            (klondike, "Don't always rush cards to the foundations, sometimes leaving a card in a pile will ensure free movement of other cards"),
            (freecell, "Don't always rush cards to the foundations, sometimes leaving a card in a pile will ensure free movement of other cards"),
            (klondike, "Sometimes, in order to win, it is necessary to move a card from the foundation back to a pile"),
            (klondike, "Whenever you get the chance to free a downcard, make that move and keep your other priorities aside"),
            (spider, "According to " + links.WebsiteHost + ",  The global winning percent for the 4 suits variation is 7%"),
            (spider, "Don't waste a vacant column - use it to temporarily place cards while transferring them between columns"),
            (spider, "Early in the game, vacating a column should be a priority, even at the cost of disordering other columns"),
            (spider, "Don't underestimate the king - it is the only card that can be removed without the player ever moving it"),
            (freecell, "99.999% of all Freecell games are solvable, if you find an unsolvable game - share it with other!"),
            (freecell, "A free column is better than a cell, as it can store more cards"),
            (freecell, "Don't move a card to a cell without knowing how and when it can be brought back to a pile"),
            (freecell, "A good early game strategy would be to try and free a column, but don't sacrifice more than two cells for an empty column"),
            (freecell, "Freecell was invented by " + links.FreecellInventorName + ", He implemented the first computerized version in 1978"),
        ]);

        // Shared by the two Spider variants that mix suits. With one suit there is no card of a
        // different suit to tap over, so SPIDER_SUIT1 has no such entry.
        const string tapOverOtherSuits =
            "You can set in the options menu if tapping a card will consider moving it over cards from different suits";
        // These are keyed by exact variant because the facts differ inside a family: 30% of wins
        // for Draw 1 against 10% for Draw 3. A variant without an entry simply has no tip of its
        // own.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, "According to " + links.WebsiteHost + ", The global winning percent for Solitaire Draw 1 is 30%"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, "According to " + links.WebsiteHost + ", The global winning percent for Solitaire Draw 3 is 10%"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
