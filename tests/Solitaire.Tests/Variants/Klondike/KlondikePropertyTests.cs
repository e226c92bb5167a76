using CsCheck;
using Solitaire.Core;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

/// <summary>Random play, legal and refused: no card is ever lost or doubled, and undoing everything gives back the deal.</summary>
public sealed class KlondikePropertyTests
{
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)]
    public void Random_play_keeps_every_card_once_and_undoing_all_of_it_restores_the_deal(SolitaireType type)
    {
        // One thread: the game's registry and engine are process-wide.
        Gen.Int[1, 1_000_000].Sample(seed =>
        {
            var packs = type == SolitaireType.KLONDIKE_TURN3_DECK2 ? 2 : 1;
            using var table = new KlondikeTable(type, KlondikeTable.Shuffled(packs, seed));
            var game = table.Game;
            var dealt = KlondikeTable.Snapshot(game);
            var startingScore = table.Stats.Score;
            var random = new Random(seed);
            BaseSolitaireObject[] containers = [.. game.Stocks!, .. game.Wastes!, .. game.Foundations!, .. game.Piles!];

            for (var step = 0; step < 150 && !game.IsGameWon(); step++)
            {
                var roll = random.Next(10);
                if (roll < 2)
                {
                    if (game.Stock.TopCard is { } top)
                        game.CardClicked(top);
                    else
                        game.StockClicked(game.Stock);
                }
                else
                {
                    // Any card the views let the player drag, dropped onto any container: the gate takes what the
                    // rules allow and refuses the rest.
                    var draggable = containers.SelectMany(c => c.Cards).Where(game.IsDraggable).ToList();
                    if (draggable.Count == 0)
                        continue;
                    var card = draggable[random.Next(draggable.Count)];
                    var destination = containers[random.Next(containers.Length)];
                    var allowed = game.GetDropZones(card).Contains(destination);
                    Assert.Equal(allowed, game.MoveCardToContainer(destination, card, true));
                }
                var ids = containers.SelectMany(c => c.Cards).Select(c => c.Id).Order();
                Assert.Equal(Enumerable.Range(0, 52 * packs), ids);
            }
            if (game.IsGameWon())
                return;
            while (game.UndoManager.UndoRecords.Count > 0)
                game.PerformUndo();

            Assert.Equal(dealt, KlondikeTable.Snapshot(game));
            Assert.Equal(0, table.Stats.StockRedeals);
            if (!game.Rules.ScoreRules.IsNegativeScoreAllowed)
                return;
            // Vegas undo costs nothing, so the score comes back exactly too.
            Assert.Equal(startingScore, table.Stats.Score);
        }, iter: 25, threads: 1);
    }
}
