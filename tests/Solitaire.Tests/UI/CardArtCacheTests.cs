/*
 * Checks the deck cache by starting several engines one after another on the same temporary data
 * folder, as a player's repeated starts would. Asking for one card's face makes an engine read or
 * paint the sheet, and the tests compare that card's pixels and look at the file on disk. Between
 * starts they replace, damage or surround the file to see how the next engine copes.
 */
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI.Art;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>Painted decks are kept in the player's cache folder and read back by a later start.</summary>
public sealed class CardArtCacheTests : IDisposable
{
    private const int Design = 1;
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees a sheet kept by another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("card-art-").FullName;
    private readonly List<Engine> _engines = [];

    public void Dispose()
    {
        // The engines end before the folder they were given is deleted.
        foreach (var engine in _engines)
            engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Each read starts one more engine, so the tests take the path once and keep it in a local.
    /// </summary>
    private string SheetFile => new CardArtCache(Start()).FileOf(Design, CardFaceArt.WIDTH, CardFaceArt.HEIGHT)!;

    private Engine Start()
    {
        var engine = TestEngine.Create(dataFolder: _data);
        GameArt.Register(engine);
        _engines.Add(engine);
        return engine;
    }

    private static byte[] AceOfSpades(Engine engine) => GameArt.CardFace(engine, Design, Suit.SPADE, Rank.ACE)!.CopyPixels().Pixels;

    /// <summary>
    /// Pixels are four bytes each, in the order red, green, blue, alpha, hence the step of four.
    /// </summary>
    private static Image Solid(int width, int height, Color colour)
    {
        var image = new Image(width, height);
        for (var i = 0; i < image.Pixels.Length; i += 4)
            (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]) = (colour.R, colour.G, colour.B, colour.A);
        return image;
    }

    [Fact]
    public void A_painted_deck_is_kept_under_its_design_size_and_version_and_a_later_start_reads_it()
    {
        var painted = AceOfSpades(Start());
        var file = SheetFile;
        Assert.EndsWith($"deck{Design}-{CardFaceArt.WIDTH}x{CardFaceArt.HEIGHT}-v{CardArtCache.ART_VERSION}.png", file);
        // Decoded for its width and height: the one-colour replacement must match them, since a
        // sheet of the wrong size is painted again instead of read.
        var kept = PngReader.Decode(File.ReadAllBytes(file));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.tmp"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(Path.Combine(_data, "cache")));

        // A later start shows what the file holds: a sheet of one colour gives a card of that colour.
        File.WriteAllBytes(file, PngWriter.Encode(Solid(kept.Width, kept.Height, new Color(255, 0, 255))));
        var read = AceOfSpades(Start());

        // The first pixel shows the replacement's magenta, which proves that the second engine
        // read the file and did not paint.
        Assert.NotEqual(painted, read);
        Assert.Equal([255, 0, 255, 255], read[..4]);
    }

    [Fact]
    public void Writing_a_sheet_removes_what_a_program_ended_while_writing_it_left_behind()
    {
        var file = SheetFile;
        var folder = Path.GetDirectoryName(file)!;
        // The folder is made here because the leftovers have to lie in it before any deck has been
        // painted.
        Directory.CreateDirectory(folder);
        var leftover = file + ".0123456789abcdef0123456789abcdef.tmp";
        // Differs from the tested sheet in design, size and version, so a clean-up that took every
        // .tmp file would fail the last check.
        var otherSheets = Path.Combine(folder, "deck2-10x10-v1.png.fedcba9876543210fedcba9876543210.tmp");
        File.WriteAllBytes(leftover, new byte[1000]);
        File.WriteAllBytes(otherSheets, new byte[1000]);

        AceOfSpades(Start());

        Assert.True(File.Exists(file));
        Assert.False(File.Exists(leftover));
        // Another sheet's file is left for that sheet's own write.
        Assert.True(File.Exists(otherSheets));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("wrong size")]
    public void A_damaged_kept_deck_is_logged_and_painted_again(string damage)
    {
        var painted = AceOfSpades(Start());
        var file = SheetFile;
        var good = File.ReadAllBytes(file);
        // Three kinds of damage: bytes that are no PNG, a PNG cut in half, and a sound PNG whose
        // 40x30 size is not the sheet's.
        File.WriteAllBytes(file, damage switch
        {
            "garbage" => "not a picture"u8.ToArray(),
            "truncated" => good[..(good.Length / 2)],
            _ => PngWriter.Encode(Solid(40, 30, Color.Black)),
        });

        var engine = Start();
        var warnings = new List<string>();
        // Listening has to begin before the card is asked for, or the warning could be missed.
        engine.Log.LineWritten += line => { if (line.Level == LogLevel.Warning) warnings.Add(line.Message); };
        var repainted = AceOfSpades(engine);
        // The warning is written on the main thread, at the next frame.
        engine.Step();

        Assert.Equal(painted, repainted);
        Assert.Contains(warnings, w => w.Contains(file, StringComparison.Ordinal) && w.Contains("painted again", StringComparison.Ordinal));
        // The full length shows that the repainted sheet was also written back over the damaged
        // one.
        Assert.Equal(good.Length, File.ReadAllBytes(file).Length);
    }
}
