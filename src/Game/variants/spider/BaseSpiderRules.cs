using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The Spider table: one stock, eight foundations that only ever take full suits, ten piles, no waste and no
/// redeal. It deals one full pack unless a suit count says otherwise; scoring keeps the defaults (+20 per
/// card reaching a foundation, -1 per undo, never below 0).
/// </summary>
public class BaseSpiderRules : BaseGameRules
{
    public BaseSpiderRules()
        : this(foundationsAmount: 8, pilesAmount: 10)
    {
    }

    protected BaseSpiderRules(int foundationsAmount, int pilesAmount)
    {
        _stocksAmountInGame = 1;
        _wastesAmountInGame = 0;
        _foundationsAmountInGame = foundationsAmount;
        _pilesAmountInGame = pilesAmount;
        _maximumStockRedealsAllowed = 0;
    }
}
