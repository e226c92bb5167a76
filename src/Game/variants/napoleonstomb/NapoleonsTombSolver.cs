using Solitaire.Core;
using Solitaire.Core.Solving;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// Searches a Napoleon's Tomb deal with a given number of recycles, under the table's own rules: the stock's top
/// card is dealt to the waste one at a time; the top card of the waste or of a pile goes to a foundation that
/// takes it (a corner a Seven when empty, else the rank above its top up to the King; the centre a Six when
/// empty or topped by an Ace, else the rank below its top) or onto an empty pile; the empty stock takes the
/// waste back while recycles are left. With no recycle (the strict setting) a won line never turns the waste,
/// so it wins under every setting of the option.
/// </summary>
/// <remarks>
/// Suits never matter in this game, so cards of one rank are alike, and the search leaves out only moves that
/// are never needed (an exhausted search still proves the deal unwinnable):
/// <list type="bullet">
/// <item>A card taken off a foundation could only make room for another card of its rank: putting that card
/// on a pile instead comes to the same table, and a corner's card moved onto another corner leaves the
/// corners' heights as they were, so foundation cards stay.</item>
/// <item>A pile card a foundation takes goes there at once: any line that leaves it waits for a card of its
/// rank to use the place, and that card can take the pile instead.</item>
/// <item>So the waste's top card goes home when it can (on a pile it would go home at once): a move is a
/// deal, a recycle, or the waste's top card home, else onto an empty pile.</item>
/// <item>With no recycle left, the waste's top card goes home at once when no card of its rank is left in the
/// stock: only such a card could want its place while it waits, as the waste's cards under it come out only
/// after it.</item>
/// </list>
/// The position's key reads ranks alone: the waste and the stock as rows of ranks (hashed by place), and the
/// piles as a count per rank; the foundations hold what the rest does not.
/// </remarks>
public sealed class NapoleonsTombSolver : DealSolver
{
    private const int PILES = 4;
    private const int CORNERS = NapoleonsTombGameController.CORNERS;
    private const int CENTRE = NapoleonsTombGameController.CENTRE;
    private const int EMPTY = -1;
    private const int SEVEN = 6;
    private const int SIX = 5;
    private const int CARDS = 52;

    // The moves the search chooses among.
    private const int DEAL = 0;
    private const int TAKE_WASTE = 1;
    private const int RECYCLE = 2;

    // What a move does, card by card (kind | place << 3 | card << 8), kept so that it is taken back and told as steps.
    private const int DEALT = 0;
    private const int RECYCLED = 1;
    private const int WASTE_HOME = 2;
    private const int WASTE_TO_PILE = 3;
    private const int PILE_HOME = 4;

    private static readonly ulong[] WasteKeys = Keys(1);
    private static readonly ulong[] StockKeys = Keys(2);

    private readonly int _recycles;
    private readonly int[] _stock = new int[CARDS];
    private readonly int[] _waste = new int[CARDS];
    private readonly int[] _piles = new int[PILES];
    private readonly int[] _corners = new int[CORNERS];
    private readonly int[] _stockRanks = new int[13];
    private readonly int[] _done;
    private readonly int[] _marks;
    private int _doneCount;
    private int _markCount;
    private int _stockCount;
    private int _wasteCount;
    private int _centre;
    private int _recycled;
    private int _homed;
    private ulong _stockHash;
    private ulong _wasteHash;
    private ulong _pileRanks;

    /// <param name="recycles">How many times the waste may be turned back onto the stock.</param>
    public NapoleonsTombSolver(int recycles)
    {
        _recycles = recycles;
        // A line deals the pack once per turn of the waste, and each card leaves the waste and a pile once.
        _done = new int[(recycles + 3) * CARDS];
        _marks = new int[(recycles + 3) * CARDS];
    }

    /// <summary>The whole pack goes to the stock, the record's last card on top, and that top card is turned to the waste.</summary>
    protected override void Deal(byte[] codes)
    {
        _stockCount = 0;
        _wasteCount = 0;
        _stockHash = 0;
        _wasteHash = 0;
        Array.Clear(_stockRanks);
        foreach (var code in codes)
            PushStock(code);
        _doneCount = 0;
        _markCount = 0;
        _centre = 0;
        _recycled = 0;
        _homed = 0;
        _pileRanks = 0;
        Array.Fill(_piles, EMPTY);
        Array.Clear(_corners);
        DealOne();
        _doneCount = 0;
    }

    protected override bool IsWon() => _homed == CARDS;

    protected override int Passes => 2;

    protected override void GenerateMoves(List<int> moves)
    {
        var isHome = _wasteCount > 0 && FoundationFor(RankOf(_waste[_wasteCount - 1])) >= 0;
        var canTake = isHome || (_wasteCount > 0 && Array.IndexOf(_piles, EMPTY) >= 0);
        // The first search takes the waste's card before dealing over it, the second parks it on a pile only
        // after dealing on: each wins deals the other is lost in.
        var isTakenFirst = Pass == 0 || isHome;
        if (canTake && isTakenFirst)
            moves.Add(TAKE_WASTE);
        if (_stockCount > 0)
            moves.Add(DEAL);
        else if (_wasteCount > 0 && _recycled < _recycles)
            moves.Add(RECYCLE);
        if (canTake && !isTakenFirst)
            moves.Add(TAKE_WASTE);
    }

    protected override void Apply(int move)
    {
        _marks[_markCount++] = _doneCount;
        switch (move)
        {
            case DEAL:
                DealOne();
                break;
            case RECYCLE:
                Recycle();
                break;
            default:
                var card = _waste[_wasteCount - 1];
                var foundation = FoundationFor(RankOf(card));
                if (foundation >= 0)
                    WasteHome(foundation);
                else
                    WasteToPile(Array.IndexOf(_piles, EMPTY));
                break;
        }
        Settle();
    }

