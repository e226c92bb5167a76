/*
 * Deals each game of the dictionary without a scene and compares the suits of all cards in its
 * containers with the suits the miniature claims for that type.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>A tile's miniature shows the suits its game really deals (one-suit Spider is all hearts).</summary>
public sealed class TileSuitsTests : IDisposable
{
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    public static TheoryData<SolitaireType> Types() => [.. Dictionaries.GamesDictionary.Keys];

    [Theory]
    [MemberData(nameof(Types))]
    public void The_miniature_draws_the_suits_of_the_games_own_deck(SolitaireType type)
    {
        var game = Dictionaries.Create<BaseGameController>(Dictionaries.GamesDictionary[type].SolitaireGameType, "controller")!;
        game.New(null);
        // The moves of the deal are completed first, so that the cards are counted in the
        // containers where they end up.
        _table.UI.CompleteAllMoves();
        var dealt = new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!).SelectMany(c => c.Cards).Select(c => c.Suit).ToHashSet();

        // Both sides are sorted because only which suits occur matters, not their order.
        Assert.Equal(dealt.Order(), TileMiniature.SuitsOf(type).Order());
    }
}
