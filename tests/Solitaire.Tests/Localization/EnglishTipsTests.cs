/*
 * Checks the tips that the English table gives for a game group and game type, in wording and in
 * order. The expected list is rebuilt from two tables here: GroupTips filtered by group, then
 * TypeTips filtered by type, with StatusBarTip at the end. Some tips contain a host or a name, so
 * the main test puts its own TextLinks into the static TextLinks.Current before it asks for the
 * tips, and replaces it again afterwards. A second test checks that changing one returned list
 * leaves the next one whole.
 */
using Solitaire.Flow;
using Solitaire.Localization;
using Xunit;
using static Solitaire.Core.SolitaireGroupType;
using Solitaire.Core;

namespace Solitaire.Tests.Localization;

/// <summary>The tips a finished game chooses from: every game's, the group's, the game type's, then the status-bar tip.</summary>
public sealed class EnglishTipsTests : TextTableTest
{
    /// <summary>
    /// Appended once for every group and type, also where no type tip matches. The apostrophe in it
    /// is the typographic one, and the comparison is exact.
    /// </summary>
    private const string StatusBarTip = "You can turn the device’s status bar on or off from the options menu";

    /// <summary>
    /// Rows must stay in the order the table returns, because filtering keeps row order and the
    /// lists are compared position by position. A tip shared by two groups needs a row for each:
    /// the guaranteed-solution tip stands once under KLONDIKE and once under SPIDER. The eleven
    /// COMPLETE_COLLECTION rows are expected for every group.
    /// </summary>
    private static (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links) =>
    [
        (COMPLETE_COLLECTION, "Need to quit the game while playing? Don't worry, your game's state is always saved when you quit the app"),
        (COMPLETE_COLLECTION, "You don't have to drag a card - Tapping a card will move it to the next available spot"),
        (COMPLETE_COLLECTION, "Try different card sets and backgrounds from the options menu"),
        (COMPLETE_COLLECTION, "Your achievements’ progress is shown under the statistics menu"),
        (COMPLETE_COLLECTION, "You can turn the sound on or off from the options menu"),
        (COMPLETE_COLLECTION, "Want to play on your PC? Check out our free website! " + links.WebsiteHost),
        (COMPLETE_COLLECTION, "You can change to left handed mode from the options menu"),
        (COMPLETE_COLLECTION, "The final game score is based on the game's base score, number of moves and time"),
        (COMPLETE_COLLECTION, "The Hint button shows all available moves, not necessarily the correct ones"),
        (COMPLETE_COLLECTION, "You can play daily challenges from the previous 30 days"),
        (COMPLETE_COLLECTION, "You can change your daily challenge leaderboard's nickname from the options menu"),
        (KLONDIKE, "According to Wikipedia, the earliest mention of solitaire in literature was in a German book from 1788"),
        (KLONDIKE, "Daily challenge games are guaranteed to have a solution"),
        (SPIDER, "Daily challenge games are guaranteed to have a solution"),
        (SPIDER, "You can enable or disable highlighting of moveable cards from the options menu"),
        (SPIDER, "Each game variant has its own daily challenge - play them all!"),
        (FREECELL, "Each game variant has its own daily challenge - play them all!"),
        (KLONDIKE, "Don't always rush cards to the foundations, sometimes leaving a card in a pile will ensure free movement of other cards"),
        (FREECELL, "Don't always rush cards to the foundations, sometimes leaving a card in a pile will ensure free movement of other cards"),
        (KLONDIKE, "Sometimes, in order to win, it is necessary to move a card from the foundation back to a pile"),
        (KLONDIKE, "Whenever you get the chance to free a downcard, make that move and keep your other priorities aside"),
        (SPIDER, "According to " + links.WebsiteHost + ",  The global winning percent for the 4 suits variation is 7%"),
        (SPIDER, "Don't waste a vacant column - use it to temporarily place cards while transferring them between columns"),
        (SPIDER, "Early in the game, vacating a column should be a priority, even at the cost of disordering other columns"),
        (SPIDER, "Don't underestimate the king - it is the only card that can be removed without the player ever moving it"),
        (FREECELL, "99.999% of all Freecell games are solvable, if you find an unsolvable game - share it with other!"),
        (FREECELL, "A free column is better than a cell, as it can store more cards"),
        (FREECELL, "Don't move a card to a cell without knowing how and when it can be brought back to a pile"),
        (FREECELL, "A good early game strategy would be to try and free a column, but don't sacrifice more than two cells for an empty column"),
        (FREECELL, "Freecell was invented by " + links.FreecellInventorName + ", He implemented the first computerized version in 1978"),
    ];

