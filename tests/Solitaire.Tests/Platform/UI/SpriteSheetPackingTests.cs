/*
 * Drives SpriteSheet.Pack directly on single sheets, then through an engine that is left to rest.
 * Picture computes the same pixels at each call, so a test compares a sheet with a freshly made
 * picture and need not keep the one it handed over. TexturesKeepPixels is switched both ways,
 * since it decides whether a drawn sheet still holds pixels and whether the engine packs at its
 * rest.
 */
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Headless;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// A large picture that no sprite drew yet can be packed: its plain pixels go, it reads and draws the same
/// pixels as before, and the first draw leaves it as an unpacked sheet would be. The engine packs the loaded
/// pictures at the first rest after a scene was built, where textures keep their pixels.
/// </summary>
public sealed class SpriteSheetPackingTests
{
    // 200x100 pixels of four bytes: above the size from which pictures are packed.
    private const int Width = 200, Height = 100;

    private static Image Picture(int width = Width, int height = Height)
    {
        var image = new Image(width, height);
        // No channel wraps at the sizes used here: x and y * 2 stay below 200, and x ^ y below
        // 256. The 20 leftmost columns get colours under alpha 0, so pixels that cannot be seen
        // are compared too.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, new Color((byte)x, (byte)(y * 2), (byte)(x ^ y), (byte)(x < 20 ? 0 : 255)));
        return image;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_packed_picture_reads_and_draws_its_own_pixels_and_is_unpacked_by_its_first_draw(bool texturesKeepPixels)
    {
        var backend = new HeadlessBackend { TexturesKeepPixels = texturesKeepPixels };
        var sheet = new SpriteSheet(Picture());

        Assert.True(sheet.Pack());
        Assert.True(sheet.IsPacked);
        Assert.True(sheet.HoldsPixels);
        Assert.Equal(Picture().Pixels, sheet.Image.Pixels);

        var texture = sheet.GetTexture(backend);

        Assert.False(sheet.IsPacked);
        // Where the texture keeps the pixels the sheet holds none after the draw, so the last
        // comparison below reads them back from the texture.
        Assert.Equal(!texturesKeepPixels, sheet.HoldsPixels);
        Assert.Same(texture, sheet.GetTexture(backend));
        Assert.Equal(Picture().Pixels, sheet.Image.Pixels);
    }

    public static TheoryData<string> Unpacked => ["small", "drawn", "pending", "disposed"];

    [Theory]
    [MemberData(nameof(Unpacked))]
    public void Small_drawn_pending_and_disposed_sheets_are_not_packed(string which)
    {
        var backend = new HeadlessBackend();
        var sheet = which switch
        {
            "small" => new SpriteSheet(Picture(100, 100)),
            "pending" => SpriteSheet.Pending(Width, Height, new TaskCompletionSource<Image>().Task, Picture(20, 10)),
            _ => new SpriteSheet(Picture()),
        };
        if (which == "drawn")
            sheet.GetTexture(backend);
        if (which == "disposed")
            sheet.Dispose();

        Assert.False(sheet.Pack());
        Assert.False(sheet.IsPacked);
    }

    [Fact]
    public void Packing_lets_the_plain_picture_go()
    {
        var (sheet, picture) = PackedSheet();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(picture.IsAlive, "The plain picture stayed in memory after the sheet was packed.");
        Assert.Equal(Picture().Pixels, sheet.Image.Pixels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_rest_packs_the_loaded_pictures_no_sprite_drew_where_textures_keep_their_pixels(bool texturesKeepPixels)
    {
        using var engine = TestEngine.Create();
        engine.Headless().TexturesKeepPixels = texturesKeepPixels;
        engine.RestsWhenIdle = true;
        var hidden = new Sprite(Picture(), new RectF(0, 0, Width, Height));
        var shown = new Sprite(Picture(), new RectF(0, 0, Width, Height));
        engine.Resources.Register("table/hidden", hidden);
        engine.Resources.Register("table/shown", shown);
        shown.Sheet.GetTexture(engine.Backend);

        engine.Run(10);

        // Proves that the rest took place; without it, the case that expects no packing would pass
        // even if the engine never rested.
        Assert.True(engine.MemoryHandedBack > 0);
        Assert.Equal(texturesKeepPixels, hidden.Sheet.IsPacked);
        Assert.False(shown.Sheet.IsPacked);
        Assert.Equal(Picture().Pixels, hidden.Sheet.Image.Pixels);
    }

    /// <summary>
    /// Kept out of line so that the picture's local variable ends with this call; inlined into the
    /// test, it could keep the picture reachable through the collection and fail the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (SpriteSheet Sheet, WeakReference Picture) PackedSheet()
    {
        var picture = Picture();
        var sheet = new SpriteSheet(picture);
        Assert.True(sheet.Pack());
        return (sheet, new WeakReference(picture));
    }
}
