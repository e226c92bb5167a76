/*
 * Checks how PreferencesX stores types that the engine's preferences do not hold directly: 64-bit
 * integers as two halves, doubles as culture-independent text, and bools as integers. Tests write
 * through one side and read through the other, so the stored form is checked as well as the round
 * trip. The engine keeps its preference file in a temporary folder of its own for each test. The
 * static Changed flag, which decides whether Save writes the file, is cleared before and after.
 */
using System.Globalization;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class PreferencesXTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"prefsx-{Guid.NewGuid():N}");
    private readonly Engine _engine;

    public PreferencesXTests()
    {
        _engine = TestEngine.Create(dataFolder: _folder);
        PreferencesX.Changed = false;
    }

    public void Dispose()
    {
        PreferencesX.Changed = false;
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each row gives a value and its low and high 32 bits as signed integers. For uint.MaxValue
    /// the low half is -1 and the high half 0, so joining must not extend the low half's sign, or
    /// the result would be -1. In the last row, 1,700,000,000,123 divided by 2 to the power of 32
    /// gives 395 for the high half.
    /// </summary>
    public static TheoryData<long, int, int> LongValues => new()
    {
        { 0L, 0, 0 },
        { 5L, 5, 0 },
        { uint.MaxValue, -1, 0 },
        { 1L << 32, 0, 1 },
        { -1L, -1, -1 },
        { long.MaxValue, -1, int.MaxValue },
        { long.MinValue, 0, int.MinValue },
        { 1_700_000_000_123L, unchecked((int)1_700_000_000_123L), 395 },
    };

    [Theory]
    [MemberData(nameof(LongValues))]
    public void A_64_bit_value_is_stored_as_two_integer_halves_and_read_back(long value, int low, int high)
    {
        PreferencesX.SetLong("stamp", value);

        // The odd fallback tells a stored 0 from a key that was never written.
        Assert.Equal(low, _engine.Prefs.GetInt("stamp_lowBits", 12345));
        Assert.Equal(high, _engine.Prefs.GetInt("stamp_highBits", 12345));
        // Nothing is stored under the plain name, so PreferencesX.HasKey has to look for the
        // halves instead.
        Assert.False(_engine.Prefs.HasKey("stamp"));
        Assert.True(PreferencesX.HasKey("stamp"));
        Assert.Equal(value, PreferencesX.GetLong("stamp"));
        Assert.True(PreferencesX.Changed);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-7L)]
    [InlineData(uint.MaxValue)]
    [InlineData(long.MinValue + 3)]
    public void A_64_bit_value_never_written_reads_as_the_default(long defaultValue)
    {
        Assert.Equal(defaultValue, PreferencesX.GetLong("missing", defaultValue));
        Assert.False(PreferencesX.HasKey("missing"));
    }

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData("fr-FR", "he-IL")]
    public void A_double_reads_back_exactly_after_the_locale_changed(string writeCulture, string readCulture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(writeCulture);
            PreferencesX.SetDouble("total_ad_revenue", 0.015);
            PreferencesX.SetDouble("tiny", 1.0 / 3.0);
            CultureInfo.CurrentCulture = new CultureInfo(readCulture);

            // German and French write a decimal comma, so this text proves that the current
            // culture is not used for storing.
            Assert.Equal("0.015", _engine.Prefs.GetString("total_ad_revenue"));
            Assert.Equal(0.015, PreferencesX.GetDouble("total_ad_revenue", 9));
            Assert.Equal(1.0 / 3.0, PreferencesX.GetDouble("tiny", 9));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A missing key gives the default, but an empty text reads as 0. A decimal comma or a word
    /// counts as damaged: it gives the default and a warning that names the key.
    /// </summary>
    [Theory]
    [InlineData(null, 2.5, 2.5)]
    [InlineData("", 2.5, 0.0)]
    [InlineData("1e-3", 2.5, 0.001)]
    [InlineData("0,015", 2.5, 2.5)]
    [InlineData("lots", 2.5, 2.5)]
    public void Reading_a_double(string? stored, double defaultValue, double expected)
    {
        var lines = new List<LogEntry>();
        _engine.Log.LineWritten += lines.Add;
        if (stored is not null)
            _engine.Prefs.SetString("d", stored);

        Assert.Equal(expected, PreferencesX.GetDouble("d", defaultValue));
        var isDamaged = stored is "0,015" or "lots";
        Assert.Equal(isDamaged, lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("'d'")));
    }

    /// <summary>
    /// Only a stored 1 reads as true. Other stored numbers are false even when the default is true;
    /// the default applies just to a missing key.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, true)]
    [InlineData(1, true, true, true)]
    [InlineData(0, false, false, false)]
    [InlineData(2, false, false, false)]
    public void Reading_a_bool(int? stored, bool expected, bool expectedWithFalseDefault, bool expectedWithTrueDefault)
    {
        if (stored is { } value)
            _engine.Prefs.SetInt("b", value);

        Assert.Equal(expected, PreferencesX.GetBool("b"));
        Assert.Equal(expectedWithFalseDefault, PreferencesX.GetBool("b", false));
        Assert.Equal(expectedWithTrueDefault, PreferencesX.GetBool("b", true));
    }

    [Fact]
    public void Saving_flushes_only_after_a_write_through_the_extension()
    {
        var file = Path.Combine(_folder, Engine.PreferenceFileName);
        // Writing straight to the engine's preferences does not set Changed, so the following Save
        // leaves the disk alone.
        _engine.Prefs.SetString("direct", "write");
        PreferencesX.Save();
        Assert.False(File.Exists(file));

        Assert.True(PreferencesX.SetBool("sound", true));
        PreferencesX.Save();
        Assert.True(File.Exists(file));
        Assert.False(PreferencesX.Changed);

        // With the file deleted, a second Save would bring it back if the flag had not been
        // cleared by the first.
        File.Delete(file);
        PreferencesX.Save();
        Assert.False(File.Exists(file));
    }
}
