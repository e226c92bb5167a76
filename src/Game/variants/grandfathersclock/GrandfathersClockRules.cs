using Solitaire.Core;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>One full pack; twelve clock foundations and eight piles. Default scoring.</summary>
public sealed class GrandfathersClockRules : BaseGameRules
{
    public GrandfathersClockRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _foundationsAmountInGame = 12;
        _pilesAmountInGame = 8;
    }
}
