using System.Globalization;

namespace Solitaire.Services;

/// <summary>
/// The store of the install-referrer parameters ("utm_source", "utm_medium", "utm_campaign", "utm_content",
/// "utm_term"). Nothing on the desktop receives a referrer, so the keys stay absent unless written here.
/// </summary>
public sealed class GPInstallReferrer : SceneSingleton<GPInstallReferrer>
{
    public const string KeySource = "utm_source";
    public const string KeyMedium = "utm_medium";
    public const string KeyCampaign = "utm_campaign";
    public const string KeyContent = "utm_content";
    public const string KeyTerm = "utm_term";

    public bool HasReceivedReferrer() => Engine.Prefs.HasKey(KeySource) && Engine.Prefs.GetString(KeySource).Length > 0;

    public string Get(string key, string defaultValue) => Engine.Prefs.GetString(key, defaultValue);

    /// <summary>Stores the text and flushes the store at once.</summary>
    public void Save(string key, string value)
    {
        Engine.Prefs.SetString(key, value);
        Engine.Prefs.Save();
    }

    /// <summary>There is no store to ask on the desktop.</summary>
    public void queryReferrer() { }

    public override void Init(Action? callback)
    {
        if (HasInited)
        {
            Engine.Log.Warning($"{GetType().Name} has been initialized");
            return;
        }
        HasReceivedReferrer();
        if (GameObject.Parent is not null)
            ServiceObjects.KeepRootAcrossScenes(GameObject);
        HasInited = true;
    }

    /// <summary>
    /// The pairs of a referrer text: URL-decoded, split at "&amp;" and then at "="; a piece of exactly two parts
    /// gives a pair keyed by its lower-cased first part (a later piece wins). Never throws.
    /// </summary>
    public static Dictionary<string, string> ParseReferrerUrl(string referrerUrl)
    {
        var result = new Dictionary<string, string>();
        try
        {
            foreach (var piece in Uri.UnescapeDataString(referrerUrl).Split('&'))
            {
                var parts = piece.Split('=');
                if (parts.Length == 2)
                    result[parts[0].ToLower(CultureInfo.InvariantCulture)] = parts[1];
            }
        }
        catch (Exception ex)
        {
            Console.WriteLine(ex.ToString());
        }
        return result;
    }
}
