/*
 * Draws sheets on a HeadlessBackend and then asks for their pixels, which come from the sheet's
 * own image or back from the texture, depending on TexturesKeepPixels. Gradient computes the same
 * pixels at each call, so expected values are made afresh and no comparison keeps a sheet's image
 * alive. Weak references and a forced collection show that images were really let go.
 */
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Headless;
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// A sheet keeps its pixels in memory only where the backend's textures do not keep them: once on a texture
/// that keeps them, the image is let go, and asking for it reads it back.
/// </summary>
public sealed class SpriteSheetPixelsTests
{
    private const int Width = 40, Height = 20;

    private static Image Gradient(int width, int height)
    {
        var image = new Image(width, height);
        // At 40x20 the channels reach 39 * 6 = 234 and 19 * 12 = 228, so nothing wraps and no two
        // pixels are alike; a read that is off by one pixel fails.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, new Color((byte)(x * 6), (byte)(y * 12), 7, 255));
        return image;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_drawn_the_sheet_holds_its_pixels_only_where_the_texture_does_not_and_reads_the_same_pixels_either_way(bool texturesKeepPixels)
    {
        var backend = new HeadlessBackend { TexturesKeepPixels = texturesKeepPixels };
        var sheet = new SpriteSheet(Gradient(Width, Height));

        sheet.GetTexture(backend, new RectF(0, 0, 10, 10), out _);

        Assert.Equal(!texturesKeepPixels, sheet.HoldsPixels);
        Assert.Equal(Gradient(Width, Height).Pixels, sheet.Image.Pixels);
        // The sprite starts at (4, 2) in the sheet, so its own pixel (5, 1) is the sheet's pixel
        // (9, 3).
        Assert.Equal(Gradient(Width, Height).GetPixel(9, 3), new Sprite(sheet, new RectF(4, 2, 8, 6)).CopyPixels().GetPixel(5, 1));
    }

    [Fact]
    public void A_pending_sheet_drawn_on_textures_that_keep_their_pixels_lets_go_of_its_picture_and_its_stand_in()
    {
        var backend = new HeadlessBackend { TexturesKeepPixels = true };
        var (sheet, picture, standIn) = DrawnPendingSheet(backend);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.True(sheet.IsReady);
        Assert.False(picture.IsAlive, "The sheet's picture stayed in memory after its texture was made.");
        Assert.False(standIn.IsAlive, "The stand-in stayed in memory after the sheet's own picture came.");
        Assert.Equal(Gradient(Width, Height).Pixels, sheet.Image.Pixels);
    }

    [Fact]
    public void A_sheet_that_let_its_pixels_go_says_so_once_no_texture_can_give_them_back()
    {
        var sheet = new SpriteSheet(Gradient(Width, Height));
        sheet.GetTexture(new HeadlessBackend { TexturesKeepPixels = true });
        // Disposing takes away the texture, the last source of the pixels, so reading the image
        // must throw and not hand out an empty picture.
        sheet.Dispose();

        Assert.False(sheet.HoldsPixels);
        Assert.Throws<InvalidOperationException>(() => sheet.Image);
    }

    /// <summary>A sheet whose picture came and was drawn, with weak references to that picture and to the stand-in.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (SpriteSheet Sheet, WeakReference Picture, WeakReference StandIn) DrawnPendingSheet(HeadlessBackend backend)
    {
        // Both images are locals of this method, which is not inlined, so the caller's frame holds
        // no strong reference to them when it collects.
        var picture = Gradient(Width, Height);
        var standIn = Gradient(Width / 4, Height / 4);
        // The task is already complete, so the sheet can draw its own picture at once and no test
        // has to wait.
        var sheet = SpriteSheet.Pending(Width, Height, Task.FromResult(picture), standIn);
        var part = new RectF(0, 0, 8, 8);
        sheet.GetTexture(backend, part, out _);
        return (sheet, new WeakReference(picture), new WeakReference(standIn));
    }
}
