using Solitaire.Core;

namespace Solitaire.Tests.Variants.Klondike;

/// <summary>
/// A small depth-first solver of one-pack Klondike under this game's rules (draw one or three, unlimited
/// redeals, Kings alone on empty piles), searching from a dealt table until the stock and waste are empty and
/// every pile card faces up, where auto-complete finishes the game. It works on its own copy of the table and
/// answers with the player's actions, which a test then plays through the controller.
/// </summary>
public sealed class KlondikeSolver
{
    public enum ActionKind
    {
        DEAL,
        REDEAL,
        MOVE,
    }

    /// <summary>A tap on the stock's top card, a tap on the stock, or the card with that id moved onto a container.</summary>
    public sealed record PlayerAction(ActionKind Kind, int CardId = -1, ContainerType Destination = ContainerType.UNKNOWN, int DestinationId = -1);

    private readonly record struct C(int Id, Suit Suit, Rank Rank)
    {
        public bool IsRed => Suit is Suit.HEART or Suit.DIAMOND;
    }

    private sealed class State
    {
        public List<C>[] Piles = [];
        public int[] FaceDown = [];
        public (Suit Suit, int Count)[] Foundations = [];
        public List<C> Stock = [];
        public List<C> Waste = [];

        public State Clone() => new()
        {
            Piles = Piles.Select(p => p.ToList()).ToArray(),
            FaceDown = (int[])FaceDown.Clone(),
            Foundations = ((Suit, int)[])Foundations.Clone(),
            Stock = Stock.ToList(),
            Waste = Waste.ToList(),
        };

        public string Key()
        {
            var piles = Piles.Select((p, i) => FaceDown[i] + ":" + string.Join('.', p.Select(c => c.Id)));
            return string.Join('|', piles) + "#" + string.Join('.', Foundations.Select(f => f.Count)) +
                   "#" + string.Join('.', Stock.Select(c => c.Id)) + "#" + string.Join('.', Waste.Select(c => c.Id));
        }
    }

    private readonly int _draw;
    private readonly HashSet<string> _seen = [];
    private readonly List<PlayerAction> _path = [];
    private readonly int _nodeLimit;

    private KlondikeSolver(int draw, int nodeLimit)
    {
        _draw = draw;
        _nodeLimit = nodeLimit;
    }

    /// <summary>The actions that lead from the dealt table to an auto-complete position, or none when none was found.</summary>
    public static List<PlayerAction>? Solve(BaseGameController game, int nodeLimit = 2_000_000)
    {
        var state = new State
        {
            Piles = game.Piles!.Select(p => p.Cards.Select(Of).ToList()).ToArray(),
            FaceDown = game.Piles!.Select(p => p.Cards.Count(c => !c.IsFacingFront)).ToArray(),
            Foundations = game.Foundations!.Select(f => (f.TopCard?.Suit ?? Suit.SPADE, f.CardsCount)).ToArray(),
            Stock = game.Stocks![0].Cards.Select(Of).ToList(),
            Waste = game.Wastes![0].Cards.Select(Of).ToList(),
        };
        var solver = new KlondikeSolver(game.Rules.StockCardsAmountToDeal, nodeLimit);
        return solver.Search(state) ? solver._path : null;
    }

    private static C Of(Card card) => new(card.Id, card.Suit, card.Rank);

    private bool Search(State s)
    {
        if (s.Stock.Count == 0 && s.Waste.Count == 0 && s.FaceDown.All(n => n == 0))
            return true;
        if (_seen.Count >= _nodeLimit || !_seen.Add(s.Key()))
            return false;
        foreach (var (action, next) in Successors(s))
        {
            _path.Add(action);
            if (Search(next))
                return true;
            _path.RemoveAt(_path.Count - 1);
        }
        return false;
    }

