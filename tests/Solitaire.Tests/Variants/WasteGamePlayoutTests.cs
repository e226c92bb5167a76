/*
 * Plays four waste-pile variants with a random generator seeded per case, so a failing run can be
 * repeated from its seed and step. One generator supplies both the shuffle and all choices during
 * play. After each step the pending card moves are completed and the table is checked for lost,
 * doubled or wrongly labelled cards. A game that is not won is then undone to the start and
 * compared with a snapshot of the deal.
 */
using Solitaire.Core;
using Solitaire.Variants.AcesUp;
using Solitaire.Variants.Golf;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.TriPeaks;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>
/// Seeded random play of TriPeaks, Pyramid, Golf and Aces Up: hinted moves, taps on any card, stock taps and
/// undos. Every card stays in exactly one container that knows it, and undoing everything restores the deal.
/// </summary>
public sealed class WasteGamePlayoutTests : IDisposable
{
    private readonly VariantTable _table = new();

    public void Dispose() => _table.Dispose();

    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var game in new[] { "TriPeaks", "Pyramid", "Golf", "AcesUp" })
            foreach (var seed in new[] { 1, 2, 3, 4, 5 })
                data.Add(game, seed);
        return data;
    }

    private static BaseGameController Create(string name) => name switch
    {
        "TriPeaks" => new TriPeaksGameController(),
        "Pyramid" => new PyramidGameController(),
        "Golf" => new GolfGameController(),
        _ => new AcesUpGameController(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Random_play_keeps_every_card_in_one_place_and_undoing_everything_restores_the_deal(string name, int seed)
    {
        var random = new Random(seed);
        var game = Create(name);
        // Sorting by random keys yields a permutation, so each code from 0 to 51 occurs exactly
        // once in the deal.
        game.New(string.Join(",", Enumerable.Range(0, 52).OrderBy(_ => random.Next())));
        _table.UI.CompleteAllMoves();
        var deal = Snapshot(game);

        for (var step = 0; step < 300 && !game.IsGameWon(); step++)
        {
            // Out of 100 rolls, 50 stand for a hinted move, 30 for a tap, 10 for the stock and 10
            // for an undo.
            var roll = random.Next(100);
            if (roll < 50)
            {
                var hints = game.HintManager!.FindHints(game.GetAllContainers());
                if (hints.Count > 0)
                {
                    var (card, destination) = VariantChecks.Target(game, hints[random.Next(hints.Count)]);
                    // A hint is a promise that the move is legal, so a refusal fails the run.
                    Assert.True(game.MoveCardToContainer(destination, card, true), $"seed {seed} step {step}: hint refused");
                }
            }
            else if (roll < 80)
            {
                var cards = VariantChecks.Containers(game).SelectMany(c => c.Cards).ToList();
                // The card may be buried or face down; the tap may do nothing, but it must not
                // break the table.
                game.CardClicked(cards[random.Next(cards.Count)]);
            }
            else if (roll < 90)
            {
                game.StockClicked(game.Stocks![0]);
            }
            else
            {
                game.PerformUndo();
            }
            _table.UI.CompleteAllMoves();
            AssertEveryCardInOnePlace(game, $"seed {seed} step {step}");
        }

        // Guards against a run that passes only because hardly anything happened.
        Assert.True(game.Statistics.Moves >= 10, $"seed {seed}: only {game.Statistics.Moves} moves were played");
        if (game.IsGameWon())
            return;
        // Ends only because each undo uses up records; an undo that left the count unchanged would
        // loop forever.
        while (game.UndoManager.UndoRecords.Count > 0)
        {
            game.PerformUndo();
            _table.UI.CompleteAllMoves();
        }
        Assert.Equal(deal, Snapshot(game));
    }

    private static List<string> Snapshot(BaseGameController game) => VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

    private static void AssertEveryCardInOnePlace(BaseGameController game, string where)
    {
        var cards = new HashSet<Card>();
        foreach (var container in VariantChecks.Containers(game))
        {
            foreach (var card in container.Cards)
            {
                // Add returns false for a card already seen, which catches doubles, while the
                // final count of 52 catches losses.
                Assert.True(cards.Add(card), $"{where}: {card} lies twice");
                Assert.Equal((container.ContainerType, container.Id), (card.Container, card.ContainerId));
            }
            if (container.TopCard is { } top)
                Assert.Equal(CardPosition.TOP, top.Position);
        }
        Assert.Equal(52, cards.Count);
    }
}
