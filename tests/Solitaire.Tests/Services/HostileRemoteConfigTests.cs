/*
 * Gives the remote-configuration manager broken, oversized and wrongly typed files and checks what
 * its getters return and what is logged. Fetch writes the file into the state's data folder, then
 * adds the manager and steps the engine, so the file is in place before it is read. A file that
 * fails as a whole leaves no value behind, while in a readable file the unusable values are
 * skipped one by one.
 */
using System.Text;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>
/// A remote-configuration file is outside input: whatever it holds, the manager opens, logs what it skips,
/// and every value it cannot use gives the caller's default.
/// </summary>
public sealed class HostileRemoteConfigTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"hostile-config-{Guid.NewGuid():N}");
    private readonly ServicesState _state;

    public HostileRemoteConfigTests()
    {
        _state = new ServicesState(_folder);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        _state.Dispose();
        // Deleted without a check because the constructor has created the folder.
        Directory.Delete(_folder, recursive: true);
    }

    // No content stands for a folder in the file's place.
    private RemoteConfigManager Fetch(string? content)
    {
        var path = Path.Combine(_folder, ServiceSettings.RemoteConfigFileName);
        if (content is null)
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, content);
        var manager = _state.Engine.CreateObject("config").AddComponent<RemoteConfigManager>();
        _state.Engine.StepFrames(3);
        return manager;
    }

    /// <summary>
    /// Nested(2) gives {"a":{"a":1}}, so the depth is the number of objects around the 1.
    /// </summary>
    private static string Nested(int depth) => string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);

    /// <summary>
    /// Most rows hold a good interval of 45 before the fault, which shows that nothing read up to
    /// that point is kept. The padding alone is 1 MiB, so that file is larger than that by its
    /// other characters.
    /// </summary>
    public static TheoryData<string?> FilesThatKeepTheDefaults => new()
    {
        "",
        null,
        "{\"interval\": 45, \"interval\": 46}",
        "{\"interval\": 45, \"deep\": " + Nested(16) + "}",
        "{\"interval\": 45, \"padding\": \"" + new string('p', 1024 * 1024) + "\"}",
        "{\"interval\": 45",
        "\"interval\"",
    };

    [Theory]
    [MemberData(nameof(FilesThatKeepTheDefaults))]
    public void An_empty_file_a_folder_a_duplicate_key_deep_nesting_too_many_bytes_or_no_object_keeps_every_default(string? content)
    {
        var manager = Fetch(content);

        // For a key without a value the text getter answers with an empty text and not with
        // "caller"; the number getters tested below return the default passed in.
        Assert.Equal("", manager.GetString("interval", "caller"));
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Warning
            && l.Message.Contains(content is null ? "is a folder, not a file" : "could not be read"));
        // Activation is logged even though the file was refused, so the start goes on without it.
        Assert.Contains(_state.Lines, l => l.Message == "Remote Config Activated");
    }

    [Fact]
    public void Lists_objects_nulls_huge_texts_and_keys_past_the_first_thousand_are_skipped_and_the_rest_is_read()
    {
        // The ratio and the four unusable values are the first five keys, and numbering goes on
        // from 6, so each key's number is its position: key1000 is the last one read and key1001
        // the first one skipped.
        var content = new StringBuilder("{\"ratio\": 0.25, ")
            .Append("\"list\": [").Append(string.Join(",", Enumerable.Range(0, 50_000))).Append("], ")
            .Append("\"object\": ").Append(Nested(10)).Append(", ")
            .Append("\"nothing\": null, ")
            .Append("\"huge\": \"").Append('h', 70_000).Append("\", ")
            .Append(string.Join(", ", Enumerable.Range(6, 1200).Select(i => $"\"key{i}\": {i}")))
            .Append('}');

        var manager = Fetch(content.ToString());

        Assert.Equal(0.25, manager.GetDouble("ratio", -1));
        foreach (var skipped in new[] { "list", "object", "nothing", "huge", "key1001", "key1205" })
            Assert.Equal("", manager.GetString(skipped, "caller"));
        Assert.Equal(1000, manager.GetInt("key1000", -1));
        // The four unusable values and the 205 keys from key1001 to key1205 make 209, reported in
        // one warning.
        Assert.Single(_state.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("209 values that are skipped"));
    }

    /// <summary>
    /// A plain cast of 3000000000 to 32 bits would give -1294967296. A fraction is not cut to 1,
    /// and true is not taken as 1.
    /// </summary>
    [Theory]
    [InlineData("3000000000")]
    [InlineData("-3000000000")]
    [InlineData("99999999999999999999")]
    [InlineData("1.5")]
    [InlineData("true")]
    public void A_number_out_of_range_or_of_the_wrong_type_gives_the_callers_default_never_a_wrapped_number(string value)
    {
        var manager = Fetch($"{{\"interval\": {value}}}");

        Assert.Equal(-7, manager.GetInt("interval", -7));
    }

    /// <summary>
    /// 1e400 is beyond the range of a double, and the two texts name special values that a number
    /// parser may accept.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("\"NaN\"")]
    [InlineData("\"-Infinity\"")]
    public void A_double_that_is_not_finite_gives_the_callers_default(string value)
    {
        var manager = Fetch($"{{\"ratio\": {value}}}");

        Assert.Equal(0.5, manager.GetDouble("ratio", 0.5));
    }
}
