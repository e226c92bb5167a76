/*
 * Checks that a resource store serves text, bytes, sprites and code-made assets from one folder,
 * and turns away paths that lead out of it. Each test case gets a fresh temporary root holding an
 * assets folder and two files beside it, and Dispose deletes that tree. The log's lines are
 * gathered in a list, so a test can tell a quiet miss from a refused path or a damaged file.
 */
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets-").FullName;
    private readonly EngineLog _log = new() { ConsoleLevel = LogLevel.Exception };
    private readonly List<LogEntry> _lines = [];
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "Decks"));
        File.WriteAllText(Path.Combine(_root, "assets", "Decks", "deal.txt"), "inside ♣");
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
        // The name starts with the folder's own name, so a check that only compared the beginning
        // of the full path would take this file for one inside.
        File.WriteAllText(Path.Combine(_root, "assets-evil.txt"), "beside");
        _log.LineWritten += _lines.Add;
        _store = new ResourceStore(Path.Combine(_root, "assets"), _log);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("Decks/deal.txt")]
    [InlineData("Decks/../Decks/deal.txt")]
    [InlineData("./Decks/deal.txt")]
    public void A_relative_path_inside_the_folder_loads_as_text_and_bytes(string path)
    {
        Assert.Equal("inside ♣", _store.LoadText(path));
        // Compared with the file's own bytes, because the ♣ takes several bytes in UTF-8 and a
        // text comparison would not show them.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_root, "assets", "Decks", "deal.txt")), _store.LoadBytes(path));
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("Decks/../../secret.txt")]
    [InlineData("..")]
    [InlineData("../assets-evil.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_path_that_leaves_the_folder_is_refused_with_an_error_line(string path)
    {
        Assert.Null(_store.LoadText(path));
        Assert.Null(_store.LoadBytes(path));
        Assert.False(_store.FileExists(path));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains("refused"));
    }

    [Fact]
    public void A_missing_file_reads_as_missing_without_an_error()
    {
        Assert.Null(_store.LoadText("Decks/none.txt"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void An_asset_made_in_code_is_made_once_on_first_load()
    {
        var made = 0;
        _store.RegisterFactory("Cards/back", () => new object[] { ++made });
        var first = _store.Load<object[]>("Cards/back");
        // The leading slash names the same asset: the factory's counter stays at 1 and both calls
        // return one array.
        var second = _store.Load<object[]>("/Cards/back");
        Assert.Same(first, second);
        Assert.Equal(1, made);
        // Asking for the wrong type gives null instead of a cast error.
        Assert.Null(_store.Load<string>("Cards/back"));
    }

    [Fact]
    public void A_png_file_loads_as_a_sprite_once_with_or_without_its_extension()
    {
        var picture = new Image(3, 2);
        // The marked pixel is in the last column and row of a 3x2 picture and is not opaque, so
        // swapped axes or a lost alpha would show.
        picture.SetPixel(2, 1, new Color(1, 2, 3, 4));
        File.WriteAllBytes(Path.Combine(_root, "assets", "Decks", "icon.png"), PngWriter.Encode(picture));

        var sprite = _store.LoadSprite("Decks/icon");

        Assert.NotNull(sprite);
        Assert.Equal((3f, 2f), (sprite.Width, sprite.Height));
        Assert.Equal(new Color(1, 2, 3, 4), sprite.Image.GetPixel(2, 1));
        Assert.Same(sprite, _store.LoadSprite("Decks/icon"));
        Assert.NotNull(_store.LoadSprite("Decks/icon.png"));
    }

    [Fact]
    public void A_picture_made_in_code_wins_over_a_file_and_a_damaged_file_reads_as_missing_with_an_error()
    {
        var made = new Solitaire.Platform.UI.Sprite(new Image(1, 1), "made");
        _store.Register("Decks/deal.txt", made);
        // Four bytes are too few for a picture, so decoding has to fail, and the error must name
        // the file.
        File.WriteAllBytes(Path.Combine(_root, "assets", "Decks", "broken.png"), [0x89, 0x50, 0x4E, 0x47]);

        Assert.Same(made, _store.LoadSprite("Decks/deal.txt"));
        Assert.Null(_store.LoadSprite("Decks/broken.png"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken.png"));
        Assert.Null(_store.LoadSprite("Decks/none"));
    }
}
