using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The search shared by the games built down by rank whatever the suit where only a run of one suit moves as
/// one (Spider, Spiderette, Simple Simon): a suited run (all of it or its upper part) moves onto a card one rank
/// higher of any suit or onto an empty pile, stock rows are dealt onto the piles, and a King-to-Ace run of one
/// suit leaves for a foundation as the game sends it. A game lays out its deal, its stock rows and how a row is
/// tapped; the options say when a full suit goes home.
/// </summary>
/// <remarks>
/// The search is best first (over every position, and in stages, one per row still to deal), scored by face-down cards, broken and suited links between cards, cards in the
/// stock, empty piles and suits home, so that it finds short lines. The upper part of a run moves off its suited parent only onto
/// a card of its own suit or onto an empty pile (onto another suit it would give up a suited link and only
/// uncover a parent whose twin it now covers); a whole pile never moves to an empty pile. Piles are compared
/// sorted while every pile takes the same rows. Cards of the same suit and rank are interchangeable, so each
/// step names its card by its place on the table.
/// </remarks>
public abstract class SuitedRunSolver : DealSolver
{
    protected const int SUIT = 13;
    private const int MAX_HEIGHT = 104;
    private const int DEAL = 255;

    private readonly int _piles;
    private readonly int _suits;
    private readonly int[,] _cards;
    private readonly int[] _heights;
    private readonly int[] _down;
    private readonly List<int[]> _rows = [];
    private readonly Stack<int> _flips = new();
    private readonly Stack<(int Pile, int Down, int Suit)> _homed = new();
    private readonly Stack<int> _homedCounts = new();
    private readonly List<(int Move, int Priority)> _candidates = [];
    private readonly ulong[] _pileHashes;
    private readonly int _breakCost;
    private readonly int _suitedLink;
    private int _rowsDealt;

    /// <param name="piles">How many piles the table has.</param>
    /// <param name="packSize">The deal's code range of one pack: 13, 26 or 52 for one, two or four suits.</param>
    /// <param name="suits">How many full suits go home in a won game.</param>
    protected SuitedRunSolver(int piles, int packSize, int suits)
    {
        _piles = piles;
        PackSize = packSize;
        _suits = suits;
        _cards = new int[piles, MAX_HEIGHT];
        _heights = new int[piles];
        _down = new int[piles];
        _pileHashes = new ulong[piles];
        // In one suit every link is suited, and a break weighs as much as a card still in the stock; with more
        // suits a link of one suit is worth more, as most links are not.
        (_breakCost, _suitedLink) = packSize == SUIT ? (4, 3) : (6, 5);
    }

    protected int PackSize { get; }

    protected int SuitsHome { get; private set; }

    /// <summary>How many piles the table has.</summary>
    protected int PileCount => _piles;

    /// <summary>The code of the card at the place (from the bottom) of the pile, within one pack.</summary>
    protected int CardAt(int pile, int place) => _cards[pile, place];

    protected int HeightOf(int pile) => _heights[pile];

    protected int FaceDownOf(int pile) => _down[pile];

    /// <summary>How many rows the stock has dealt, and how many it deals in all.</summary>
    protected int RowsDealt => _rowsDealt;

    protected int RowCount => _rows.Count;

    /// <summary>The move that deals the next row.</summary>
    protected const int DEAL_MOVE = DEAL;

    // Two best-first searches: one over every position, and one in stages (a stage per row still to deal), whose
    // share of the budget per stage keeps it from being lost among the rearrangements before a row. Each wins
    // deals the other leaves undecided. With one suit the plain search goes first: it wins most deals at once,
    // and the proven one-suit lines are its lines; with more suits the staged search wins far more and goes first.
    protected override bool IsBestFirst => true;

    protected override int Passes => _rows.Count > 0 ? 2 : 1;

    private bool IsStaged => _rows.Count > 0 && Pass == (PackSize == SUIT ? 1 : 0);

    protected override int Stages => IsStaged ? _rows.Count + 1 : 1;

    protected override int Stage => IsStaged ? _rowsDealt : 0;

    // Greedy: positions are taken by promise alone; a cost per move made spreads the search too thin to win.
    protected override int MoveCost => 0;

    /// <summary>Whether a row is dealt while a pile is empty.</summary>
    protected virtual bool DealsOntoEmptyPiles => false;

