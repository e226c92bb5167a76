namespace Solitaire.Variants.Spider;

/// <summary>Scorpion: one full pack on seven piles, four foundations, one small stock.</summary>
public class BaseScorpionRules : BaseSpiderRules
{
    public BaseScorpionRules()
        : base(foundationsAmount: 4, pilesAmount: 7)
    {
    }
}
