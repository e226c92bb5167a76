/*
 * Tests how Common.LoadFileFromResources turns a path into text, from a packaged file or from an
 * asset registered in code. The constructor writes one text file into a temporary assets folder
 * and then creates an engine on that folder, which the static Common call reads through. Dispose
 * switches logging off and deletes the folder.
 */
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Flow;

public sealed class CommonResourcesTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so one test's clean-up cannot delete
    /// another's files.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "common-resources-" + Guid.NewGuid().ToString("N"));
    private readonly Engine _engine;

    public CommonResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Texts"));
        File.WriteAllText(Path.Combine(_assets, "Texts", "note.txt"), "line one\nline two");
        _engine = TestEngine.Create(assetsFolder: _assets);
    }

    public void Dispose()
    {
        Log.Enabled = false;
        Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void A_packaged_text_file_is_read_whole() =>
        Assert.Equal("line one\nline two", Common.LoadFileFromResources("Texts/note.txt"));

    [Fact]
    public void A_text_asset_made_in_code_is_read_and_an_asset_of_another_kind_is_none()
    {
        _engine.Resources.Register("Made/text", "made in code");
        _engine.Resources.Register("Made/picture", new object());

        Assert.Equal("made in code", Common.LoadFileFromResources("Made/text"));
        Assert.Null(Common.LoadFileFromResources("Made/picture"));
    }

    /// <summary>
    /// The first path is absent from the folder and the second climbs out of it; both must give
    /// null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Texts/missing.txt")]
    [InlineData("../outside.txt")]
    public void A_missing_or_refused_path_is_none(string path) =>
        Assert.Null(Common.LoadFileFromResources(path));

    [Fact]
    public void A_failing_load_is_logged_and_reads_as_none()
    {
        var lines = new List<string>();
        _engine.Log.LineWritten += e => lines.Add(e.Message);
        Log.Enabled = true;
        // The factory throws when the asset is loaded, not when it is registered, so the failure
        // arises inside LoadFileFromResources.
        _engine.Resources.RegisterFactory("Broken/text", () => throw new InvalidDataException("bad bytes"));

        Assert.Null(Common.LoadFileFromResources("Broken/text"));
        var line = Assert.Single(lines, l => l.StartsWith("LoadFileFromResources failed, exception: "));
        Assert.Contains("bad bytes", line);
        Assert.EndsWith(" for file Broken/text", line);
    }
}
