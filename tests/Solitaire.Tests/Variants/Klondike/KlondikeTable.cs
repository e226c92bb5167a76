using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Klondike;

namespace Solitaire.Tests.Variants.Klondike;

/// <summary>
/// A headless Klondike table: the controller the catalogue names for the type, dealt from a deal string, with
/// helpers that lay a position by hand. Card texts are rank then suit, "~" for face down: "~KS,QH,10C".
/// </summary>
public sealed class KlondikeTable : IDisposable
{
    private readonly TableFixture _fixture;
    private int _nextId = 1000;

    /// <param name="arrange">Runs once the engine and UI manager exist, before the controller is made.</param>
    public KlondikeTable(SolitaireType type, string? dealString = null, Action? arrange = null)
    {
        _fixture = new TableFixture();
        arrange?.Invoke();
        var row = Dictionaries.GamesDictionary[type];
        Game = Dictionaries.Create<BaseKlondikeGameController>(row.SolitaireGameType, $"the controller of {type}")
            ?? throw new InvalidOperationException($"The catalogue cannot make the controller of {type}.");
        Game.New(dealString ?? Ordered(Game.Rules.DeckRules.PacksAmount));
    }

    public BaseKlondikeGameController Game { get; }

    public HeadlessUIManager UI => _fixture.UI;

    public Engine Engine => _fixture.Engine;

    public InGameStatistics Stats => Game.Statistics;

    public Pile Pile(int id) => Game.Piles![id];

    public Foundation Foundation(int id) => Game.Foundations![id];

    /// <summary>The deal string "0,1,2,..." of the packs in code order.</summary>
    public static string Ordered(int packs) => string.Join(',', Enumerable.Range(0, 52 * packs));

    /// <summary>A shuffled deal string of the packs, the same for the same seed.</summary>
    public static string Shuffled(int packs, int seed)
    {
        var codes = Enumerable.Range(0, 52 * packs).ToArray();
        new Random(seed).Shuffle(codes);
        return string.Join(',', codes);
    }

    /// <summary>The container a view shows, among the game's containers.</summary>
    public BaseSolitaireObject? ContainerOf(BaseUIConnector? view) => All().FirstOrDefault(c => ReferenceEquals(c.UIConnector, view));

    /// <summary>"QH>FOUNDATION:0": the card a hint moves (the lowest of its run) and where to.</summary>
    public string Describe(HintUnit hint)
    {
        var destination = ContainerOf(hint.DestinationConnector);
        return $"{Name(hint.Moves[0].CardConnector.card)}>{destination?.ContainerType}:{destination?.Id}";
    }

    /// <summary>Takes every card off the table and forgets what the deal queued, sounded and recorded.</summary>
    public KlondikeTable Cleared()
    {
        foreach (var container in All())
            container.Cards.Clear();
        Game.UndoManager.UndoRecords.Clear();
        UI.Sounds.Clear();
        return this;
    }

    /// <summary>Lays cards bottom first on the container and returns them.</summary>
    public List<Card> Lay(BaseSolitaireObject container, string cards)
    {
        var laid = new List<Card>();
        foreach (var text in cards.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var card = TableFixture.NewCard(_nextId++, ParseSuit(text[^1]), TinyGame.ParseRank(text.TrimStart('~')[..^1]), !text.StartsWith('~'));
            container.AddCardToTop(card, false);
            laid.Add(card);
        }
        container.UpdateCardsPosition();
        return laid;
    }

    /// <summary>Lays a full suit Ace to King (or up to <paramref name="upTo"/>) face up on the foundation.</summary>
    public List<Card> LaySuit(Foundation foundation, char suit, string upTo = "K")
    {
        var ranks = new[] { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };
        var count = Array.IndexOf(ranks, upTo) + 1;
        return Lay(foundation, string.Join(',', ranks.Take(count).Select(r => r + suit)));
    }

    /// <summary>Every container's card ids bottom first, "~" before a face-down one: the whole table as text.</summary>
    public static string Snapshot(BaseGameController game)
    {
        BaseSolitaireObject[] containers = [.. game.Stocks!, .. game.Wastes!, .. game.Foundations!, .. game.Piles!];
        return string.Join(" | ", containers.Select(c => string.Join(',', c.Cards.Select(card => (card.IsFacingFront ? "" : "~") + card.Id))));
    }

    /// <summary>"QH": the rank and suit of a card, for readable assertions.</summary>
    public static string Name(Card card) => $"{RankText(card.Rank)}{SuitLetter(card.Suit)}";

    public static string Names(IEnumerable<Card> cards) => string.Join(',', cards.Select(Name));

    public void Dispose() => _fixture.Dispose();

    private IEnumerable<BaseSolitaireObject> All() =>
        Game.Stocks!.Cast<BaseSolitaireObject>().Concat(Game.Wastes!).Concat(Game.Foundations!).Concat(Game.Piles!);

    private static Suit ParseSuit(char letter) => letter switch
    {
        'S' => Suit.SPADE,
        'H' => Suit.HEART,
        'D' => Suit.DIAMOND,
        'C' => Suit.CLUB,
        _ => throw new ArgumentException($"'{letter}' names no suit."),
    };

    private static string RankText(Rank rank) => rank switch
    {
        Rank.ACE => "A",
        Rank.JACK => "J",
        Rank.QUEEN => "Q",
        Rank.KING => "K",
        _ => ((int)rank + 1).ToString(),
    };

    private static char SuitLetter(Suit suit) => suit switch
    {
        Suit.SPADE => 'S',
        Suit.HEART => 'H',
        Suit.DIAMOND => 'D',
        _ => 'C',
    };
}
