using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// Searches a Pyramid deal under a difficulty and a number of recycles; by default the strictest setting: hard
/// difficulty (the stock and the waste must be cleared too) and no recycle. A free King is removed alone
/// (always safe), two free cards adding up to 13 are removed together (free: an uncovered pyramid card, the
/// stock's top card, the waste's top card), the stock's top card is drawn, or an empty stock takes the waste
/// back, turned over, while recycles are left. An empty waste takes the stock's top card at once after a
/// removal or a draw, as the table does (not after a recycle). Cards leave only from the tops of the stock and
/// the waste, so those two read in the order of the deal less the cards gone, and the position is the set of
/// cards gone, the stock left and the recycles made.
/// </summary>
/// <param name="isDifficultyHard">Whether the stock and the waste must be cleared too.</param>
/// <param name="recycles">How many times the waste may go back to the stock (a limit; 0 or more).</param>
public sealed class PyramidSolver(bool isDifficultyHard = true, int recycles = 0) : DealSolver
{
    private const int PYRAMID_CARDS = 28;
    private const int FIRST_FREE_PILE = 21;
    private const int STOCK = 28;
    private const int STOCK_CARDS = 23;
    private const int WASTE = 29;
    private const int KING = 1;
    private const int PAIR = 2;
    private const int DRAW = 3;
    private const int RECYCLE = 4;
    private const int KING_RANK = 12;

    private static readonly int[] LeftCovering = [.. Enumerable.Range(0, PYRAMID_CARDS).Select(LeftCoveringPile)];
    private static readonly int[] Covering = CoveringPiles();
    private static readonly ulong[] PartnersOf = [.. Enumerable.Range(0, 13).Select(rank => rank == KING_RANK ? 0UL :
        Enumerable.Range(0, 4).Aggregate(0UL, (mask, suit) => mask | 1UL << (suit * 13 + 11 - rank)))];

    private readonly int[] _pyramid = new int[PYRAMID_CARDS];
    private readonly int[] _pileOf = new int[52];
    private readonly int[] _stock = new int[24];
    private readonly int[] _waste = new int[24];
    private readonly Stack<(int Moved, bool Refilled)> _undo = new();
    private readonly List<int> _free = new(12);
    private readonly Stack<int> _removed = new();
    private ulong _gone;
    private int _present;
    private int _stockLeft;
    private int _wasteCount;
    private int _recyclesMade;
    private int _lastGone = -1;
    private bool _isWasteSelected;

    protected override void Deal(byte[] codes)
    {
        Array.Fill(_pileOf, -1);
        for (var k = 0; k < PYRAMID_CARDS; k++)
        {
            _pyramid[k] = codes[51 - k];
            _pileOf[_pyramid[k]] = k;
        }
        for (var i = 0; i < STOCK_CARDS; i++)
            _stock[i] = codes[i];
        _stockLeft = STOCK_CARDS;
        _waste[0] = codes[23];
        _recyclesMade = 0;
        _wasteCount = 1;
        _present = (1 << PYRAMID_CARDS) - 1;
        _gone = 0;
        _lastGone = -1;
        _isWasteSelected = false;
        _undo.Clear();
        _removed.Clear();
    }

    protected override bool IsWon() => _present == 0 && (!isDifficultyHard || (_stockLeft == 0 && _wasteCount == 0));

    protected override void GenerateMoves(List<int> moves)
    {
        if (HasCardWithoutPartner())
            return;
        FreeCards();
        foreach (var source in _free)
        {
            if (RankOf(CodeAt(source)) == KING_RANK)
            {
                moves.Add(KING << 16 | source << 8);
                return;
            }
        }
        for (var i = 0; i < _free.Count; i++)
            for (var j = i + 1; j < _free.Count; j++)
                if (RankOf(CodeAt(_free[i])) + RankOf(CodeAt(_free[j])) == 11)
                    moves.Add(PAIR << 16 | _free[i] << 8 | _free[j]);
        if (_stockLeft > 0)
            moves.Add(DRAW << 16);
        else if (_wasteCount > 0 && _recyclesMade < recycles)
            moves.Add(RECYCLE << 16);
    }

    protected override void Apply(int move)
    {
        var kind = move >> 16;
        if (kind == DRAW)
        {
            _waste[_wasteCount++] = _stock[--_stockLeft];
            _undo.Push((0, false));
            return;
        }
        if (kind == RECYCLE)
        {
            TurnOver(_waste, _wasteCount, _stock);
            (_stockLeft, _wasteCount) = (_wasteCount, 0);
            _recyclesMade++;
            _undo.Push((0, false));
            return;
        }
        Remove((move >> 8) & 255);
        if (kind == PAIR)
            Remove(move & 255);
        var refilled = _wasteCount == 0 && _stockLeft > 0;
        if (refilled)
            _waste[_wasteCount++] = _stock[--_stockLeft];
        _undo.Push((move, refilled));
    }

    protected override void Undo(int move)
    {
        var (_, refilled) = _undo.Pop();
        var kind = move >> 16;
        if (kind == DRAW)
        {
            _wasteCount--;
            _stockLeft++;
            return;
        }
        if (kind == RECYCLE)
        {
            TurnOver(_stock, _stockLeft, _waste);
            (_wasteCount, _stockLeft) = (_stockLeft, 0);
            _recyclesMade--;
            return;
        }
        if (refilled)
        {
            _wasteCount--;
            _stockLeft++;
        }
        if (kind == PAIR)
            Restore(move & 255);
        Restore((move >> 8) & 255);
    }

