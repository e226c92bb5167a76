/*
 * Keeps no state of its own, so every instance works on the same engine store and the same changed
 * flag; the engine must exist before a value is read or written.
 */
namespace Solitaire.Services;

/// <summary>A typed facade over the preference store: reads go to the store, writes through <see cref="PreferencesX"/>.</summary>
public sealed class InternalDataStore
{
    /// <summary>
    /// Does nothing while PreferencesX.Changed is false; each setter below raises it.
    /// </summary>
    public void Save() => PreferencesX.Save();

    public string GetString(string key, string defaultValue) => GameHost.Engine.Prefs.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue) => GameHost.Engine.Prefs.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => GameHost.Engine.Prefs.GetFloat(key, defaultValue);

    public void SetString(string key, string value) => PreferencesX.SetString(key, value);

    public void SetInt(string key, int value) => PreferencesX.SetInt(key, value);

    public void SetFloat(string key, float value) => PreferencesX.SetFloat(key, value);

    public long GetLong(string key, long defaultValue) => PreferencesX.GetLong(key, defaultValue);

    /// <summary>
    /// Storing 4294967298 under "k" writes 2 to "k_lowBits" and 1 to "k_highBits", so only GetLong,
    /// not GetInt, reads it back from "k".
    /// </summary>
    public void SetLong(string key, long value) => PreferencesX.SetLong(key, value);

    public double GetDouble(string key, double defaultValue) => PreferencesX.GetDouble(key, defaultValue);

    public void SetDouble(string key, double value) => PreferencesX.SetDouble(key, value);

    public bool Contains(string key) => PreferencesX.HasKey(key);
}
