using Solitaire.Variants.NapoleonsTomb;

namespace Solitaire.Flow;

public partial class GameManager
{
    /// <summary>The running Napoleon's Tomb game takes the new number of recycles at once; no value means the default of 3.</summary>
    public void SetNapoleonsTombAmountOfRecycles(int? amountOfRecycles)
    {
        if (_game is NapoleonsTombGameController napoleonsTomb)
            napoleonsTomb.AmountOfRecycles = amountOfRecycles ?? NapoleonsTombGameController.DEFAULT_AMOUNT_OF_RECYCLES;
    }
}
