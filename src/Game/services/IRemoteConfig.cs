namespace Solitaire.Services;

/// <summary>What the remote-configuration facade reads through. Default maps are keys to values of any kind.</summary>
public interface IRemoteConfig
{
    void Init(IDictionary<string, object>? defaultValues);
    void SetDefaults(IDictionary<string, object> defaultValues);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    double GetDouble(string key, double defaultValue);
    string GetString(string key, string defaultValue);
    byte[] GetBytes(string key, byte[] defaultValue);
    bool GetBool(string key, bool defaultValue);
}
