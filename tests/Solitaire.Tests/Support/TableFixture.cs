using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;

namespace Solitaire.Tests.Support;

/// <summary>A headless engine with a registered headless UI manager, so that cards and containers can be made.</summary>
public sealed class TableFixture : IDisposable
{
    public TableFixture(int seed = 12345)
    {
        Engine = TestEngine.Create(seed);
        UI = Engine.CreateObject("UI").AddComponent<HeadlessUIManager>();
        UI.CompletesMovesEachFrame = false;
        Hub = Engine.CreateObject("GameManager").AddComponent<GameManager>();
    }

    public GameManager Hub { get; }

    public Engine Engine { get; }

    public HeadlessUIManager UI { get; }

    public static Card NewCard(int id, Suit suit, Rank rank, bool isFacingFront = false) =>
        new(id, ContainerType.DECK, 0, CardPosition.UNKNOWN, suit, rank, isFacingFront);

    /// <summary>Puts the cards on the container bottom first, refreshing positions with the last.</summary>
    public static void Stack(BaseSolitaireObject container, params Card[] cards)
    {
        for (var i = 0; i < cards.Length; i++)
            container.AddCardToTop(cards[i], i == cards.Length - 1);
    }

    public void Dispose() => Engine.Dispose();
}
