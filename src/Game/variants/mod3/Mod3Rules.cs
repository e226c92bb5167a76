using Solitaire.Core;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// Two full packs on 32 piles, one foundation for the Aces and a stock; no waste or cell. Piles 0 to 7 are the
/// row of Twos, 8 to 15 the row of Threes, 16 to 23 the row of Fours (each built up in suit by threes from its
/// base rank), and 24 to 31 the tableau. The score rules are set when the game makes its statistics.
/// </summary>
public sealed class Mod3Rules : BaseGameRules
{
    public const int ROW_PILES = 8;
    public const int FIRST_TABLEAU_PILE = 24;
    public const int PILES = 32;
    public const int RANK_STEP = 3;

    public Mod3Rules()
    {
        _deckRules.SetRules(2, true, true, true, true, true);
        _stocksAmountInGame = 1;
        _foundationsAmountInGame = 1;
        _pilesAmountInGame = PILES;
        _cellsAmountInGame = 0;
        _maximumStockRedealsAllowed = 0;
    }

    /// <summary>The row a pile belongs to: 0 Twos, 1 Threes, 2 Fours, 3 the tableau.</summary>
    public static int RowOf(int pileId) => Math.Min(pileId / ROW_PILES, 3);

    public static bool IsTableau(int pileId) => pileId >= FIRST_TABLEAU_PILE;

    /// <summary>The rank a row pile starts from: a Two, a Three or a Four.</summary>
    public static Rank BaseRankOf(int pileId) => Rank.TWO + Math.Min(pileId / ROW_PILES, 2);

    /// <summary>Whether a row pile starts on its row's base rank (so it may be built on).</summary>
    public static bool ValidOrder(Pile pile) => pile.BottomCard is { } bottom && bottom.Rank == BaseRankOf(pile.Id);
}
