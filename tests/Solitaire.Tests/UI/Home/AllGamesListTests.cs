/*
 * Checks the all-games list in two settings: the packaged file, which must load without a warning
 * and match the desktop edition, and temporary asset folders holding a bad list or none. Each test
 * reads through GameInfos.Load with an engine's resources and log. Where WarmUp is tested it runs
 * before Load, as at the program's start, and must leave the result of Load unchanged. The
 * temporary folders are deleted even when a check fails.
 */
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>The packaged all-games list: one entry per type of the desktop edition, each with tags and a picture the program paints.</summary>
public sealed class AllGamesListTests
{
    private static readonly string[] Tags = ["Classic", "Two Decks", "Easy & Relaxing", "Strategy", "Quick Play"];

    [Fact]
    public void Every_type_of_the_edition_has_one_entry_with_known_tags_and_a_painted_picture_that_is_not_a_plain_box()
    {
        using var engine = TestEngine.Create();
        var lines = new List<LogEntry>();
        engine.Log.LineWritten += lines.Add;
        var games = GameInfos.Load(engine.Resources, engine.Log).games;

        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Warning);
        var offered = Solitaire.Flow.Dictionaries.GameTypeDictionary[SolitaireGroupType.COMPLETE_COLLECTION].AllGames;
        // Both sides are sorted, so file order is free, but a missing, extra or repeated type
        // fails.
        Assert.Equal(offered.Order(), games.Select(g => g.type).Order());
        foreach (var game in games)
        {
            Assert.NotEmpty(game.displayName);
            Assert.NotEmpty(game.tags!);
            Assert.All(game.tags!, t => Assert.Contains(t, Tags));
            var painted = TilePictures.PaintedPicture(game.imagePath);
            // An image path that names no painted picture gives null, which fails here instead of
            // throwing.
            Assert.Equal(game.type, painted?.Type);
            var picture = TileMiniature.Paint(game.type, 123, 93, new TableLook(3, 1, 2));
            var colours = new HashSet<Color>();
            // Samples every seventh pixel, at four bytes each. Byte 2800 is pixel 700, which in a
            // width of 123 is column 85 of row 5.
            for (var i = 0; i < picture.Pixels.Length; i += 4 * 7)
                colours.Add(picture.GetPixel(i / 4 % picture.Width, i / 4 / picture.Width));
            Assert.True(colours.Count > 60, $"{game.type}: {colours.Count} colours");
        }
        Assert.Contains(games, g => g.isNew);
        Assert.Contains(games, g => g.isHot);
    }

    /// <summary>
    /// In the first case the unknown name and the bare 7 are dropped, while the number 95 is
    /// accepted as TRIPEAKS. The other two have a wrong shape and broken JSON, and give no games.
    /// </summary>
    [Theory]
    [InlineData("{\"games\": [{\"type\": \"GOLF\"}, {\"type\": \"NOPE\"}, 7, {\"type\": 95, \"tags\": [\"Quick Play\", 3]}]}", new[] { SolitaireType.GOLF, SolitaireType.TRIPEAKS })]
    [InlineData("{\"games\": 5}", new SolitaireType[0])]
    [InlineData("[not json", new SolitaireType[0])]
    public void A_bad_entry_is_left_out_and_a_bad_file_gives_an_empty_list_with_a_log_line(string json, SolitaireType[] expected)
    {
        var folder = Directory.CreateTempSubdirectory("all-games-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Home"));
            File.WriteAllText(Path.Combine(folder, GameInfos.PATH), json);
            using var engine = TestEngine.Create(assetsFolder: folder);
            var lines = new List<LogEntry>();
            engine.Log.LineWritten += lines.Add;

            // The start's warm-up reads the same file first: it neither fails nor logs, and changes nothing.
            GameInfos.WarmUp(folder);
            Assert.Empty(lines);
            var games = GameInfos.Load(engine.Resources, engine.Log).games;

            Assert.Equal(expected, games.Select(g => g.type));
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains(GameInfos.PATH));
            // Only the first case has this entry; its tag 3 is not a string and is left out, while
            // the entry itself stays.
            if (games.FirstOrDefault(g => g.type == SolitaireType.TRIPEAKS) is { } tripeaks)
                Assert.Equal(["Quick Play"], tripeaks.tags!);
        }
        finally
        {
            // The engine belongs to the try block, so it is disposed before its assets folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_warm_up_of_a_missing_list_or_of_a_folder_in_its_place_ends_quietly(bool folderInItsPlace)
    {
        var folder = Directory.CreateTempSubdirectory("all-games-").FullName;
        try
        {
            // A folder bearing the list's own file name makes reading it fail in another way than
            // a missing file does.
            if (folderInItsPlace)
                Directory.CreateDirectory(Path.Combine(folder, GameInfos.PATH));

            // Nothing is asserted on this call: an exception from it would fail the test.
            GameInfos.WarmUp(folder);

            using var engine = TestEngine.Create(assetsFolder: folder);
            Assert.Empty(GameInfos.Load(engine.Resources, engine.Log).games);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
