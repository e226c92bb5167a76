namespace Solitaire.Variants.Spider;

/// <summary>Spider in one suit: eight packs of hearts, 104 cards.</summary>
public class Spider1SuitRules : BaseSpiderRules
{
    public Spider1SuitRules() => _deckRules.SetRules(8, true, false, false, false, true);
}
