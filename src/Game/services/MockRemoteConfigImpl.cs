/*
 * Holds no state and drops the defaults it is handed: after SetDefaults with "k" = 5, GetInt("k",
 * 2) still gives 2.
 */
namespace Solitaire.Services;

/// <summary>The installed remote configuration of the services: every read answers the caller's default.</summary>
public sealed class MockRemoteConfigImpl : IRemoteConfig
{
    public void Init(IDictionary<string, object>? defaultValues) { }

    public void SetDefaults(IDictionary<string, object> defaultValues) { }

    public int GetInt(string key, int defaultValue) => defaultValue;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public double GetDouble(string key, double defaultValue) => defaultValue;

    public string GetString(string key, string defaultValue) => defaultValue;

    /// <summary>
    /// Returns the caller's own array, not a copy, so a change to the result alters the default
    /// too.
    /// </summary>
    public byte[] GetBytes(string key, byte[] defaultValue) => defaultValue;

    public bool GetBool(string key, bool defaultValue) => defaultValue;
}