    /// <summary>
    /// A type without a row, such as CLASSIC_FREECELL or GOLF, simply adds nothing between the
    /// group tips and the status-bar tip.
    /// </summary>
    private static (SolitaireType Type, string Tip)[] TypeTips(TextLinks links) =>
    [
        (SolitaireType.KLONDIKE_TURN1_DECK1, "According to " + links.WebsiteHost + ", The global winning percent for Solitaire Draw 1 is 30%"),
        (SolitaireType.KLONDIKE_TURN3_DECK1, "According to " + links.WebsiteHost + ", The global winning percent for Solitaire Draw 3 is 10%"),
        (SolitaireType.SPIDER_SUIT2, "You can set in the options menu if tapping a card will consider moving it over cards from different suits"),
        (SolitaireType.SPIDER_SUIT4, "You can set in the options menu if tapping a card will consider moving it over cards from different suits"),
    ];

    /// <summary>
    /// Each count is shared + group + type + status bar: Klondike 11 + 5 + 1 + 1 = 18, Spider 11 +
    /// 7 + 1 + 1 = 20, Freecell 11 + 7 + 0 + 1 = 19, and MOBILE_COLLECTION, with no rows of its
    /// own, 12. COMPLETE_COLLECTION matches both halves of the filter, yet each row is taken once,
    /// so it gives 11 + 0 + 1 + 1 = 13.
    /// </summary>
    [Theory]
    [InlineData(KLONDIKE, SolitaireType.KLONDIKE_TURN1_DECK1, 18)]
    [InlineData(SPIDER, SolitaireType.SPIDER_SUIT2, 20)]
    [InlineData(FREECELL, SolitaireType.CLASSIC_FREECELL, 19)]
    [InlineData(MOBILE_COLLECTION, SolitaireType.GOLF, 12)]
    [InlineData(COMPLETE_COLLECTION, SolitaireType.KLONDIKE_TURN3_DECK1, 13)]
    public void Tips_come_in_list_order_with_the_status_bar_tip_last(SolitaireGroupType group, SolitaireType type, int count)
    {
        var links = new TextLinks { WebsiteHost = "games.example.org", FreecellInventorName = "A. Inventor" };
        // Set before English() is called, so that the table and the expected rows take host and
        // name from the same object.
        TextLinks.Current = links;
        try
        {
            var expected = GroupTips(links)
                .Where(pair => pair.Group == COMPLETE_COLLECTION || pair.Group == group).Select(pair => pair.Tip)
                .Concat(TypeTips(links).Where(pair => pair.Type == type).Select(pair => pair.Tip))
                .Append(StatusBarTip)
                .ToList();

            var tips = English().GetAllTips(group, type);

            // The fixed number catches a tip dropped from both the table and the rows above, which
            // the list comparison alone would pass.
            Assert.Equal(count, tips.Count);
            Assert.Equal(expected, tips);
        }
        finally
        {
            // Runs even when an assertion fails, so the example host does not stay in the static
            // for later tests. It installs a new TextLinks rather than the earlier object.
            TextLinks.Current = new TextLinks();
        }
    }

    [Fact]
    public void Each_call_gives_a_new_list()
    {
        var table = English();
        var first = table.GetAllTips(KLONDIKE, SolitaireType.KLONDIKE_TURN1_DECK1);
        // Emptying the first list would empty the second as well if the table handed out one
        // shared list.
        first.Clear();

        Assert.Equal(18, table.GetAllTips(KLONDIKE, SolitaireType.KLONDIKE_TURN1_DECK1).Count);
    }
}
