/*
 * Checks that a changed Pyramid option reaches its event, the stored options and the next
 * controller, and that the pyramid keeps its geometry in both orientations. Both tests go through
 * one VariantTable, made anew for each test and disposed after it. The option events are static,
 * so the first test detaches its handlers in a finally block.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Variants.Pyramid;
using Xunit;

namespace Solitaire.Tests.Variants.Pyramid;

/// <summary>Pyramid's options, with their events and their effect on a new game, and its table layout.</summary>
public sealed class PyramidTableTests : IDisposable
{
    private readonly VariantTable _table = new(() => new PyramidOptionsManager());

    public void Dispose() => _table.Dispose();

    [Fact]
    public void The_three_options_change_raise_their_events_are_stored_and_a_new_game_plays_by_them()
    {
        // All three handlers write to one list, so the assertion covers the order of the events as
        // well as their values.
        var raised = new List<string>();
        void Recycles(int? value) => raised.Add($"recycles {value}");
        void Hard(bool? value) => raised.Add($"hard {value}");
        void Kings(bool? value) => raised.Add($"kings {value}");
        PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent += Recycles;
        PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent += Hard;
        PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent += Kings;
        try
        {
            // This controller is made before any change and so shows the defaults: 2 recycles, not
            // hard, Kings moved automatically.
            var before = new PyramidGameController();
            Assert.Equal((2, false, true), (before.NumberOfRecycles, before.IsDifficultyHard, before.IsAutoMoveKings));

            // The recycle count takes the value passed in, while the two switches get no value and
            // flip: hard goes from false to true, Kings from true to false. The sound option
            // belongs to none of the three events and must add nothing to the list.
            _table.Options!.ChangeOption(OptionType.PYRAMID_NUMBER_OF_RECYCLES, -1);
            _table.Options.ChangeOption(OptionType.IS_PYRAMID_DIFFICULTY_HARD);
            _table.Options.ChangeOption(OptionType.IS_PYRAMID_AUTO_MOVE_KINGS);
            _table.Options.ChangeOption(OptionType.IS_SOUND_ON);

            Assert.Equal(["recycles -1", "hard True", "kings False"], raised);
            var stored = Singletons.Instance!.SaveLoadManager!.LoadOptions();
            Assert.Equal((-1, true, false), (stored.PyramidNumberOfRecycles, stored.IsPyramidDifficultyHard, stored.IsPyramidAutoMoveKings));
            var after = new PyramidGameController();
            Assert.Equal((-1, true, false), (after.NumberOfRecycles, after.IsDifficultyHard, after.IsAutoMoveKings));
        }
        finally
        {
            // Handlers left on these static events would go on being called by changes made in
            // later tests.
            PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent -= Recycles;
            PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent -= Hard;
            PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent -= Kings;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rows_are_centred_half_a_card_apart_with_foundation_waste_and_stock_on_one_line_below(bool portrait)
    {
        var layout = _table.Layout<Pyramid2DLayoutManager>(portrait);
        var w = layout.CardWidthWithScale;
        var h = layout.CardHeightWithScale;
        // Seven rows of one to seven cards make 28 piles, numbered row by row from the top.
        var piles = Enumerable.Range(0, 28).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundation = layout.GetFoundationPosition(0)!.Value;
        var waste = layout.GetWastePosition(0)!.Value;
        var stock = layout.GetStockPosition(0)!.Value;

        for (var row = 0; row < 7; row++)
        {
            // The rows above hold row * (row + 1) / 2 cards: row 3 starts at pile 6 and ends at
            // pile 9, row 6 runs from 21 to 27.
            var first = row * (row + 1) / 2;
            var last = first + row;
            Assert.Equal(piles[0].X, (piles[first].X + piles[last].X) / 2, 0.5f);
            Assert.Equal(piles[0].Y - 0.5f * h * row, piles[first].Y, 0.01f);
            Assert.Equal(piles[first].Y, piles[last].Y, 0.01f);
        }
        // A card lies centred over the two that cover it, and the bottom row spans the width with equal gaps.
        Assert.Equal(piles[0].X, (piles[1].X + piles[2].X) / 2, 0.01f);
        Assert.Equal(piles[21].X - 0.5f * w, (portrait ? 720 : 1280) - (piles[27].X + 0.5f * w), 0.5f);
        Assert.Equal(foundation.Y, waste.Y);
        Assert.Equal(foundation.Y, stock.Y);
        Assert.True(foundation.X < waste.X && waste.X < stock.X);
        // Positions are card centres and Y grows upwards, so a distance of more than one card
        // height keeps this line clear of the bottom row.
        Assert.True(foundation.Y < piles[21].Y - h);
        // The line below the pyramid stays inside the table, also in a wide window.
        Assert.True(foundation.Y - 0.5f * h >= -0.01f);
        Assert.Equal(-27, piles[27].Z);
    }
}