    /// <summary>
    /// Whether every pile is looked at for a full suit after each move of the player, its cards' facing not
    /// looked at (and none after a row is dealt); otherwise the move's destination only, face up, and every
    /// pile after a row.
    /// </summary>
    protected virtual bool SendsEveryPileHome => false;

    /// <summary>The steps that tap the next row (<paramref name="row"/> counts the rows dealt before it; <paramref name="top"/> is its first card dealt).</summary>
    protected abstract void AppendDealSteps(int row, int top, List<SolverStep> steps);

    /// <summary>Clears the table before a game lays out its deal.</summary>
    protected void ClearTable()
    {
        Array.Clear(_heights);
        Array.Clear(_down);
        _rows.Clear();
        _rowsDealt = 0;
        SuitsHome = 0;
        _flips.Clear();
        _homed.Clear();
        _homedCounts.Clear();
    }

    /// <summary>Adds a card to a pile's top, face down or up (a face-down card goes under every face-up one).</summary>
    protected void Lay(int pile, int code, bool isFaceUp)
    {
        _cards[pile, _heights[pile]++] = code % PackSize;
        if (!isFaceUp)
            _down[pile]++;
    }

    /// <summary>Adds the next row the stock deals: its cards go onto piles 0, 1, 2 ... in order.</summary>
    protected void AddRow(IEnumerable<int> codes) => _rows.Add(codes.Select(c => c % PackSize).ToArray());

    protected override bool IsWon() => SuitsHome == _suits;

    protected override void GenerateMoves(List<int> moves)
    {
        _candidates.Clear();
        var firstEmpty = Array.IndexOf(_heights, 0);
        var placesMatter = PlacesMatter();
        for (var p = 0; p < _piles; p++)
        {
            var height = _heights[p];
            if (height == _down[p])
                continue;
            var low = RunStart(p);
            // A step names the card by its place, which must fit in six bits.
            for (var i = Math.Min(height - 1, 63); i >= low; i--)
            {
                var card = _cards[p, i];
                var onParent = i > low;
                var reveals = i == _down[p] && _down[p] > 0;
                for (var q = 0; q < _piles; q++)
                {
                    if (q == p || _heights[q] == 0)
                        continue;
                    var top = _cards[q, _heights[q] - 1];
                    if (RankOf(top) != RankOf(card) + 1)
                        continue;
                    var suited = SuitOf(top) == SuitOf(card);
                    if (onParent && !suited)
                        continue;
                    var priority = reveals ? 80 + _down[p] : suited ? (i == 0 ? 75 : 70) : i == 0 ? 60 : 40;
                    _candidates.Add((Encode(p, q, height - i), priority));
                }
                if (firstEmpty < 0 || i == 0)
                    continue;
                for (var q = firstEmpty; q < _piles; q++)
                {
                    if (_heights[q] != 0)
                        continue;
                    _candidates.Add((Encode(p, q, height - i), reveals ? 50 : 30));
                    if (!placesMatter)
                        break;
                }
            }
        }
        if (_rowsDealt < _rows.Count && (firstEmpty < 0 || DealsOntoEmptyPiles))
            _candidates.Add((DEAL, 10));
        AddByPriority(_candidates, moves);
    }

    // Whether a row still to come reaches only some of the piles, so that piles of alike content differ.
    private bool PlacesMatter()
    {
        for (var r = _rowsDealt; r < _rows.Count; r++)
            if (_rows[r].Length < _piles)
                return true;
        return false;
    }

    // The lowest place of the suited run falling to the pile's top card.
    protected int RunStart(int p)
    {
        var i = _heights[p] - 1;
        while (i > _down[p] && IsSuitedParent(_cards[p, i - 1], _cards[p, i]))
            i--;
        return i;
    }

    protected static bool IsSuitedParent(int parent, int card) => SuitOf(parent) == SuitOf(card) && RankOf(parent) == RankOf(card) + 1;

    // Whether a King at the place starts a run of one suit down to an Ace on the pile's top.
    private bool IsFullSuitAt(int p, int start)
    {
        if (_heights[p] - start != SUIT || RankOf(_cards[p, start]) != 12)
            return false;
        for (var k = start + 1; k < _heights[p]; k++)
            if (!IsSuitedParent(_cards[p, k - 1], _cards[p, k]))
                return false;
        return true;
    }

