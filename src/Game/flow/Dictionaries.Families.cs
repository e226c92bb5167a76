using Solitaire.Variants.AcesUp;
using Solitaire.Variants.Calculation;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.Easthaven;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.Golf;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Gypsy;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Maze;
using Solitaire.Variants.Mod3;
using Solitaire.Variants.NapoleonsTomb;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.SimpleSimon;
using Solitaire.Variants.Spider;
using Solitaire.Variants.Spiderette;
using Solitaire.Variants.TriPeaks;
using Solitaire.Variants.Yukon;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>
    /// Every game family, in the order the catalogue lists their game types and their groups. A new family is
    /// one line here; everything else it brings is stated by its descriptor in its own folder.
    /// </summary>
    public static IReadOnlyList<GameFamily> Families => FamilyList.All;

    // A class of its own, so that the list is complete before any table of this class is built from it.
    private static class FamilyList
    {
        public static readonly GameFamily[] All =
        [
            KlondikeFamily.Descriptor,
            EasthavenFamily.Descriptor,
            SpiderFamily.Descriptor,
            FreecellFamily.Descriptor,
            AcesUpFamily.Descriptor,
            CalculationFamily.Descriptor,
            PyramidFamily.Descriptor,
            TriPeaksFamily.Descriptor,
            CanfieldFamily.Descriptor,
            NapoleonsTombFamily.Descriptor,
            FortyEightFamily.Descriptor,
            GolfFamily.Descriptor,
            GrandfathersClockFamily.Descriptor,
            GypsyFamily.Descriptor,
            MazeFamily.Descriptor,
            Mod3Family.Descriptor,
            SimpleSimonFamily.Descriptor,
            SpideretteFamily.Descriptor,
            YukonFamily.Descriptor,
        ];
    }
}