    private IEnumerable<(PlayerAction, State)> Successors(State s)
    {
        // Up to a foundation first: from the waste and from every pile top.
        if (s.Waste.Count > 0 && FoundationFor(s, s.Waste[^1]) is { } wf)
            yield return Move(s, s.Waste[^1], ContainerType.FOUNDATION, wf, n => n.Waste.RemoveAt(n.Waste.Count - 1), n => Home(n, wf, s.Waste[^1]));
        for (var p = 0; p < s.Piles.Length; p++)
        {
            var pile = s.Piles[p];
            if (pile.Count > 0 && FoundationFor(s, pile[^1]) is { } pf)
            {
                var from = p;
                yield return Move(s, pile[^1], ContainerType.FOUNDATION, pf, n => TakeFromPile(n, from, 1), n => Home(n, pf, pile[^1]));
            }
        }
        // Runs that uncover a face-down card or empty a pile (a King that heads a whole pile stays).
        for (var p = 0; p < s.Piles.Length; p++)
        {
            var pile = s.Piles[p];
            var first = s.FaceDown[p];
            if (first >= pile.Count)
                continue;
            for (var i = first; i < pile.Count; i++)
            {
                var card = pile[i];
                var isUseful = i == first ? first > 0 || card.Rank != Rank.KING : HelpsWaste(s, pile, i);
                if (!isUseful)
                    continue;
                for (var q = 0; q < s.Piles.Length; q++)
                {
                    if (q == p || !Accepts(s.Piles[q], card))
                        continue;
                    var (from, to, count) = (p, q, pile.Count - i);
                    var run = pile.GetRange(i, count);
                    yield return Move(s, card, ContainerType.PILE, q, n => TakeFromPile(n, from, count), n => n.Piles[to].AddRange(run));
                    if (s.Piles[q].Count == 0)
                        break;
                }
            }
        }
        // The waste's top card onto a pile.
        if (s.Waste.Count > 0)
        {
            var top = s.Waste[^1];
            for (var q = 0; q < s.Piles.Length; q++)
            {
                if (!Accepts(s.Piles[q], top))
                    continue;
                var to = q;
                yield return Move(s, top, ContainerType.PILE, q, n => n.Waste.RemoveAt(n.Waste.Count - 1), n => n.Piles[to].Add(top));
                if (s.Piles[q].Count == 0)
                    break;
            }
        }
        // The stock: deal, or turn the waste over.
        if (s.Stock.Count > 0)
        {
            var next = s.Clone();
            for (var k = 0; k < _draw && next.Stock.Count > 0; k++)
            {
                next.Waste.Add(next.Stock[^1]);
                next.Stock.RemoveAt(next.Stock.Count - 1);
            }
            yield return (new PlayerAction(ActionKind.DEAL), next);
        }
        else if (s.Waste.Count > 0)
        {
            var next = s.Clone();
            next.Stock = Enumerable.Reverse(next.Waste).ToList();
            next.Waste.Clear();
            yield return (new PlayerAction(ActionKind.REDEAL), next);
        }
    }

    /// <summary>Moving part of a face-up run is only worth it when the card it uncovers could then go up or take the waste's card.</summary>
    private static bool HelpsWaste(State s, List<C> pile, int index)
    {
        var uncovered = pile[index - 1];
        return FoundationFor(s, uncovered) is not null || (s.Waste.Count > 0 && IsBuildable(uncovered, s.Waste[^1]));
    }

    private static (PlayerAction, State) Move(State s, C card, ContainerType destination, int destinationId, Action<State> take, Action<State> put)
    {
        var next = s.Clone();
        take(next);
        put(next);
        return (new PlayerAction(ActionKind.MOVE, card.Id, destination, destinationId), next);
    }

    private static void TakeFromPile(State s, int pile, int count)
    {
        s.Piles[pile].RemoveRange(s.Piles[pile].Count - count, count);
        if (s.FaceDown[pile] > 0 && s.FaceDown[pile] == s.Piles[pile].Count)
            s.FaceDown[pile]--;
    }

    private static void Home(State s, int foundation, C card) => s.Foundations[foundation] = (card.Suit, s.Foundations[foundation].Count + 1);

    private static int? FoundationFor(State s, C card)
    {
        for (var f = 0; f < s.Foundations.Length; f++)
        {
            var (suit, count) = s.Foundations[f];
            if ((count == 0 && card.Rank == Rank.ACE) || (count > 0 && suit == card.Suit && count == (int)card.Rank))
                return f;
        }
        return null;
    }

    private static bool Accepts(List<C> pile, C card) => pile.Count == 0 ? card.Rank == Rank.KING : IsBuildable(pile[^1], card);

    private static bool IsBuildable(C below, C card) => below.IsRed != card.IsRed && below.Rank == card.Rank + 1;
}
