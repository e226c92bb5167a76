using System.Globalization;
using System.Runtime.InteropServices;
using Solitaire.Platform.Storage;

namespace Solitaire.Platform.Device;

/// <summary>Facts about the machine. The unique id is made once and kept in the preference store.</summary>
public sealed class DeviceInfo
{
    public const string UniqueIdKey = "DEVICE_UNIQUE_ID";

    private readonly PreferenceStore _prefs;

    public DeviceInfo(PreferenceStore prefs, string? systemLanguageOverride = null)
    {
        _prefs = prefs;
        SystemLanguage = systemLanguageOverride ?? ReadSystemLanguage();
    }

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public string Name => Environment.MachineName;
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Installed memory in megabytes, as the runtime sees it.</summary>
    public int MemoryMegabytes => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The system language as an English language name ("English", "Hebrew", ...).</summary>
    public string SystemLanguage { get; }

    public string UniqueId
    {
        get
        {
            var id = _prefs.GetString(UniqueIdKey);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                _prefs.SetString(UniqueIdKey, id);
            }
            return id;
        }
    }

    /// <summary>The language named by LANGUAGE, LC_ALL, LC_MESSAGES or LANG, else the current culture's.</summary>
    internal static string ReadSystemLanguage()
    {
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX" or "C.UTF-8")
                continue;
            var code = value.Split(':')[0].Split('.')[0].Split('@')[0].Split('_')[0];
            if (LanguageName(code) is { } name)
                return name;
        }
        return LanguageName(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) ?? "English";
    }

    private static string? LanguageName(string code)
    {
        if (code.Length < 2)
            return null;
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            return culture.TwoLetterISOLanguageName == "iv" ? null : culture.EnglishName.Split(' ')[0];
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
