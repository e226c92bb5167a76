using Solitaire.Flow;

namespace Solitaire.Data;

/// <summary>What the stored games take from the hub: the player id and version, and the daily challenge in play.</summary>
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

    partial void ReadPlayerIdentity(ref string userId, ref string version)
    {
        if (Singletons.Instance?.GameManager is not { } hub)
            return;
        userId = hub.PlayerId;
        version = hub.Version.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    partial void WriteCurrentDailyChallenge(ref string json)
    {
        if (Singletons.Instance?.DailyChallengeManager?.DailyChallenge is { } challenge)
            json = StoredRecordJson.Serialize(challenge);
    }

    partial void RestoreDailyChallenge(string json)
    {
        if (Singletons.Instance?.DailyChallengeManager is not { } manager)
            return;
        manager.PopulateFromLoad(json.Length == 0 ? null : StoredRecordJson.Deserialize<DailyChallenge>(json));
    }
}
