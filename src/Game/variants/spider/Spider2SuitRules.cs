namespace Solitaire.Variants.Spider;

/// <summary>Spider in two suits: four packs of clubs and hearts, 104 cards.</summary>
public class Spider2SuitRules : BaseSpiderRules
{
    public Spider2SuitRules() => _deckRules.SetRules(4, true, false, true, false, true);
}
