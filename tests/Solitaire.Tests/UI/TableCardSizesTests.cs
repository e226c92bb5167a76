using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI.Art;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The table card sizes kept in the cache folder: read back by a later start, each damaged line skipped with a warning while the others still read, and an unusable file
/// costing only the kept sizes.
/// </summary>
public sealed class TableCardSizesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("table-sizes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SizesFile => Path.Combine(_folder, "cache", CardArtCache.FOLDER, TableCardSizes.FILE);

    /// <summary>
    /// Read ahead on the home screen's worker, the sizes are there at the first question even when the file has gone
    /// since (it is not read on the frame that asks); a line that did not read is logged then, once.
    /// </summary>
    [Fact]
    public void Sizes_read_ahead_answer_the_first_question_without_the_file_and_log_a_damaged_line_then()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SizesFile)!);
        File.WriteAllLines(SizesFile, ["KLONDIKE_TURN1_DECK1 1280x800 landscape 105.5 147.7", "not a size"]);
        using var engine = TestEngine.Create(dataFolder: _folder);
        var warnings = new List<string>();
        engine.Log.LineWritten += e => warnings.Add(e.Message);

        TableCardSizes.ReadAhead(engine);
        File.Delete(SizesFile);
        Assert.Empty(warnings);

        var sizes = new TableCardSizes(engine);
        Assert.Equal(new Vector2(105.5f, 147.7f), sizes.Find(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 800, false));
        Assert.Single(warnings, w => w.Contains("not a size", StringComparison.Ordinal));
        // Taken once: a later table reads the file again (gone now), so a stale read is never served twice.
        Assert.Null(new TableCardSizes(engine).Find(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 800, false));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_later_start_finds_the_sizes_an_earlier_one_learnt()
    {
        using (var engine = TestEngine.Create(dataFolder: _folder))
        {
            var sizes = new TableCardSizes(engine);
            sizes.Learn(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 800, false, new Vector2(105.87429f, 148.224f));
            sizes.Learn(SolitaireType.KLONDIKE_TURN1_DECK1, 800, 1280, true, new Vector2(101.1f, 141.54f));
            Assert.True(File.Exists(SizesFile));
            // Made first by this file, the cache folder and its cards folder are the player's alone, as for the decks.
            if (!OperatingSystem.IsWindows())
                foreach (var folder in new[] { Path.Combine(_folder, "cache"), Path.GetDirectoryName(SizesFile)! })
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }

        using var later = TestEngine.Create(dataFolder: _folder);
        var kept = new TableCardSizes(later);
        Assert.Equal(new Vector2(105.87429f, 148.224f), kept.Find(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 800, false));
        Assert.Equal(new Vector2(101.1f, 141.54f), kept.Find(SolitaireType.KLONDIKE_TURN1_DECK1, 800, 1280, true));
        Assert.Null(kept.Find(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 800, true));
        Assert.Null(kept.Find(SolitaireType.SPIDER_SUIT1, 1280, 800, false));
        Assert.Null(kept.Find(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 801, false));
    }

    [Theory]
    [InlineData("NO_SUCH_GAME 1280x800 landscape 100 140")]
    [InlineData("999 1280x800 landscape 100 140")]
    [InlineData("SPIDER_SUIT1 1280x800 sideways 100 140")]
    [InlineData("SPIDER_SUIT1 1280by800 landscape 100 140")]
    [InlineData("SPIDER_SUIT1 -1280x800 landscape 100 140")]
    [InlineData("SPIDER_SUIT1 1280x800 landscape -100 140")]
    [InlineData("SPIDER_SUIT1 1280x800 landscape 100 NaN")]
    [InlineData("SPIDER_SUIT1 1280x800 landscape 100,5 140")]
    [InlineData("SPIDER_SUIT1 1280x800 landscape 100")]
    [InlineData("SPIDER_SUIT1 1280x800 landscape 100 140 7")]
    [InlineData("\u0000\u00ff garbage")]
    public void A_damaged_line_is_skipped_with_a_warning_and_the_other_lines_still_read(string damaged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SizesFile)!);
        File.WriteAllLines(SizesFile, ["KLONDIKE_TURN1_DECK1 1280x800 landscape 105.5 147.7", damaged, "YUKON 720x1280 portrait 80.25 112.35"]);
        using var engine = TestEngine.Create(dataFolder: _folder);
        var warnings = new List<string>();
        engine.Log.LineWritten += e => warnings.Add(e.Message);
        var sizes = new TableCardSizes(engine);

        Assert.Equal(new Vector2(105.5f, 147.7f), sizes.Find(SolitaireType.KLONDIKE_TURN1_DECK1, 1280, 800, false));
        Assert.Equal(new Vector2(80.25f, 112.35f), sizes.Find(SolitaireType.YUKON, 720, 1280, true));
        Assert.Null(sizes.Find(SolitaireType.SPIDER_SUIT1, 1280, 800, false));
        Assert.Single(warnings, w => w.Contains("does not read"));
    }

    [Fact]
    public void A_folder_in_the_file_s_place_is_logged_and_the_sizes_are_kept_for_this_start()
    {
        Directory.CreateDirectory(SizesFile);
        using var engine = TestEngine.Create(dataFolder: _folder);
        var warnings = new List<string>();
        engine.Log.LineWritten += e => warnings.Add(e.Message);
        var sizes = new TableCardSizes(engine);

        sizes.Learn(SolitaireType.SPIDER_SUIT1, 1280, 800, false, new Vector2(90, 126));

        Assert.Equal(new Vector2(90, 126), sizes.Find(SolitaireType.SPIDER_SUIT1, 1280, 800, false));
        Assert.Contains(warnings, w => w.Contains("could not be kept"));
        Assert.True(Directory.Exists(SizesFile));
    }

    [Theory]
    [InlineData(0f, 140f)]
    [InlineData(-100f, 140f)]
    [InlineData(float.NaN, 140f)]
    [InlineData(100f, float.PositiveInfinity)]
    public void A_size_of_no_area_is_not_kept(float width, float height)
    {
        using var engine = TestEngine.Create(dataFolder: _folder);
        var sizes = new TableCardSizes(engine);
        sizes.Learn(SolitaireType.SPIDER_SUIT1, 1280, 800, false, new Vector2(width, height));

        Assert.Null(sizes.Find(SolitaireType.SPIDER_SUIT1, 1280, 800, false));
        Assert.False(File.Exists(SizesFile));
    }
}
