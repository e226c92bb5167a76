using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>The options of the Simple Simon edition: only the general ones.</summary>
public sealed class SimpleSimonOptionsManager : BaseOptionsManager
{
    /// <summary>The edition has one game type, so nothing follows from a change of it; not even a store.</summary>
    public override void GameTypeChanged(SolitaireType nextGameType)
    {
    }
}