    protected override void Undo(int move)
    {
        var mark = _marks[--_markCount];
        while (_doneCount > mark)
        {
            var done = _done[--_doneCount];
            var place = (done >> 3) & 31;
            var card = done >> 8;
            switch (done & 7)
            {
                case DEALT:
                    PopWaste();
                    PushStock(card);
                    break;
                case RECYCLED:
                    while (_stockCount > 0)
                        PushWaste(PopStock());
                    _recycled--;
                    break;
                case WASTE_HOME:
                    TakeHome(place);
                    PushWaste(card);
                    break;
                case WASTE_TO_PILE:
                    SetPile(place, EMPTY);
                    PushWaste(card);
                    break;
                default:
                    TakeHome(place & 7);
                    SetPile(place >> 3, card);
                    break;
            }
        }
    }

    protected override UInt128 Key() =>
        new(_pileRanks | ((ulong)_wasteCount << 39) | ((ulong)_stockCount << 45) | ((ulong)_recycled << 51), _wasteHash ^ _stockHash);

    protected override void AppendSteps(int move, List<SolverStep> steps)
    {
        var from = _doneCount;
        Apply(move);
        for (var i = from; i < _doneCount; i++)
        {
            var place = (_done[i] >> 3) & 31;
            var card = _done[i] >> 8;
            steps.Add((_done[i] & 7) switch
            {
                DEALT => SolverStep.Tap(card),
                RECYCLED => SolverStep.TapStock(),
                WASTE_HOME => SolverStep.Move(card, ContainerType.FOUNDATION, place),
                WASTE_TO_PILE => SolverStep.Move(card, ContainerType.PILE, place),
                _ => SolverStep.Move(card, ContainerType.FOUNDATION, place & 7),
            });
        }
        Undo(move);
    }

    // The moves that are always right follow every move: pile cards home, then the waste's top card where safe.
    private void Settle()
    {
        var moved = true;
        while (moved)
        {
            moved = false;
            for (var p = 0; p < PILES; p++)
            {
                if (_piles[p] != EMPTY && FoundationFor(RankOf(_piles[p])) is var foundation and >= 0)
                {
                    var card = _piles[p];
                    SetPile(p, EMPTY);
                    PutHome(foundation);
                    Record(PILE_HOME, p << 3 | foundation, card);
                    moved = true;
                }
            }
            if (_recycled == _recycles && _wasteCount > 0 && _stockRanks[RankOf(_waste[_wasteCount - 1])] == 0 &&
                FoundationFor(RankOf(_waste[_wasteCount - 1])) is var home and >= 0)
            {
                WasteHome(home);
                moved = true;
            }
        }
    }

    /// <summary>The foundation that takes a card of the rank (the first corner of the right height), or -1.</summary>
    private int FoundationFor(int rank)
    {
        if (rank < SEVEN)
        {
            var wanted = _centre % 6 == 0 ? SIX : SIX - _centre % 6;
            return _centre < NapoleonsTombGameController.CARDS_ON_THE_CENTRE && rank == wanted ? CENTRE : -1;
        }
        return Array.IndexOf(_corners, rank - SEVEN);
    }

    private void DealOne()
    {
        var card = PopStock();
        PushWaste(card);
        Record(DEALT, 0, card);
    }

    private void Recycle()
    {
        while (_wasteCount > 0)
            PushStock(PopWaste());
        _recycled++;
        Record(RECYCLED, 0, 0);
    }

    private void WasteHome(int foundation)
    {
        var card = PopWaste();
        PutHome(foundation);
        Record(WASTE_HOME, foundation, card);
    }

    private void WasteToPile(int pile)
    {
        var card = PopWaste();
        SetPile(pile, card);
        Record(WASTE_TO_PILE, pile, card);
    }

    private void Record(int kind, int place, int card) => _done[_doneCount++] = kind | place << 3 | card << 8;

    private void PutHome(int foundation)
    {
        if (foundation == CENTRE)
            _centre++;
        else
            _corners[foundation]++;
        _homed++;
    }

    private void TakeHome(int foundation)
    {
        if (foundation == CENTRE)
            _centre--;
        else
            _corners[foundation]--;
        _homed--;
    }

    private void SetPile(int pile, int card)
    {
        if (_piles[pile] != EMPTY)
            _pileRanks -= 1UL << (3 * RankOf(_piles[pile]));
        _piles[pile] = card;
        if (card != EMPTY)
            _pileRanks += 1UL << (3 * RankOf(card));
    }

    private void PushStock(int card)
    {
        _stockHash ^= StockKeys[_stockCount * 13 + RankOf(card)];
        _stockRanks[RankOf(card)]++;
        _stock[_stockCount++] = card;
    }

    private int PopStock()
    {
        var card = _stock[--_stockCount];
        _stockHash ^= StockKeys[_stockCount * 13 + RankOf(card)];
        _stockRanks[RankOf(card)]--;
        return card;
    }

    private void PushWaste(int card)
    {
        _wasteHash ^= WasteKeys[_wasteCount * 13 + RankOf(card)];
        _waste[_wasteCount++] = card;
    }

    private int PopWaste()
    {
        var card = _waste[--_wasteCount];
        _wasteHash ^= WasteKeys[_wasteCount * 13 + RankOf(card)];
        return card;
    }

    // A fixed random value per place and rank, so that a row's hash changes by one value as a card comes or goes.
    private static ulong[] Keys(ulong seed)
    {
        var keys = new ulong[CARDS * 13];
        var hash = seed;
        for (var i = 0; i < keys.Length; i++)
            keys[i] = hash = Mix(hash, (ulong)i);
        return keys;
    }
}
