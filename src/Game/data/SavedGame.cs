using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// One stored game. Its parts (cards, running statistics, undo stack, daily challenge) are JSON texts held as
/// string values, so each part can be read on its own; an absent part is the empty string.
/// </summary>
public sealed class SavedGame
{
    /// <summary>The controller's own extra data; empty when it has none.</summary>
    public string gameSpecificDataJson = "";

    public SolitaireType gameType;

    /// <summary>When it was stored, in whole seconds since 1970-01-01 00:00 UTC.</summary>
    public long timestamp;

    public string userId = "";

    /// <summary>The program's version; written for diagnosis, never read.</summary>
    public string version = "";

    public string savedCardsJson = "";
    public string savedStatsJson = "";
    public string savedUndosJson = "";

    /// <summary>The daily challenge being played; empty when the game is no daily challenge.</summary>
    public string savedDailyChallengeJson = "";
}
