namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>
    /// The player's cumulative score of this game type at the deal (0 outside the Vegas games), for a variant
    /// whose <see cref="CreateInGameStatistics"/> builds statistics of its own.
    /// </summary>
    protected int CumulativeScoreAtDeal() => ReadCumulativeScore(_solitaireType);
}