    protected override void Apply(int move)
    {
        var homed = 0;
        if (move == DEAL)
        {
            var row = _rows[_rowsDealt++];
            for (var q = 0; q < row.Length; q++)
                _cards[q, _heights[q]++] = row[q];
            if (!SendsEveryPileHome)
                for (var q = 0; q < row.Length; q++)
                    homed += SendSuitHome(q, true);
            _homedCounts.Push(homed);
            return;
        }
        var (from, to, count) = Decode(move);
        var start = _heights[from] - count;
        for (var i = 0; i < count; i++)
            _cards[to, _heights[to]++] = _cards[from, start + i];
        _heights[from] = start;
        var flipped = start > 0 && start == _down[from];
        if (flipped)
            _down[from]--;
        _flips.Push(flipped ? 1 : 0);
        if (SendsEveryPileHome)
        {
            for (var q = 0; q < _piles; q++)
                homed += SendSuitHome(q, false);
        }
        else
        {
            homed = SendSuitHome(to, true);
        }
        _homedCounts.Push(homed);
    }

    // A King-to-Ace run of one suit on the pile's top leaves for a foundation and the card under it turns up;
    // answers how many suits left (0 or 1).
    private int SendSuitHome(int q, bool isFacingTested)
    {
        var height = _heights[q];
        if (height < SUIT || (isFacingTested && height - _down[q] < SUIT) || !IsFullSuitAt(q, height - SUIT))
            return 0;
        _homed.Push((q, _down[q], (int)SuitOf(_cards[q, height - 1])));
        _heights[q] -= SUIT;
        if (_down[q] >= _heights[q])
            _down[q] = Math.Max(_heights[q] - 1, 0);
        SuitsHome++;
        return 1;
    }

    protected override void Undo(int move)
    {
        for (var k = _homedCounts.Pop(); k > 0; k--)
        {
            var (q, down, suit) = _homed.Pop();
            var code = (3 - suit) * 13 % PackSize;
            for (var rank = 12; rank >= 0; rank--)
                _cards[q, _heights[q]++] = code + rank;
            _down[q] = down;
            SuitsHome--;
        }
        if (move == DEAL)
        {
            var row = _rows[--_rowsDealt];
            for (var q = row.Length - 1; q >= 0; q--)
                _heights[q]--;
            return;
        }
        var (from, to, count) = Decode(move);
        if (_flips.Pop() == 1)
            _down[from]++;
        var start = _heights[to] - count;
        for (var i = 0; i < count; i++)
            _cards[from, _heights[from]++] = _cards[to, start + i];
        _heights[to] = start;
    }

    protected override UInt128 Key() =>
        PileKey.Of(_cards, _heights, _down, _pileHashes, Mix(0x5713UL, (ulong)(uint)(_rowsDealt | (SuitsHome << 8))), PlacesMatter());

    /// <summary>
    /// Face-down cards weigh most, then cards resting on a card that is not one rank higher and cards still in
    /// the stock (so that a row is dealt once it does not make the table worse); a card on its suited parent, an
    /// empty pile and a suit home count for the position.
    /// </summary>
    protected override int Score()
    {
        var score = SuitsHome * 60;
        for (var r = _rowsDealt; r < _rows.Count; r++)
            score -= _rows[r].Length * 4;
        for (var p = 0; p < _piles; p++)
        {
            var height = _heights[p];
            if (height == 0)
            {
                score += 12;
                continue;
            }
            score -= _down[p] * 10;
            for (var i = _down[p] + 1; i < height; i++)
            {
                var parent = _cards[p, i - 1];
                var card = _cards[p, i];
                score += RankOf(parent) != RankOf(card) + 1 ? -_breakCost : SuitOf(parent) == SuitOf(card) ? _suitedLink : 0;
            }
        }
        return score;
    }

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        if (move == DEAL)
        {
            AppendDealSteps(_rowsDealt, _rows[_rowsDealt][0], steps);
            return;
        }
        var (from, to, count) = Decode(move);
        var index = _heights[from] - count;
        steps.Add(SolverStep.Pick(ContainerType.PILE, from, index));
        steps.Add(SolverStep.Move(_cards[from, index], ContainerType.PILE, to));
    }

    protected static int Encode(int from, int to, int count) => from | (to << 4) | (count << 8);

    protected static (int From, int To, int Count) Decode(int move) => (move & 15, (move >> 4) & 15, move >> 8);
}
