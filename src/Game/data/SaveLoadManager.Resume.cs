using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>The hub's question before it resumes a stored game.</summary>
public partial class SaveLoadManager
{
    /// <summary>
    /// Whether a stored game of the type can be resumed: listed and present in the store. A listed slot whose
    /// key is gone leaves the list, so it is not offered again.
    /// </summary>
    public bool IsSavedGameStored(SolitaireType gameType)
    {
        if (!IsSavedGameExists(gameType))
            return false;
        if (Prefs.HasKey(SlotOf(gameType)))
            return true;
        WarnBadInput($"The slot list names {SlotOf(gameType)}, which the store no longer holds; it leaves the list.");
        ForgetSlot(SlotOf(gameType));
        return false;
    }
}
