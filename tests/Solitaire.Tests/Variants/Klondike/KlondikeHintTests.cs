/*
 * Checks which hints a Klondike table offers and which notification appears when it has none. Laid
 * builds a small position from text entries, and Hints asks the game for hints and turns them into
 * strings such as "QH>PILE:0" for comparison with the expected list. The last test plays seeded
 * shuffled deals instead and holds every hint against IsDraggable, GetDropZones and
 * MoveCardToContainer, so that the hints and the move rules cannot drift apart.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.Variants.Klondike;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeHintTests
{
    /// <summary>Lays "container=cards" entries: S stock, W waste, F0.. foundations, P0.. piles.</summary>
    private static KlondikeTable Laid(SolitaireType type, params string[] layout)
    {
        var table = new KlondikeTable(type).Cleared();
        foreach (var entry in layout)
        {
            // Splits at the first equals sign: "F0=AH,2H" gives "F0" and "AH,2H", and "S=" gives
            // an empty card list. An entry without the sign throws, as IndexOf then returns -1.
            var (where, cards) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            // The first letter picks the container and the digits after it are its index. Any
            // letter other than S, W or F is read as a pile.
            BaseSolitaireObject container = where[0] switch
            {
                'S' => table.Game.Stock,
                'W' => table.Game.Waste,
                'F' => table.Foundation(int.Parse(where[1..])),
                _ => table.Pile(int.Parse(where[1..])),
            };
            table.Lay(container, cards);
        }
        return table;
    }

    private static List<string> Hints(KlondikeTable table)
    {
        // Hint has to run before the list is read. With no move to show it also raises the
        // notification that the stock test checks.
        table.Game.Hint();
        return table.Game.HintManager!.Hints.Select(table.Describe).ToList();
    }

    [Fact]
    public void Every_klondike_type_gets_the_klondike_hint_filter_from_the_catalogue()
    {
        foreach (var type in KlondikeTypes.All)
        {
            // Declared inside the loop, so each table is disposed before the next type's table is
            // built.
            using var table = new KlondikeTable(type);
            Assert.IsType<KlondikeHintManager>(table.Game.HintManager);
        }
    }

    [Theory]
    // An Ace is hinted onto a foundation only, though it also fits the Two of spades.
    [InlineData(new[] { "W=AH", "P0=2S", "P1=~5C" }, new[] { "AH>FOUNDATION:0" })]
    // A Two is never hinted off a foundation, not even as the last resort.
    [InlineData(new[] { "F0=AH,2H", "P0=3S", "P1=~5C" }, new string[0])]
    // With a face-down card left, pile moves are hinted after the foundation move...
    [InlineData(new[] { "F0=AH,2H,3H,4H,5H,6H,7H,8H,9H,10H,JH", "P0=KS", "P1=QH", "P2=~5C,10S" }, new[] { "QH>FOUNDATION:0", "QH>PILE:0" })]
    // ...but once auto-complete is possible only foundation moves are.
    [InlineData(new[] { "F0=AH,2H,3H,4H,5H,6H,7H,8H,9H,10H,JH", "P0=KS", "P1=QH" }, new[] { "QH>FOUNDATION:0" })]
    public void The_filter_keeps_aces_for_the_foundations_twos_on_them_and_auto_complete_positions_to_foundation_moves(string[] layout, string[] expected)
    {
        using var table = Laid(SolitaireType.KLONDIKE_TURN1_DECK1, layout);

        // The comparison is ordered, so QH>FOUNDATION:0 has to come before QH>PILE:0 where both
        // are expected.
        Assert.Equal(expected, Hints(table));
    }

    // Every pile holds a face-down card, so no card can move; the notification depends on the stock.
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "", "5D", 0, NotificationType.DEAL_FROM_STOCK)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, "", "", 0, NotificationType.NO_HINTS)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, "~3C", "", 0, NotificationType.DEAL_FROM_STOCK)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, "", "5D", 0, NotificationType.NO_HINTS)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, "", "5D", 1, NotificationType.DEAL_FROM_STOCK)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, "", "5D", 2, NotificationType.NO_HINTS)]
    public void Without_a_move_the_hint_points_at_the_stock_only_while_a_stock_tap_can_still_deal(
        SolitaireType type, string stock, string waste, int redealsMade, NotificationType expected)
    {
        using var table = Laid(type, $"S={stock}", $"W={waste}", "P0=~9C", "P1=~9C", "P2=~9C", "P3=~9C", "P4=~9C", "P5=~9C", "P6=~9C");
        // Set before the hint is asked for, because the answer depends on it. With the stock empty
        // and 5D in the waste, drawing three under Vegas rules still deals after one redeal but
        // not after two, while drawing one under those rules does not redeal at all.
        table.Stats.StockRedeals = redealsMade;

        Assert.Empty(Hints(table));
        Assert.Equal([expected], table.UI.Notifications);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2)]
    public void Hints_never_propose_a_move_the_gate_refuses(SolitaireType type)
    {
        var checkedHints = 0;
        for (var seed = 1; seed <= 12; seed++)
        {
            // The pack count has to match the type. The seed makes the deal repeatable, so the
            // seed and step in a failure message lead back to the position.
            using var table = new KlondikeTable(type, KlondikeTable.Shuffled(type == SolitaireType.KLONDIKE_TURN3_DECK2 ? 2 : 1, seed));
            var random = new Random(seed);
            for (var step = 0; step < 60 && !table.Game.IsGameWon(); step++)
            {
                table.Game.Hint();
                // Copied into a list of its own before the hints are terminated, since the loop
                // and the random choice below still need them.
                var hints = table.Game.HintManager!.Hints.ToList();
                table.UI.TerminateHintsAndNotifications();
                foreach (var hint in hints)
                {
                    // The card of the first move stands for the whole hint; the same card is
                    // handed to MoveCardToContainer when the hint is played.
                    var card = hint.Moves[0].CardConnector.card;
                    var destination = table.ContainerOf(hint.DestinationConnector)!;
                    Assert.True(table.Game.IsDraggable(card) && table.Game.GetDropZones(card).Contains(destination),
                        $"seed {seed}, step {step}: the hint {table.Describe(hint)} is refused by the gate");
                    checkedHints++;
                }
                // About three steps in four play a random hint and the rest tap the stock, so the
                // playout mixes moves and deals. Without hints the test stops at the count and
                // draws no random number.
                if (hints.Count > 0 && random.Next(4) > 0)
                {
                    var hint = hints[random.Next(hints.Count)];
                    Assert.True(table.Game.MoveCardToContainer(table.ContainerOf(hint.DestinationConnector)!, hint.Moves[0].CardConnector.card, true));
                }
                else if (table.Game.Stock.TopCard is { } top)
                {
                    table.Game.CardClicked(top);
                }
                else
                {
                    table.Game.StockClicked(table.Game.Stock);
                }
            }
        }
        // The playouts must have met real hints, or the check above proved nothing.
        Assert.True(checkedHints > 100, $"only {checkedHints} hints were checked");
    }
}
