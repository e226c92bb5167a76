/*
 * Runs the catalogue's solvers on hand-laid, generated and built-in deals and checks the verdict
 * and, where it matters, the steps of the line. The usual path takes a record of bytes, finds the
 * SolverCatalogue entry for its type or file, solves with a solver made by that entry, and hands
 * the line to LineReplay or RunSplits. The replay is given the same entry as the solver, because
 * one deal file can have several entries with different options. The closing tests solve nothing
 * and check how a SolverStep is packed into two bytes.
 */
using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// The solvers on deals laid out by hand: won straight, lost before any move, a line that only the whole search
/// finds; every winning line is replayed on the real controller, and a broken line is caught by the replay.
/// </summary>
public sealed class DealSolverTests : IDisposable
{
    /// <summary>
    /// The limit is counted in nodes and shared by nearly all the tests. It has to be large enough
    /// for lost deals as well as won ones, since a search that runs out answers UNDECIDED and not
    /// UNWINNABLE.
    /// </summary>
    private static readonly SolverBudget Budget = SolverBudget.Nodes(2_000_000);

    public DealSolverTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    /// <summary>
    /// The text is the key HandMadeDeals.For looks the deal up by, not just a label, so the two
    /// must be changed together. The Klondike names appear twice because one record is tried under
    /// both turn-one and turn-three rules.
    /// </summary>
    public static TheoryData<string, SolitaireType, SolverVerdict> Positions() => new()
    {
        { "FreeCell: each suit falling to its Ace over two piles", SolitaireType.CLASSIC_FREECELL, SolverVerdict.WINNABLE },
        { "TriPeaks: one unbroken run from the waste", SolitaireType.TRIPEAKS, SolverVerdict.WINNABLE },
        { "Pyramid: pairs row by row, the stock in pairs", SolitaireType.PYRAMID, SolverVerdict.WINNABLE },
        { "Pyramid: the apex Six with every Seven under it", SolitaireType.PYRAMID, SolverVerdict.UNWINNABLE },
        { "Grandfather's Clock: every pile falling onto its clock", SolitaireType.GRANDFATHERS_CLOCK, SolverVerdict.WINNABLE },
        { "Grandfather's Clock: no top card fits anywhere", SolitaireType.GRANDFATHERS_CLOCK, SolverVerdict.UNWINNABLE },
        { "Golf: an Ace over the four Twos", SolitaireType.GOLF, SolverVerdict.UNWINNABLE },
        { "Calculation: every card drawn goes home", SolitaireType.CALCULATION, SolverVerdict.WINNABLE },
        { "Maze: one card away from the finished ring", SolitaireType.MAZE, SolverVerdict.WINNABLE },
        { "Spider one suit: eight Kings built down by the deals", SolitaireType.SPIDER_SUIT1, SolverVerdict.WINNABLE },
        { "Spider one suit: Nine-to-Four runs split onto King-to-Eight piles", SolitaireType.SPIDER_SUIT1, SolverVerdict.WINNABLE },
        { "Spiderette: the rows build each suit down on its King", SolitaireType.SPIDERETTE, SolverVerdict.WINNABLE },
        { "Simple Simon: every pile one suited run", SolitaireType.SIMPLE_SIMON, SolverVerdict.WINNABLE },
        { "Simple Simon: no top card fits on another", SolitaireType.SIMPLE_SIMON, SolverVerdict.UNWINNABLE },
        { "Klondike: a Ten freed only by a waste Jack played to a pile", SolitaireType.KLONDIKE_TURN1_DECK1, SolverVerdict.WINNABLE },
        { "Klondike: a Ten freed only by a waste Jack played to a pile", SolitaireType.KLONDIKE_TURN3_DECK1, SolverVerdict.WINNABLE },
        { "Klondike: the Aces and Queens face down under Twos and Kings", SolitaireType.KLONDIKE_TURN1_DECK1, SolverVerdict.UNWINNABLE },
        { "Klondike: the Aces and Queens face down under Twos and Kings", SolitaireType.KLONDIKE_TURN3_DECK1, SolverVerdict.UNWINNABLE },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void The_solver_finds_what_the_hand_made_deal_holds_and_its_line_wins_on_the_real_table(string position, SolitaireType type, SolverVerdict expected)
    {
        var entry = SolverCatalogue.For(type)!;
        var record = HandMadeDeals.For(position);
        // The record is checked before it is solved, so a slip in a hand-made layout shows up here
        // and not as a puzzling verdict.
        Assert.Null(PremadeDealCodes.Problem(record));

        var result = entry.CreateSolver().Solve(record, Budget);

        // UNDECIDED matches no row of the table, so a search that merely runs out of nodes fails
        // for lost deals too.
        Assert.Equal(expected, result.Verdict);
        if (expected != SolverVerdict.WINNABLE)
        {
            // Without a win there is nothing to replay, and the solver must not hand back a
            // partial line.
            Assert.Empty(result.Line);
            return;
        }
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        // A line that leaves out a step is no win: the replay checks the table, not the solver.
        Assert.False(replay.Wins(entry, record, result.Line.Take(result.Line.Count - 1).ToList(), out var shortened));
        // A refused line must come with its reason, since the other tests use that text as their
        // failure message.
        Assert.NotNull(shortened);
    }

    [Fact]
    public void The_Maze_deal_one_card_away_is_won_in_one_move_into_the_gap()
    {
        var result = SolverCatalogue.For(SolitaireType.MAZE)!.CreateSolver().Solve(HandMadeDeals.For("Maze: one card away from the finished ring"), Budget);

        // Comparing the whole list fixes the number of moves as well as the move: one step, the
        // Four of clubs to pile 17. A winning line with a detour would fail.
        Assert.Equal([SolverStep.Move(HandMadeDeals.Code("4C"), ContainerType.PILE, 17)], result.Line);
    }

    [Fact]
    public void The_ordered_FreeCell_deal_is_won_by_its_52_foundation_moves_alone()
    {
        var result = SolverCatalogue.For(SolitaireType.CLASSIC_FREECELL)!.CreateSolver()
            .Solve(HandMadeDeals.For("FreeCell: each suit falling to its Ace over two piles"), Budget);

        // The count is one step for each card of the pack. With every destination a foundation, no
        // step is left over for a cell or another pile.
        Assert.Equal(52, result.Line.Count);
        Assert.All(result.Line, step => Assert.Equal(ContainerType.FOUNDATION, step.Destination));
    }

    /// <summary>
    /// The same record is solved once per entry of the Yukon file, and each line is replayed under
    /// the entry that produced it. The options text in the failure message tells which style broke.
    /// </summary>
    [Fact]
    public void A_Yukon_deal_is_proven_in_both_styles_each_line_winning_with_its_own_option()
    {
        var record = HandMadeDeals.For("Yukon: every pile rising from its top card");
        var entries = SolverCatalogue.ForFile(PremadeDealFiles.Find("yukonNumberedDeals")!)!;
        using var replay = new LineReplay();

        Assert.Equal(2, entries.Count);
        foreach (var entry in entries)
        {
            var result = entry.CreateSolver().Solve(record, Budget);
            Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
            Assert.Equal(52, result.Line.Count);
            Assert.True(replay.Wins(entry, record, result.Line, out var problem), $"{entry.Options}: {problem}");
        }
    }

    [Fact]
    public void The_Spider_line_splits_a_run_moving_a_card_off_the_card_of_its_suit_one_rank_higher()
    {
        var entry = SolverCatalogue.For(SolitaireType.SPIDER_SUIT1)!;
        var record = HandMadeDeals.For("Spider one suit: Nine-to-Four runs split onto King-to-Eight piles");
        var line = entry.CreateSolver().Solve(record, Budget).Line;

        // A win alone is not enough here, because a line could win without ever breaking a run.
        // RunSplits therefore replays the line and also counts the splits, which must not be zero.
        Assert.True(RunSplits.Wins(entry, record, line, out var splits, out var problem), problem);
        Assert.NotEqual(0, splits);
    }

    [Fact]
    public void A_Spiderette_deal_is_proven_in_every_suit_count_each_line_winning_with_its_own_option()
    {
        var record = HandMadeDeals.For("Spiderette: the rows build each suit down on its King");
        var entries = SolverCatalogue.ForFile(PremadeDealFiles.Find("spideretteNumberedDeals")!)!;
        using var replay = new LineReplay();

        // The order of the entries is part of the check, so listing the suit counts differently in
        // the catalogue fails even if all three are present.
        Assert.Equal(["four suits", "two suits", "one suit"], entries.Select(e => e.Options));
        foreach (var entry in entries)
        {
            var result = entry.CreateSolver().Solve(record, Budget);
            Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
            Assert.True(replay.Wins(entry, record, result.Line, out var problem), $"{entry.Options}: {problem}");
        }
    }

    [Fact]
    public void A_search_out_of_nodes_is_undecided_and_the_same_budget_gives_the_same_line()
    {
        var file = PremadeDealFiles.Find("freecellNumberedDeals")!;
        var record = PremadeDealGenerator.Record(file, 0, 0);
        var solver = SolverCatalogue.For(SolitaireType.CLASSIC_FREECELL)!.CreateSolver();

        // One solver runs the starved search and then the full one, while the comparison line
        // comes from a newly made solver. Equal lines thus also show that the three-node search
        // left nothing behind that changes the next result.
        var starved = solver.Solve(record, SolverBudget.Nodes(3));
        var first = solver.Solve(record, Budget);
        var second = SolverCatalogue.For(SolitaireType.CLASSIC_FREECELL)!.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.UNDECIDED, starved.Verdict);
        // The count must be exactly the budget: the search neither stops early nor runs past its
        // limit.
        Assert.Equal(3, starved.Nodes);
        Assert.Equal(SolverVerdict.WINNABLE, first.Verdict);
        Assert.Equal(first.Line, second.Line);
    }

