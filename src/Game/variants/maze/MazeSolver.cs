using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Maze;

/// <summary>
/// Searches a Maze deal: the 48 cards and 6 empty places of a ring of 54; a card moves into an empty place
/// right after the card it follows (same suit one rank up, any Ace after a Queen) or right before the card
/// that follows it (not before an Ace). Moves that put more neighbours in order are tried first, in several
/// short searches that break ties differently (see <see cref="Passes"/>). Won when the
/// cards read round the ring, empty places skipped, are 48 pairs in order.
/// </summary>
public sealed class MazeSolver : DealSolver
{
    private const int PLACES = 54;
    private const int COLUMNS = 9;
    private const int CARDS = 48;
    private const int QUEEN = 11;
    private const int TIE_BREAKS = 4;

    /// <summary>
    /// The first search breaks ties between equally good moves in the order the places are read; each later one
    /// breaks them in another fixed pseudo-random order. A greedy line that stalls is thereby left for a fresh
    /// one instead of searched to the end: with a small budget per search, far more deals are won.
    /// </summary>
    protected override int Passes => 16;

    private readonly int[] _places = new int[PLACES];
    private readonly int[] _placeOf = new int[52];
    private readonly List<int> _scores = [];

    protected override void Deal(byte[] codes)
    {
        Array.Fill(_places, -1);
        Array.Fill(_placeOf, -1);
        var (row, column) = (0, 1);
        for (var i = codes.Length - 1; i >= 1; i--)
        {
            Put(row * COLUMNS + column, codes[i]);
            var lastColumn = row < 2 ? COLUMNS - 2 : COLUMNS - 1;
            (row, column) = column == lastColumn ? (row + 1, 0) : (row, column + 1);
        }
        Put(0, codes[0]);
    }

    protected override bool IsWon() => InOrder() == CARDS;

    protected override void GenerateMoves(List<int> moves)
    {
        for (var place = 0; place < PLACES; place++)
        {
            if (_places[place] >= 0)
                continue;
            var left = _places[(place + PLACES - 1) % PLACES];
            var right = _places[(place + 1) % PLACES];
            if (left >= 0)
            {
                if (RankOf(left) == QUEEN)
                {
                    for (var suit = 0; suit < 4; suit++)
                        AddMove(moves, suit * 13, place);
                }
                else
                {
                    AddMove(moves, left + 1, place);
                }
            }
            if (right >= 0 && RankOf(right) != 0)
                AddMove(moves, right - 1, place);
        }
        _scores.Clear();
        foreach (var move in moves)
        {
            Apply(move);
            _scores.Add(InOrder() * TIE_BREAKS + TieBreak(move));
            Undo(move);
        }
        for (var i = 1; i < moves.Count; i++)
        {
            var (move, score) = (moves[i], _scores[i]);
            var j = i - 1;
            while (j >= 0 && _scores[j] < score)
            {
                (moves[j + 1], _scores[j + 1]) = (moves[j], _scores[j]);
                j--;
            }
            (moves[j + 1], _scores[j + 1]) = (move, score);
        }
    }

    // Below one whole card in order, so it only orders moves that put as many cards in order.
    private int TieBreak(int move) => Pass == 0 ? 0 : (int)(Mix((ulong)Pass, (ulong)move) % TIE_BREAKS);

    protected override void Apply(int move)
    {
        var (card, to) = Decode(move);
        var from = _placeOf[card];
        _places[from] = -1;
        Put(to, card);
        _undoFrom.Push(from);
    }

    protected override void Undo(int move)
    {
        var (card, to) = Decode(move);
        _places[to] = -1;
        Put(_undoFrom.Pop(), card);
    }

    private readonly Stack<int> _undoFrom = new();

    protected override UInt128 Key()
    {
        ulong low = 11, high = 12;
        for (var place = 0; place < PLACES; place++)
        {
            low = Mix(low, (ulong)(_places[place] + 1));
            high = Mix(high ^ 0x77, (ulong)(_places[place] + 1));
        }
        return new UInt128(high, low);
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var (card, to) = Decode(move);
        steps.Add(SolverStep.Move(card, ContainerType.PILE, to));
    }

    private void AddMove(List<int> moves, int card, int place)
    {
        // A card moved next to itself only shifts by one place; such moves are still moves of the game.
        if (card >= 0 && card < 52 && RankOf(card) != 12 && _placeOf[card] >= 0)
            moves.Add(card | place << 6);
    }

    private int InOrder()
    {
        var count = 0;
        var first = -1;
        var previous = -1;
        for (var place = 0; place < PLACES; place++)
        {
            var card = _places[place];
            if (card < 0)
                continue;
            if (first < 0)
                first = card;
            else if (Follows(previous, card))
                count++;
            previous = card;
        }
        return previous >= 0 && first != previous && Follows(previous, first) ? count + 1 : count;
    }

    private static bool Follows(int first, int second) =>
        RankOf(first) == QUEEN ? RankOf(second) == 0 : second == first + 1 && RankOf(second) != 12;

    private void Put(int place, int card)
    {
        _places[place] = card;
        _placeOf[card] = place;
    }

    private static (int Card, int Place) Decode(int move) => (move & 63, move >> 6);
}
