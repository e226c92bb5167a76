/*
 * Checks Canfield on a headless VariantTable: the options and their events, the base rank kept
 * with a stored game, the fixed test deal, and the positions of table and waste. The stored-game
 * tests start from Played, which makes one reserve move and one stock tap on an ordered deck and
 * leaves King as the base. They load that game into a fresh controller, once untouched and once
 * with its game-specific text replaced. DebugConsole keeps static state, so it is reset on both
 * sides of each test.
 */
using System.Text.Json.Nodes;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.Klondike;
using Xunit;

namespace Solitaire.Tests.Variants.Canfield;

/// <summary>Canfield's options, stored game with its base rank, test deal and table layout.</summary>
public sealed class CanfieldTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so an option changed in one
    /// case starts from its default in the next.
    /// </summary>
    private readonly VariantTable _table = new(() => new CanfieldOptionsManager());

    public CanfieldTableTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private CanfieldGameController Played()
    {
        var game = new CanfieldGameController();
        game.New(VariantTable.OrderedDeal(52));
        // Finishes the deal's pending moves, so that the reserve move below is tried on a settled
        // table.
        _table.UI.CompleteAllMoves();
        // The reserve's Six of diamonds goes onto the Seven of spades, uncovering the Seven of diamonds; then a stock tap.
        Assert.True(game.MoveCardToContainer(game.Piles![2], game.Reserve.TopCard!, true));
        game.StockClicked(game.Stock);
        _table.UI.CompleteAllMoves();
        return game;
    }

    [Fact]
    public void Both_options_change_raise_their_events_and_are_stored_and_a_size_not_offered_is_stored_as_thirteen()
    {
        var draws = new List<bool?>();
        var sizes = new List<int>();
        // The handlers are kept in variables so that the finally block removes the same delegates
        // that were added.
        KlondikeOptionsManager.IsDrawThreeChanged onDraw = draws.Add;
        CanfieldOptionsManager.CanfieldReserveSizeChanged onSize = sizes.Add;
        CanfieldOptionsManager.IsCanfieldDrawThreeChangedEvent += onDraw;
        CanfieldOptionsManager.CanfieldReserveSizeChangedEvent += onSize;
        try
        {
            var options = _table.Options!;
            Assert.Equal((true, 13), (options.IsCanfieldDrawThree, options.CanfieldReserveSize));

            // Passing no value flips the option, here from its default of true to false.
            options.ChangeOption(OptionType.CANFIELD_DRAW_THREE);
            options.ChangeOption(OptionType.CANFIELD_RESERVE_SIZE, 7);
            // Reads the options back through the save manager, which shows that the change was
            // written and not only held in memory.
            var stored = Singletons.Instance!.SaveLoadManager!.LoadOptions();
            Assert.Equal((false, 7), (stored.IsCanfieldDrawThree, stored.CanfieldReserveSize));

            // The size is 7 at this point, so falling back to 13 is a real change and raises a
            // second event; hence 7 and then 13 below.
            options.ChangeOption(OptionType.CANFIELD_RESERVE_SIZE, 9);

            Assert.Equal([false], draws);
            Assert.Equal([7, 13], sizes);
            Assert.Equal(13, Singletons.Instance.SaveLoadManager.LoadOptions().CanfieldReserveSize);
        }
        finally
        {
            // The events are static and outlive this test, so handlers left on them would go on
            // filling these lists from other tests.
            CanfieldOptionsManager.IsCanfieldDrawThreeChangedEvent -= onDraw;
            CanfieldOptionsManager.CanfieldReserveSizeChangedEvent -= onSize;
        }
    }

    [Fact]
    public void A_played_game_is_stored_with_its_base_rank_and_loads_back_equal_showing_the_base_on_the_foundations()
    {
        var game = Played();
        // Ranks count from zero, Ace 0 to King 12, so 12 is a King base. The text is compared
        // whole, so renaming the property breaks this as it would break stored games.
        Assert.Equal("""{"FoundationBaseValue":12}""", game.GetGameSpecificDataJson());

        var fresh = new CanfieldGameController();
        // -1 marks a controller that has neither dealt nor loaded, which proves that the 12
        // further down comes from the record.
        Assert.Equal(-1, fresh.FoundationBaseValue);
        VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);

        Assert.Equal(12, fresh.FoundationBaseValue);
        Assert.All(fresh.Foundations!, f => Assert.Equal(Rank.KING, ((HeadlessUIManager.FoundationView)f.FoundationUIConnector).PlaceholderRankShown));
        // The loaded game plays by its base: any empty foundation takes a King.
        _table.ClearTable(fresh);
        // Clearing the cards must leave the base rank in place, since the empty foundation accepts
        // this King only because of it.
        var king = _table.Lay(fresh.Waste, "KH")[0];
        Assert.Contains(fresh.Foundations![1], fresh.GetDropZones(king));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"FoundationBaseValue":13}""")]
    [InlineData("""{"FoundationBaseValue":-1}""")]
    [InlineData("""{"FoundationBaseValue":"Jack"}""")]
    [InlineData("not a record")]
    public void A_stored_game_without_a_base_rank_from_ace_to_king_does_not_load_and_says_why(string storedData)
    {
        var warnings = new List<string>();
        _table.Fixture.Engine.Log.LineWritten += e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        };
        var service = Singletons.Instance!.SaveLoadManager!;
        // A valid game is saved first and a single field is then replaced, so the base rank is the
        // one thing that can make the load fail.
        service.SaveGame(Played(), false);
        var slot = SaveLoadManager.SlotOf(SolitaireType.CANFIELD);
        var record = JsonNode.Parse(_table.Fixture.Engine.Prefs.GetString(slot))!;
        // The field holds JSON as text inside the outer record, so even a value that is not JSON
        // leaves the record itself readable. The cases 13 and -1 lie just outside the valid 0 to
        // 12.
        record["gameSpecificDataJson"] = storedData;
        _table.Fixture.Engine.Prefs.SetString(slot, record.ToJsonString());

        var fresh = new CanfieldGameController();
        var result = service.LoadGame(fresh, false);

        // The hub answers a failed load with a fresh deal; the game never starts without its base.
        Assert.Equal(LoadGameReturnCode.UNKNOWN_EXCEPTION, result);
        // Both phrases must stand in the same warning, so the log ties the failed load to its
        // cause.
        Assert.Contains(warnings, w => w.Contains("could not be loaded") && w.Contains("base rank"));
        Assert.Equal(-1, fresh.FoundationBaseValue);
        Assert.False(fresh.WasDeckDealt());
    }

    [Fact]
    public void The_test_deal_lays_the_developers_position()
    {
        var console = _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>();
        var game = new CanfieldGameController();
        console.UseTestDeal = true;

        // No deck is passed: the console's switch, set beforehand, makes New lay the fixed
        // position.
        game.New(null);

        Assert.Equal(0, game.FoundationBaseValue);
        Assert.Equal(("AS", "AH"), (VariantTable.Show(game.Foundations![0]), VariantTable.Show(game.Waste)));
        Assert.Equal("AD|AC|2S|2H", string.Join("|", game.Piles!.Take(4).Select(VariantTable.Show)));
        Assert.Equal("~KS,~KD,~KC,~KH,~QS,~QD,~QC,~QH,~JS,~JD,~JC,~JH,10C", VariantTable.Show(game.Reserve));
        // The whole deck is accounted for: 1 on the foundation, 1 in the waste, 4 on the piles, 13
        // in the reserve and 33 here make 52.
        Assert.Equal(33, game.Stock.CardsCount);
        // Cards are listed from the bottom up and ~ marks one lying face down. The Ten of clubs is
        // missing between the red tens because it is the reserve's top card.
        Assert.Equal(["~10S", "~10D", "~10H", "~9S"], game.Stock.Cards.Take(4).Select(VariantTable.Show));
        Assert.Equal(["~2D", "~2C"], game.Stock.Cards.TakeLast(2).Select(VariantTable.Show));
        Assert.Null(_table.UI.LastStockRedealsLeft);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_top_row_holds_foundations_waste_and_stock_over_the_tableau_and_reserve_in_both_orientations(bool portrait)
    {
        var layout = _table.Layout<Canfield2DLayoutManager>(portrait, 1280, 720);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;

        var top = Enumerable.Range(0, 4).Select(f => layout.GetFoundationPosition(f)!.Value)
            .Append(layout.GetWastePosition(0)!.Value).Append(layout.GetStockPosition(0)!.Value).ToList();
        var tableau = Enumerable.Range(0, 5).Select(p => layout.GetPilePosition(p)!.Value).ToList();

        Assert.All(top, p => Assert.Equal(top[0].Y, p.Y));
        Assert.All(tableau, p => Assert.Equal(tableau[0].Y, p.Y));
        // The top row hangs 0.02 of the game area below half a card under the top; the tableau 2 cards and 0.04 under it.
        var areaHeight = (top[0].Y + 0.5f * h) / 0.98f;
        // With an area 600 high and cards 100 high, the top row stands at 600 - 12 - 50 = 538. The
        // line above turns that back into (538 + 50) / 0.98 = 600, and the tableau is due at 600 -
        // 200 - 24 = 376.
        Assert.Equal(areaHeight - 2 * h - 0.04f * areaHeight, tableau[0].Y, 0.01f);
        // Portrait swaps the two screen sides, so the expected x is 612 of 720 there and 1088 of
        // 1280 in landscape.
        Assert.Equal(0.85f * (portrait ? 720 : 1280), tableau[4].X, 0.01f);
        // The fifth slot of the top row stays empty: the waste stands two slots after foundation 3.
        Assert.True(top[4].X - top[3].X > 1.9f * (top[1].X - top[0].X));
        Assert.True(tableau[4].X > tableau[3].X + w);
        Assert.True(top[1].X - top[0].X > w);
    }

    [Theory]
    [InlineData(true, new[] { -0.8f, -0.8f, -0.8f, -0.4f, 0f })]
    [InlineData(false, new[] { 0f, 0f, 0f, 0f, 0f })]
    public void A_draw_three_waste_fans_its_top_three_cards_to_the_left(bool isDrawThree, float[] offsetsInCardWidths)
    {
        // Draw three is on by default and the call flips it, so only the draw-one case may make
        // it.
        if (!isDrawThree)
            _table.Options!.ChangeOption(OptionType.CANFIELD_DRAW_THREE);
        _table.Fixture.Engine.Headless().Resize(720, 1280);
        var layout = new Canfield2DLayoutManager();
        layout.Initialize(new RectF(0, 0, 90, 125));
        layout.UsePortraitLayout();

        var offsets = Enumerable.Range(0, 5).Select(i => layout.GetCardPositionInWaste(i, 5, SolitaireType.CANFIELD)).ToList();

        // Dividing by the card width makes the offsets independent of the scale, and rounding
        // drops float noise. Of five cards the top one stays at 0, the next lies 0.4 of a width to
        // the left, and the third and all below it share 0.8.
        Assert.Equal(offsetsInCardWidths, offsets.Select(o => MathF.Round(o.X / layout.CardWidthWithScale, 3)));
        // Z rises with the index in both modes, so cards that share an x still keep their order.
        Assert.Equal([0f, 1f, 2f, 3f, 4f], offsets.Select(o => o.Z));
    }
}