    [Fact]
    public void The_built_in_easy_FreeCell_deals_are_won_in_every_FreeCell_type()
    {
        using var replay = new LineReplay();
        foreach (var deal in new[] { Constants.FREECELL_FIRST_EASY_GAME, Constants.FREECELL_SECOND_EASY_GAME })
        {
            // The built-in deal is comma-separated text with one card code per item. An item that
            // is no number from 0 to 255 makes byte.Parse throw, which fails the test before any
            // solving.
            var record = deal.Split(',').Select(byte.Parse).ToArray();
            // One record serves all three types, but each has its own entry, so it is solved and
            // replayed afresh under that type's rules.
            foreach (var type in new[] { SolitaireType.CLASSIC_FREECELL, SolitaireType.MEDIUM_FREECELL, SolitaireType.EASY_FREECELL })
            {
                var entry = SolverCatalogue.For(type)!;
                var result = entry.CreateSolver().Solve(record, Budget);
                Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
                Assert.True(replay.Wins(entry, record, result.Line, out var problem), $"{type}: {problem}");
            }
        }
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1)]
    public void The_Klondike_line_plays_a_black_Jack_from_the_waste_to_a_pile_before_the_Ten_leaves_its_pile(SolitaireType type)
    {
        var line = SolverCatalogue.For(type)!.CreateSolver()
            .Solve(HandMadeDeals.For("Klondike: a Ten freed only by a waste Jack played to a pile"), Budget).Line;
        byte[] jacks = [HandMadeDeals.Code("JS"), HandMadeDeals.Code("JC")];

        // The kind is tested first, so only the code of a move is narrowed to a byte. FindIndex
        // gives -1 when no step matches.
        var firstJack = line.ToList().FindIndex(s => s.Kind == SolverStepKind.MOVE && jacks.Contains((byte)s.Code));
        var firstTen = line.ToList().FindIndex(s => s.Kind == SolverStepKind.MOVE && s.Code == HandMadeDeals.Code("10D"));

        // The range also catches missing steps. With the Ten at step 15 the Jack must lie in 0 to
        // 14; a missing Jack is -1, below the range, and a missing Ten makes the upper end -2,
        // which no index can meet.
        Assert.InRange(firstJack, 0, firstTen - 1);
        Assert.Equal(ContainerType.PILE, line[firstJack].Destination);
        Assert.Equal(ContainerType.PILE, line[firstTen].Destination);
        // Some TAP step has to come before the Jack. If the Jack were the very first step, Take
        // would yield nothing and this would fail.
        Assert.Contains(line.Take(firstJack), s => s.Kind == SolverStepKind.TAP);
    }

    /// <summary>
    /// Each deal is tried only under the type it is listed with, unlike the FreeCell deals, which
    /// are shared between types.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, Constants.KLONDIKE_TURN1_FIRST_EASY_GAME)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, Constants.KLONDIKE_TURN1_SECOND_EASY_GAME)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, Constants.KLONDIKE_TURN3_FIRST_EASY_GAME)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, Constants.KLONDIKE_TURN3_SECOND_EASY_GAME)]
    [InlineData(SolitaireType.SPIDER_SUIT1, Constants.SPIDER_SUIT1_FIRST_EASY_GAME)]
    [InlineData(SolitaireType.SPIDER_SUIT1, Constants.SPIDER_SUIT1_SECOND_EASY_GAME)]
    [InlineData(SolitaireType.SPIDER_SUIT2, Constants.SPIDER_SUIT2_FIRST_EASY_GAME)]
    [InlineData(SolitaireType.SPIDER_SUIT2, Constants.SPIDER_SUIT2_SECOND_EASY_GAME)]
    [InlineData(SolitaireType.SPIDER_SUIT4, Constants.SPIDER_SUIT4_FIRST_EASY_GAME)]
    [InlineData(SolitaireType.SPIDER_SUIT4, Constants.SPIDER_SUIT4_SECOND_EASY_GAME)]
    public void The_built_in_easy_Klondike_and_Spider_deals_are_won_on_the_real_table(SolitaireType type, string deal)
    {
        var entry = SolverCatalogue.For(type)!;
        var record = deal.Split(',').Select(byte.Parse).ToArray();

        var result = entry.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
    }

    [Fact]
    public void A_step_packs_into_two_bytes_and_back()
    {
        // Maze's places run to 53, past the five bits of a container id.
        SolverStep[] steps = [SolverStep.Move(51, ContainerType.CELL, 3), SolverStep.Move(0, ContainerType.PILE, 27), SolverStep.Tap(37), SolverStep.TapStock(),
            SolverStep.Pick(ContainerType.PILE, 9, 40), SolverStep.Move(40, ContainerType.PILE, 31), SolverStep.Move(42, ContainerType.PILE, 32), SolverStep.Move(7, ContainerType.PILE, 53)];
        // The one buffer is reused for all the steps, so WriteTo must overwrite everything the
        // previous step left; a stale bit would make the next comparison fail. Pile ids 31 and 32
        // stand on either side of what five bits can hold.
        var bytes = new byte[2];
        foreach (var step in steps)
        {
            step.WriteTo(bytes);
            Assert.Equal(step, SolverStep.ReadFrom(bytes));
        }
    }

    /// <summary>
    /// The ids are the first values past a field's width: 32 needs a sixth bit and 64 a seventh.
    /// DECK is paired with id 0, which would fit, so there the destination itself is what gets
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(ContainerType.FOUNDATION, 32)]
    [InlineData(ContainerType.PILE, 64)]
    [InlineData(ContainerType.DECK, 0)]
    public void A_step_that_does_not_fit_two_bytes_is_refused_not_written_as_another(ContainerType destination, int id)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SolverStep.Move(3, destination, id).WriteTo(new byte[2]));
    }
}