    protected override UInt128 Key() => (UInt128)_gone | ((UInt128)(ulong)_stockLeft << 52) | ((UInt128)(ulong)_recyclesMade << 60);

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var kind = move >> 16;
        if (kind == KING)
        {
            steps.Add(SolverStep.Move(CodeAt((move >> 8) & 255), ContainerType.FOUNDATION));
            _lastGone = CodeAt((move >> 8) & 255);
            _isWasteSelected = false;
            return;
        }
        if (kind == PAIR)
        {
            var a = (move >> 8) & 255;
            var b = move & 255;
            if (b == STOCK)
                (a, b) = (b, a);
            steps.Add(SolverStep.Move(CodeAt(a), ContainerOf(b), b < PYRAMID_CARDS ? b : 0));
            _lastGone = CodeAt(a);
            _isWasteSelected = false;
            return;
        }
        if (kind == RECYCLE)
        {
            // The recycle drops the selection.
            steps.Add(SolverStep.TapStock());
            _isWasteSelected = false;
            return;
        }
        // A draw is two taps on the stock's top card. The card drawn before stays selected on the waste, and a
        // first tap on its partner would remove the pair instead: a tap on a card that cannot be taken drops it.
        var top = _stock[_stockLeft - 1];
        if (_isWasteSelected && RankOf(top) + RankOf(_waste[_wasteCount - 1]) == 11)
            steps.Add(SolverStep.Tap(_lastGone >= 0 ? _lastGone : _pyramid[0]));
        steps.Add(SolverStep.Tap(top));
        steps.Add(SolverStep.Tap(top));
        _isWasteSelected = true;
    }

    // A pyramid card leaves with a partner that neither covers it nor lies under it; when every partner still in
    // play is among the cards that cover it, it can never leave, and the position is lost.
    private bool HasCardWithoutPartner()
    {
        for (var k = 0; k < PYRAMID_CARDS; k++)
        {
            if ((_present & (1 << k)) == 0 || RankOf(_pyramid[k]) == KING_RANK)
                continue;
            var partnerRank = 11 - RankOf(_pyramid[k]);
            var reachable = false;
            for (var suit = 0; suit < 4 && !reachable; suit++)
            {
                var partner = suit * 13 + partnerRank;
                if ((_gone & (1UL << partner)) != 0)
                    continue;
                var pile = _pileOf[partner];
                reachable = pile < 0 || (Covering[k] & (1 << pile)) == 0;
            }
            if (!reachable)
                return true;
        }
        // A waste card whose partners still in play all lie under it in the waste can never leave either, once
        // no recycle is left, where stock and waste must be cleared.
        if (!isDifficultyHard || _recyclesMade < recycles)
            return false;
        var under = 0UL;
        for (var i = 0; i < _wasteCount; i++)
        {
            var card = _waste[i];
            if (i > 0 && RankOf(card) != KING_RANK)
            {
                var partners = PartnersOf[RankOf(card)] & ~_gone;
                if ((partners & ~under) == 0)
                    return true;
            }
            under |= 1UL << card;
        }
        return false;
    }

    // The pile turned over: the top card goes to the bottom.
    private static void TurnOver(int[] from, int count, int[] to)
    {
        for (var i = 0; i < count; i++)
            to[i] = from[count - 1 - i];
    }

    private void FreeCards()
    {
        _free.Clear();
        for (var k = 0; k < PYRAMID_CARDS; k++)
            if (IsFree(k))
                _free.Add(k);
        if (_stockLeft > 0)
            _free.Add(STOCK);
        if (_wasteCount > 0)
            _free.Add(WASTE);
    }

    private bool IsFree(int pile)
    {
        if ((_present & (1 << pile)) == 0)
            return false;
        if (pile >= FIRST_FREE_PILE)
            return true;
        return (_present & (3 << LeftCovering[pile])) == 0;
    }

    // For each pile, the piles that cover it directly or through others (its cone down to the bottom row).
    private static int[] CoveringPiles()
    {
        var covering = new int[PYRAMID_CARDS];
        for (var pile = FIRST_FREE_PILE - 1; pile >= 0; pile--)
        {
            var left = LeftCoveringPile(pile);
            covering[pile] = (3 << left) | covering[left] | covering[left + 1];
        }
        return covering;
    }

    // The left one of the two piles of the next row that cover a pile (the other is the next id).
    private static int LeftCoveringPile(int pile)
    {
        var row = RowOf(pile);
        return (row + 1) * (row + 2) / 2 + pile - row * (row + 1) / 2;
    }

    private static int RowOf(int pile)
    {
        var row = 0;
        while ((row + 1) * (row + 2) / 2 <= pile)
            row++;
        return row;
    }

    private int CodeAt(int source) => source switch
    {
        STOCK => _stock[_stockLeft - 1],
        WASTE => _waste[_wasteCount - 1],
        _ => _pyramid[source],
    };

    private static ContainerType ContainerOf(int source) => source switch
    {
        STOCK => ContainerType.STOCK,
        WASTE => ContainerType.WASTE,
        _ => ContainerType.PILE,
    };

    private void Remove(int source)
    {
        _removed.Push(CodeAt(source));
        _gone |= 1UL << CodeAt(source);
        switch (source)
        {
            case STOCK:
                _stockLeft--;
                break;
            case WASTE:
                _wasteCount--;
                break;
            default:
                _present &= ~(1 << source);
                break;
        }
    }

    // Restores in the reverse order of Remove, writing the card back: a later draw may have used its place.
    private void Restore(int source)
    {
        var code = _removed.Pop();
        switch (source)
        {
            case STOCK:
                _stock[_stockLeft++] = code;
                break;
            case WASTE:
                _waste[_wasteCount++] = code;
                break;
            default:
                _present |= 1 << source;
                break;
        }
        _gone &= ~(1UL << code);
    }
}
