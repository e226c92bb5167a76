using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Solitaire.Variants.Canfield;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// Canfield's draw count and reserve size deal the same record differently, so a win under one setting says
/// nothing of another: a Canfield record is proven under each of the eight, each line replayed with its own.
/// </summary>
public sealed class CanfieldSettingsTests : IDisposable
{
    private static readonly SolverBudget Budget = SolverBudget.Nodes(2_000_000);

    public CanfieldSettingsTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Fact]
    public void A_Canfield_file_is_proven_under_every_draw_count_and_reserve_size_the_game_offers()
    {
        // The replay's headless engine is the one the controllers are made under.
        using var replay = new LineReplay();
        foreach (var name in new[] { "canfieldNumberedDeals", "canfieldDailyChallenge" })
        {
            var settings = SolverCatalogue.ForFile(PremadeDealFiles.Find(name)!)!.Select(entry =>
            {
                var game = (CanfieldGameController)entry.CreateController();
                entry.ApplyOptions(game);
                return (game.IsDrawThreeSetting, game.ReserveSizeSetting);
            }).ToList();

            var offered = from draw in new bool?[] { true, false } from size in new int?[] { 4, 7, 10, 13 } select (draw, size);
            Assert.Equal(offered.OrderBy(s => s.ToString()), settings.OrderBy(s => s.ToString()));
        }
    }

    // Records of the numbered file (attempt 0) that one setting wins and another loses with every line searched;
    // drawing three, record 9 never shows a card that can be played anywhere.
    [Theory]
    [InlineData(9, 1, 13, 3, 13)]
    [InlineData(116, 1, 13, 3, 13)]
    [InlineData(737, 3, 13, 1, 13)]
    public void A_record_won_under_one_setting_is_lost_under_another_and_each_line_needs_its_own_setting(
        int index, int wonDraw, int wonReserve, int lostDraw, int lostReserve)
    {
        var record = PremadeDealGenerator.Record(PremadeDealFiles.Find("canfieldNumberedDeals")!, index, 0);
        var won = Entry(wonDraw, wonReserve);
        var lost = Entry(lostDraw, lostReserve);

        var win = won.CreateSolver().Solve(record, Budget);
        var loss = lost.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, win.Verdict);
        Assert.Equal(SolverVerdict.UNWINNABLE, loss.Verdict);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(won, record, win.Line, out var problem), problem);
        Assert.False(replay.Wins(lost, record, win.Line, out _));
    }

    // The first record of the numbered file as its third attempt deals it, which every setting wins, each only
    // after turning the waste over.
    [Fact]
    public void A_Canfield_line_that_turns_the_waste_over_wins_on_the_real_table_under_every_setting()
    {
        var record = PremadeDealGenerator.Record(PremadeDealFiles.Find("canfieldNumberedDeals")!, 0, 3);
        using var replay = new LineReplay();
        foreach (var entry in SolverCatalogue.All.Where(e => e.Type == SolitaireType.CANFIELD))
        {
            var result = entry.CreateSolver().Solve(record, Budget);
            Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
            Assert.Contains(result.Line, s => s.Kind == SolverStepKind.STOCK);
            Assert.True(replay.Wins(entry, record, result.Line, out var problem), $"{entry.Options}: {problem}");
        }
    }

    private static SolverEntry Entry(int draw, int reserve) =>
        SolverCatalogue.All.Single(e => e.Options == $"draw {(draw == 3 ? "three" : "one")}, reserve of {reserve}");
}
