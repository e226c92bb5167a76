/*
 * Checks the Spider options manager and the table layouts used for Spider and Scorpion. The option
 * tests change a value through ChangeOption or GameTypeChanged, then compare the property, the
 * static events and the record read back by LoadOptions. The layout tests share the Layout helper,
 * which sets the hand, creates the game's controller, sizes the headless screen and only then
 * initialises the layout. Positions are card centres with Y growing upwards, so edges are found by
 * adding or taking half a card width.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.Variants.Spider;
using Xunit;

namespace Solitaire.Tests.Variants.Spider;

/// <summary>The Spider edition's options with their events, and the two table layouts of the family.</summary>
public sealed class SpiderTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each case works on its own
    /// table and Dispose ends it.
    /// </summary>
    private readonly VariantTable _table = new(() => new SpiderOptionsManager());

    public void Dispose() => _table.Dispose();

    private SpiderOptionsManager Options => (SpiderOptionsManager)_table.Options!;

    [Fact]
    public void Each_option_changes_raises_its_event_with_the_new_value_and_is_stored()
    {
        var suits = new List<int>();
        var dealToEmpty = new List<bool?>();
        var otherSuit = new List<bool?>();
        void OnSuits(int n) => suits.Add(n);
        void OnDealToEmpty(bool? value) => dealToEmpty.Add(value);
        void OnOtherSuit(bool? value) => otherSuit.Add(value);
        // These events are static and outlive the test's instance, so each handler is removed in
        // the finally block even when an assertion fails.
        SpiderOptionsManager.SpiderNumberOfSuitsChangedEvent += OnSuits;
        SpiderOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent += OnDealToEmpty;
        SpiderOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent += OnOtherSuit;
        try
        {
            // The starting values matter here: the two flags must begin as true for the calls
            // below to turn them to false.
            Assert.Equal((1, true, true), (Options.SpiderNumberOfSuits, Options.IsSpiderDealToEmptyPileAllowed, Options.IsSpiderAutoMoveOnDifferentSuit));

            // The suit count is passed as a value, while the two flags are changed without one,
            // which flips them.
            Options.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 4);
            Options.ChangeOption(OptionType.IS_SPIDER_DEAL_TO_EMPTY_PILE);
            Options.ChangeOption(OptionType.IS_SPIDER_AUTO_MOVE_ON_DIFFERENT_SUIT);

            // Each list must hold exactly one entry, which shows both that the event carried the
            // new value and that changing the other two options did not raise it again.
            Assert.Equal([4], suits);
            Assert.Equal([false], dealToEmpty);
            Assert.Equal([false], otherSuit);
            var stored = Singletons.Instance!.SaveLoadManager!.LoadOptions();
            Assert.Equal((4, false, false), (stored.SpiderNumberOfSuits, stored.IsSpiderDealToEmptyPileAllowed, stored.IsSpiderAutoMoveOnDifferentSuit));
            // The offered lines are exactly these three; other games' options stay hidden.
            Assert.Null(Options.IsKlondikeDrawThree);
            // An option this edition does not offer reads as null for a flag and as 0 for a count.
            Assert.Equal(0, Options.SpideretteNumberOfSuits);
        }
        finally
        {
            SpiderOptionsManager.SpiderNumberOfSuitsChangedEvent -= OnSuits;
            SpiderOptionsManager.IsSpiderDealToEmptyPileAllowedChangedEvent -= OnDealToEmpty;
            SpiderOptionsManager.IsSpiderAutoMoveOnDifferentSuitChangedEvent -= OnOtherSuit;
        }
    }

    [Theory]
    [InlineData(SolitaireType.SPIDER_SUIT2, 2)]
    [InlineData(SolitaireType.SPIDER_SUIT4, 4)]
    [InlineData(SolitaireType.SPIDER_SUIT1, 1)]
    [InlineData(SolitaireType.BEETLE_SUIT4, 2)] // another type leaves the count as it was
    public void A_change_of_game_type_sets_the_suit_count_of_a_spider_type_and_stores_it(SolitaireType type, int expected)
    {
        // Starting from 2 makes the Beetle row meaningful: its 4 suits must not be taken over, so
        // 2 remains.
        Options.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 2);

        Options.GameTypeChanged(type);

        Assert.Equal(expected, Options.SpiderNumberOfSuits);
        Assert.Equal(expected, Singletons.Instance!.SaveLoadManager!.LoadOptions().SpiderNumberOfSuits);
    }

    /// <summary>
    /// Uses a 720 by 1280 screen for portrait and the same sides swapped for landscape.
    /// </summary>
    private BaseSpider2DLayoutManager Layout(SolitaireType type, bool portrait, bool rightHanded) =>
        Layout(type, portrait, rightHanded, portrait ? 720 : 1280, portrait ? 1280 : 720);

    private BaseSpider2DLayoutManager Layout(SolitaireType type, bool portrait, bool rightHanded, int w, int h)
    {
        // ChangeOption flips the hand rather than setting it, so it is called only when the
        // current value differs from the wanted one.
        if (Options.IsRightHanded != rightHanded)
            Options.ChangeOption(OptionType.IS_RIGHT_HANDED);
        Dictionaries.Create<BaseGameController>(Dictionaries.GamesDictionary[type].SolitaireGameType, "controller");
        // The screen gets its size before the layout is initialised, because the positions are
        // later compared with margins measured on this width.
        _table.Fixture.Engine.Headless().Resize(w, h);
        var layout = Dictionaries.Create<BaseSpider2DLayoutManager>(Dictionaries.GamesDictionary[type].LayoutManager, "layout")!;
        layout.Initialize(new RectF(0, 0, 90, 125));
        if (portrait)
            layout.UsePortraitLayout();
        else
            layout.UseLandscapeLayout();
        return layout;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Spider_lays_ten_piles_in_a_line_with_the_foundations_over_them_or_in_a_column_beside_them(bool portrait, bool rightHanded)
    {
        var layout = Layout(SolitaireType.SPIDER_SUIT2, portrait, rightHanded);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        var piles = Enumerable.Range(0, 10).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundations = Enumerable.Range(0, 8).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();
        var stock = layout.GetStockPosition(0)!.Value;

        Assert.All(piles, p => Assert.Equal(piles[0].Y, p.Y));
        // Neighbouring centres more than one card width apart mean that the piles rise in X and do
        // not overlap.
        Assert.All(piles.Zip(piles.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > w));
        Assert.Equal(portrait, layout.IsEmptyFoundationVisible());
        if (portrait)
        {
            // At one and a half card heights between centres, half a card height stays free
            // between the foundations and the first cards of the piles.
            Assert.Equal(piles[0].Y + 1.5f * h, foundations[0].Y, 0.01f);
            Assert.All(foundations, f => Assert.Equal(foundations[0].Y, f.Y));
            // Eight foundations over ten columns leave two columns over. The right-handed row
            // starts at column 0 with the stock at column 9; the left-handed row starts at column
            // 2 with the stock at column 0.
            Assert.Equal(piles[rightHanded ? 0 : 2].X, foundations[0].X, 0.01f);
            Assert.Equal(piles[rightHanded ? 9 : 0].X, stock.X, 0.01f);
            Assert.Equal(foundations[0].Y, stock.Y);
            // Every ten stock cards step a tenth of a card down: one step per row to deal.
            Assert.Equal(new Vector3(0, -0.1f * h, 10), layout.GetCardPositionInStock(10));
            // The step is the index divided by ten with the remainder dropped: 49 gives 4 steps,
            // so 0.4 of a card height, while Z keeps the index itself.
            Assert.Equal(new Vector3(0, -0.4f * h, 49), layout.GetCardPositionInStock(49));
        }
        else
        {
            Assert.All(foundations, f => Assert.Equal(foundations[0].X, f.X));
            // The first foundation is the highest, and each later one lies a tenth of a card
            // height lower, so the column is a tight fan.
            Assert.All(foundations.Zip(foundations.Skip(1)), pair => Assert.Equal(0.1f * h, pair.First.Y - pair.Second.Y, 0.01f));
            Assert.Equal(rightHanded, foundations[0].X > piles[9].X);
            Assert.True(rightHanded ? foundations[0].X - piles[9].X > w : piles[0].X - foundations[0].X > w / 2);
            Assert.Equal(foundations[0].X, stock.X);
            Assert.True(stock.Y < piles[0].Y);
            // In landscape the stock steps upwards instead: index 19 gives one whole step of ten,
            // so plus 0.1 of a card height.
            Assert.Equal(new Vector3(0, 0.1f * h, 19), layout.GetCardPositionInStock(19));
        }
    }

    // Portrait: a column over the last pile at the right for both hands; landscape: at the side away from the piles.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Scorpion_keeps_its_foundations_in_a_fanned_column_at_the_edge(bool portrait, bool rightHanded, bool atRight)
    {
        var layout = Layout(SolitaireType.SCORPION, portrait, rightHanded);
        // IsType accepts only this exact class, so a layout class derived from it would fail here.
        Assert.IsType<BaseSpiderette2DLayoutManager>(layout);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        var width = portrait ? 720f : 1280f;
        var foundations = Enumerable.Range(0, 4).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();
        var piles = Enumerable.Range(0, 7).Select(i => layout.GetPilePosition(i)!.Value.X).ToList();

        // The column stands as far from its edge as the pile line's end card from the other edge.
        var lineMargin = atRight ? piles.Min() - w / 2 : width - piles.Max() - w / 2;
        // For example, with cards 80 wide on a 720 wide screen, a first pile centred at 50 leaves
        // a margin of 50 - 40 = 10, so a column at the right must be centred at 670, as 720 - 670
        // - 40 = 10. The half unit of tolerance absorbs rounding.
        Assert.All(foundations, f => Assert.Equal(lineMargin, atRight ? width - f.X - w / 2 : f.X - w / 2, 0.5f));
        // The fanned cards overlap, so each foundation gets its own depth, one higher than the one
        // before.
        Assert.Equal([0f, 1f, 2f, 3f], foundations.Select(f => f.Z));
        Assert.All(foundations.Zip(foundations.Skip(1)), pair => Assert.Equal(0.1f * h, pair.First.Y - pair.Second.Y, 0.01f));
    }

    // The landscape table stands centred: the pile line's end cards and the side column stand as far from their
    // edges, and the piles keep gaps between them; the column stays clear of the last pile.
    [Theory]
    [InlineData(SolitaireType.SPIDER_SUIT1, true, 1280, 800)]
    [InlineData(SolitaireType.SPIDER_SUIT1, false, 1280, 800)]
    [InlineData(SolitaireType.SPIDER_SUIT4, true, 1024, 768)]
    [InlineData(SolitaireType.SCORPION, true, 1280, 800)]
    [InlineData(SolitaireType.SCORPION, false, 2340, 1080)]
    public void The_landscape_table_stands_centred_with_gaps_between_its_piles(SolitaireType type, bool rightHanded, int width, int height)
    {
        var layout = Layout(type, portrait: false, rightHanded, width, height);
        var w = layout.CardWidthWithScale;
        var piles = Enumerable.Range(0, type == SolitaireType.SCORPION ? 7 : 10).Select(i => layout.GetPilePosition(i)!.Value.X).ToList();
        var column = layout.GetFoundationPosition(0)!.Value.X;
        // The side column is treated as one more card beside the piles, so the margins below
        // belong to the whole table whichever side the column is on.
        var edges = piles.Append(column).Select(x => (Left: x - w / 2, Right: x + w / 2)).ToList();

        var left = edges.Min(e => e.Left);
        var right = width - edges.Max(e => e.Right);
        // The two outer margins may differ by less than one unit.
        Assert.True(Math.Abs(left - right) < 1f, $"margins {left:0} and {right:0}");
        // The free gap is the distance between centres less one card width: with cards 100 wide,
        // centres must be more than 102 apart.
        Assert.All(piles.Zip(piles.Skip(1)), pair => Assert.True(pair.Second - pair.First - w > 0.02f * w, $"piles {pair.Second - pair.First - w:0.0} apart"));
        // The pile next to the column is the rightmost one for a right-handed table and the
        // leftmost one for a left-handed table.
        var lastPile = rightHanded ? piles.Max() : piles.Min();
        // With cards 100 wide, the column's centre must be more than 110 from that pile's centre.
        Assert.True(Math.Abs(column - lastPile) - w > 0.1f * w, "the side column touches the last pile");
    }
}
