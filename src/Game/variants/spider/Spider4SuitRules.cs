namespace Solitaire.Variants.Spider;

/// <summary>Spider in four suits: two full packs, 104 cards.</summary>
public class Spider4SuitRules : BaseSpiderRules
{
    public Spider4SuitRules() => _deckRules.SetRules(2, true, true, true, true, true);
}
