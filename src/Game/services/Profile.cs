namespace Solitaire.Services;

/// <summary>The stable user identifier sent with every analytics event.</summary>
public static class Profile
{
    public const string KeyADID = "ADID";

    /// <summary>
    /// The stored "ADID", else the device's unique id (a new GUID when the device reports "n/a"); stored before
    /// it is returned, so it never changes afterwards.
    /// </summary>
    public static string ADID
    {
        get
        {
            var prefs = GameHost.Engine.Prefs;
            var id = prefs.GetString(KeyADID);
            if (id.Length > 0)
                return id;
            id = GameHost.Engine.Device.UniqueId;
            if (id == "n/a")
                id = Guid.NewGuid().ToString();
            prefs.SetString(KeyADID, id);
            return id;
        }
    }
}
