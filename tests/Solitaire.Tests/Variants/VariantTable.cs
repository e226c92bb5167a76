using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;

namespace Solitaire.Tests.Variants;

/// <summary>
/// A headless table for one variant: engine, UI manager, hub, persistence and the edition's options manager,
/// plus a way to lay any position out of the cards a deal made ("QS,~10H": the Queen of spades, then a
/// face-down Ten of hearts on top of it).
/// </summary>
public sealed class VariantTable : IDisposable
{
    private readonly TableFixture _table = new();
    private List<Card> _pool = [];

    public VariantTable(Func<BaseOptionsManager>? createOptions = null)
    {
        Store = new SaveLoadManager();
        Options = createOptions?.Invoke();
    }

    public TableFixture Fixture => _table;

    public SaveLoadManager Store { get; }

    public Solitaire.Tests.Support.HeadlessUIManager UI => _table.UI;

    public BaseOptionsManager? Options { get; }

    /// <summary>Deals a new game of that type from a deal string and lets every dealt card arrive.</summary>
    public T Deal<T>(string deal) where T : BaseGameController, new()
    {
        var game = new T();
        game.New(deal);
        UI.CompleteAllMoves();
        return game;
    }

    /// <summary>The deal string "0,1,...,n-1": hearts Ace to King, then clubs, diamonds and spades, pack after pack.</summary>
    public static string OrderedDeal(int cards) => string.Join(",", Enumerable.Range(0, cards));

    /// <summary>A layout of the type for a window of 1280 by 720 (or 720 by 1280 in portrait), laid out in that orientation.</summary>
    public T Layout<T>(bool portrait) where T : BaseLayoutManager, new() =>
        Layout<T>(portrait, portrait ? 720 : 1280, portrait ? 1280 : 720);

    /// <summary>A layout of the type for a window of the given size, laid out in the given orientation.</summary>
    public T Layout<T>(bool portrait, int screenWidth, int screenHeight) where T : BaseLayoutManager, new()
    {
        _table.Engine.Headless().Resize(screenWidth, screenHeight);
        var layout = new T();
        layout.Initialize(new Solitaire.Platform.Backend.RectF(0, 0, 90, 125));
        if (portrait)
            layout.UsePortraitLayout();
        else
            layout.UseLandscapeLayout();
        return layout;
    }

    /// <summary>Takes every card off the game's containers, so that a test can lay its own position with <see cref="Lay"/>.</summary>
    public void ClearTable(BaseGameController game)
    {
        _pool = [];
        foreach (var container in AllContainers(game))
            while (container.TopCard is not null)
                _pool.Add(container.RemoveCardFromTop());
        game.UndoManager.UndoRecords.Clear();
        UI.CompleteAllMoves();
    }

    /// <summary>Lays cards from the cleared pool bottom first; a leading '~' lays the card face down.</summary>
    public List<Card> Lay(BaseSolitaireObject container, string cards)
    {
        var laid = new List<Card>();
        foreach (var text in cards.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (suit, rank) = Parse(text.TrimStart('~'));
            var card = _pool.FirstOrDefault(c => c.Suit == suit && c.Rank == rank)
                ?? throw new InvalidOperationException($"No {text} is left to lay.");
            _pool.Remove(card);
            card.IsFacingFront = !text.StartsWith('~');
            container.AddCardToTop(card, false);
            laid.Add(card);
        }
        container.UpdateCardsPosition();
        return laid;
    }

    /// <summary>
    /// Asks the game for hints and checks that each one is a move the gate would take (a draggable card onto one
    /// of its drop zones); returns them as "2H>FOUNDATION0" in the order they play.
    /// </summary>
    public static List<string> HintsTheGateAccepts(BaseGameController game)
    {
        game.Hint();
        var containers = AllContainers(game).ToList();
        var shown = new List<string>();
        foreach (var hint in game.HintManager!.Hints)
        {
            var card = hint.Moves[0].CardConnector.card;
            var destination = containers.Single(c => ReferenceEquals(c.UIConnector, hint.DestinationConnector));
            Xunit.Assert.True(game.IsDraggable(card), $"{Show(card)} is hinted but cannot be picked up");
            Xunit.Assert.Contains(destination, game.GetDropZones(card));
            shown.Add($"{Show(card)}>{destination.ContainerType}{destination.Id}");
        }
        return shown;
    }

    /// <summary>The cards of a container as "AH,10S"; face-down cards with '~'.</summary>
    public static string Show(BaseSolitaireObject container) => string.Join(",", container.Cards.Select(Show));

    public static string Show(Card card) => (card.IsFacingFront ? "" : "~") + RankText(card.Rank) + "SDCH"[(int)card.Suit];

    public static (Suit Suit, Rank Rank) Parse(string text)
    {
        var suit = text[^1] switch
        {
            'S' => Suit.SPADE,
            'D' => Suit.DIAMOND,
            'C' => Suit.CLUB,
            'H' => Suit.HEART,
            _ => throw new ArgumentException($"No suit in '{text}'."),
        };
        var rankText = text[..^1];
        var rank = Array.IndexOf(RankTexts, rankText);
        if (rank < 0)
            throw new ArgumentException($"No rank in '{text}'.");
        return (suit, (Rank)rank);
    }

    private static readonly string[] RankTexts = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private static string RankText(Rank rank) => RankTexts[(int)rank];

    private static IEnumerable<BaseSolitaireObject> AllContainers(BaseGameController game) =>
        new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!);

    public void Dispose() => _table.Dispose();
}
