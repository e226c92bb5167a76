using System.Globalization;
using Solitaire.Platform.Storage;

namespace Solitaire.Services;

/// <summary>
/// The platform's preference store extended with 64-bit integers, doubles and booleans, and a changed flag so
/// that the services flush the store only after they wrote something through here.
/// Encodings: a bool is the integer 1 or 0; a 64-bit value is two integers under key + "_lowBits" and
/// key + "_highBits" (nothing under the key itself); a double is its exact text, written and read in the
/// invariant culture so that a change of the system's locale never changes a stored number.
/// </summary>
public static class PreferencesX
{
    private const string LowBitsSuffix = "_lowBits";
    private const string HighBitsSuffix = "_highBits";

    /// <summary>Set by every write made through this class, cleared by <see cref="Save"/>.</summary>
    public static bool Changed { get; set; }

    private static PreferenceStore Store => GameHost.Engine.Prefs;

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Changed = true;
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        Changed = true;
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        Changed = true;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores 1 or 0; false (and the flag left as it was) when the store refuses the write.</summary>
    public static bool SetBool(string key, bool value)
    {
        try
        {
            Store.SetInt(key, value ? 1 : 0);
        }
        catch (Exception ex)
        {
            GameHost.Engine.Log.Warning($"Could not store the preference '{key}': {ex.Message}");
            return false;
        }
        Changed = true;
        return true;
    }

    public static bool GetBool(string key) => Store.GetInt(key, 0) == 1;

    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetLong(string key, long value)
    {
        SplitLong(value, out var low, out var high);
        Store.SetInt(key + LowBitsSuffix, low);
        Store.SetInt(key + HighBitsSuffix, high);
        Changed = true;
    }

    public static long GetLong(string key, long defaultValue)
    {
        SplitLong(defaultValue, out var defaultLow, out var defaultHigh);
        var low = Store.GetInt(key + LowBitsSuffix, defaultLow);
        var high = Store.GetInt(key + HighBitsSuffix, defaultHigh);
        // The low half is an unsigned 32-bit quantity stored in a signed slot.
        return ((long)high << 32) | (uint)low;
    }

    public static long GetLong(string key) => GetLong(key, 0L);

    /// <summary>The low 32 bits and the high 32 bits (arithmetic shift) of the value.</summary>
    public static void SplitLong(long value, out int low, out int high)
    {
        low = unchecked((int)value);
        high = (int)(value >> 32);
    }

    public static void SetDouble(string key, double value)
    {
        Store.SetString(key, DoubleToString(value));
        Changed = true;
    }

    /// <summary>
    /// The stored double; an empty stored text reads as 0. A text that is not a number is logged and gives the
    /// default, so one damaged value cannot stop the callers that read it on every event.
    /// </summary>
    public static double GetDouble(string key, double defaultValue)
    {
        var text = Store.GetString(key, DoubleToString(defaultValue));
        if (TryStringToDouble(text, out var value))
            return value;
        GameHost.Engine.Log.Warning($"The stored value of '{key}' is not a number ('{text}'); {DoubleToString(defaultValue)} is used.");
        return defaultValue;
    }

    /// <summary>The shortest text that reads back to the same double.</summary>
    public static string DoubleToString(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>0 for an empty text, else the number; throws <see cref="FormatException"/> for a text that is none.</summary>
    public static double StringToDouble(string text) =>
        TryStringToDouble(text, out var value) ? value : throw new FormatException($"'{text}' is not a number.");

    /// <summary>True when the store holds the key, or the low half of a 64-bit value under it.</summary>
    public static bool HasKey(string key) => Store.HasKey(key) || Store.HasKey(key + LowBitsSuffix);

    /// <summary>Writes the store to disk when something was written through here since the last save.</summary>
    public static void Save()
    {
        if (Changed)
            Store.Save();
        Changed = false;
    }

    private static bool TryStringToDouble(string text, out double value)
    {
        if (text.Length == 0)
        {
            value = 0;
            return true;
        }
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
