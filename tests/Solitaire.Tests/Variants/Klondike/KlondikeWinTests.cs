/*
 * Plays built-in easy Klondike deals from the first card to the recorded win, using the calls a
 * player's taps and drops make. KlondikeSolver finds a list of actions for the dealt table, and
 * the test replays them on that same table, letting the queued moves finish after each one. The
 * plan ends where auto-complete is offered, and auto-complete brings the remaining cards home.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Xunit;
using static Solitaire.Tests.Variants.Klondike.KlondikeSolver;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeWinTests
{
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 1)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 1)]
    public void A_built_in_easy_deal_is_played_to_a_single_recorded_win_through_taps_and_drops_alone(SolitaireType type, int deal)
    {
        var deals = PremadeEasyDeals.For(type)!.Value;
        using var table = new KlondikeTable(type, deal == 0 ? deals.First : deals.Second);
        var game = table.Game;
        // Solve gives null when it finds no win, which stops the test here rather than at a later
        // assertion.
        var actions = Solve(game) ?? throw new InvalidOperationException($"No way to win easy deal {deal} of {type} was found.");
        var (taps, drops) = (0, 0);

        foreach (var action in actions)
        {
            game.MoveWasAttempted();
            switch (action.Kind)
            {
                case ActionKind.DEAL:
                    game.CardClicked(game.Stock.TopCard!);
                    break;
                case ActionKind.REDEAL:
                    game.StockClicked(game.Stock);
                    break;
                default:
                    // The plan names cards by id, so the card is looked up where it lies now;
                    // Single throws unless exactly one matches.
                    var card = AllCards(game).Single(c => c.Id == action.CardId);
                    var destination = game.GetCardContainerObject(action.Destination, action.DestinationId)!;
                    // Runs between piles are dragged; other cards are tapped when the tap sends them where the plan
                    // wants them, else dragged too.
                    var isPileToPile = card.Container == ContainerType.PILE && destination is Pile;
                    // A tap picks its own target, so it is used only when that target is the
                    // planned one.
                    if (!isPileToPile && game.ChooseDropZoneForAutoMove(false, card, game.GetDropZones(card)) == destination)
                    {
                        game.CardClicked(card);
                        taps++;
                    }
                    else
                    {
                        Assert.True(game.MoveCardToContainer(destination, card, true), $"the drop of {KlondikeTable.Name(card)} was refused");
                        drops++;
                    }
                    Assert.Same(destination, game.GetCardContainerObject(card));
                    break;
            }
            // The next action reads card positions, so pending moves must land first.
            table.UI.CompleteAllMoves();
        }
        Assert.True(table.UI.IsAutoCompleteShown);
        game.StartAutoComplete();
        table.UI.CompleteAllMoves();

        // Both input paths must have been used, or the deal would prove only one of them.
        Assert.True(taps > 0 && drops > 0);
        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, table.UI.GameEndedCalls);
        Assert.All(game.Foundations!, f => Assert.Equal(13, f.CardsCount));
    }

    private static IEnumerable<Card> AllCards(BaseGameController game) =>
        game.Piles!.Cast<BaseSolitaireObject>().Concat(game.Wastes!).Concat(game.Stocks!).Concat(game.Foundations!).SelectMany(c => c.Cards);
}
