/*
 * Builds each listed game type the way the catalogue describes it, by creating the layout, options
 * and controller types named in its rows, then deals a game and examines the table. Only facts
 * that hold for any deal are asserted, because no fixed deck is given.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Maze;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>Each game type of these families comes out of the catalogue whole: it is made, deals every card and offers a first move.</summary>
public sealed class VariantCatalogueTests : IDisposable
{
    private readonly VariantTable _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]
    [InlineData(SolitaireType.CLASSIC_FREECELL, ApplicationType.ANDROID_FREECELL, typeof(FreecellOptionsManager), 52)]
    [InlineData(SolitaireType.EASY_FREECELL, ApplicationType.ANDROID_FREECELL, typeof(FreecellOptionsManager), 52)]
    [InlineData(SolitaireType.MEDIUM_FREECELL, ApplicationType.ANDROID_FREECELL, typeof(FreecellOptionsManager), 52)]
    [InlineData(SolitaireType.FORTY_EIGHT, ApplicationType.ANDROID_FORTY_EIGHT, typeof(FortyEightOptionsManager), 104)]
    [InlineData(SolitaireType.GRANDFATHERS_CLOCK, ApplicationType.ANDROID_GRANDFATHERS_CLOCK, typeof(GrandfathersClockOptionsManager), 52)]
    [InlineData(SolitaireType.MAZE, ApplicationType.ANDROID_MAZE, typeof(MazeOptionsManager), 48)]
    public void A_catalogued_type_is_made_from_its_row_deals_all_its_cards_and_offers_a_first_move(
        SolitaireType type, ApplicationType edition, Type optionsManager, int cardsOnTable)
    {
        var row = Dictionaries.GamesDictionary[type];
        Assert.Equal(optionsManager, Dictionaries.ApplicationDictionary[edition].OptionsManager);
        // Create is given a type and must return an instance of the requested base class; a wrong
        // entry in a row would show up here.
        Assert.NotNull(Dictionaries.Create<BaseLayoutManager>(row.LayoutManager, "layout"));
        Assert.NotNull(Dictionaries.Create<BaseOptionsManager>(optionsManager, "options"));

        var game = Dictionaries.Create<BaseGameController>(row.SolitaireGameType, "controller");
        Assert.NotNull(game);
        game.New(null);
        _table.UI.CompleteAllMoves();

        Assert.Equal(type, game.Type);
        // A row without a hint manager matches a controller without one, as both sides are then
        // null.
        Assert.Equal(row.HintManager, game.HintManager?.GetType());
        Assert.True(game.WasDeckDealt());
        // A game leaves the container lists it does not use null, so these are filtered out before
        // the cards are gathered.
        var containers = new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!).ToList();
        var cards = containers.SelectMany(c => c.Cards).ToList();
        // Distinct keeps a card that sits in two containers from hiding a missing one. Forty-Eight
        // needs 104, so the equal cards of its two decks must count as different.
        Assert.Equal(cardsOnTable, cards.Distinct().Count());
        // A first move is a draggable card with at least one drop zone, or a stock that still has
        // cards to draw. Comparing with true makes a game without stocks count as false.
        var canMove = cards.Any(c => game.IsDraggable(c) && game.GetDropZones(c).Count > 0) || game.Stocks?.Any(s => !s.IsEmpty) == true;
        Assert.True(canMove, $"the deal of {type} offers no first move");
    }
}
