using Solitaire.Platform.Backend;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// A frame that redrew a part of the window presents the whole pixels that part touches, counted from the
/// buffer's bottom left; a full frame, or a buffer that cannot present a part, is swapped whole.
/// </summary>
public sealed class PresentedRectTests
{
    [Theory]
    // The featured strip's band in a 1280x800 window: rows 175..455 from the top are rows 344..624 from the bottom.
    [InlineData(40f, 175f, 1200f, 281f, 40, 344, 1200, 281)]
    // Fractional edges grow outwards to whole pixels.
    [InlineData(10.5f, 20.25f, 30.5f, 9.5f, 10, 770, 31, 10)]
    // Cut to the buffer on every side.
    [InlineData(-20f, -10f, 100f, 50f, 0, 760, 80, 40)]
    [InlineData(1250f, 780f, 100f, 100f, 1250, 0, 30, 20)]
    public void The_presented_pixels_cover_the_redrawn_area(float x, float y, float w, float h, int px, int py, int pw, int ph) =>
        Assert.Equal(new PresentedRect(px, py, pw, ph), PresentedRect.Of(new RectF(x, y, w, h), 1280, 800));

    [Theory]
    [InlineData(2000f, 100f, 50f, 50f)]
    [InlineData(100f, -60f, 50f, 50f)]
    [InlineData(100f, 100f, 0f, 50f)]
    public void An_area_outside_the_buffer_or_without_size_presents_nothing(float x, float y, float w, float h) =>
        Assert.True(PresentedRect.Of(new RectF(x, y, w, h), 1280, 800).IsEmpty);

    [Fact]
    public void A_partial_frame_presents_its_part_where_the_buffer_can() =>
        Assert.Equal(new PresentedRect(40, 344, 1200, 281),
            PresentedRect.ForFrame(new RectF(40, 175, 1200, 281), canPresentPart: true, 1280, 800));

    [Theory]
    [InlineData(false, true)]   // a full frame
    [InlineData(true, false)]   // no way to present a part: the buffer is swapped
    public void Otherwise_the_whole_buffer_is_swapped(bool partial, bool canPresentPart) =>
        Assert.Null(PresentedRect.ForFrame(partial ? new RectF(40, 175, 1200, 281) : null, canPresentPart, 1280, 800));

    [Fact]
    public void A_part_that_is_the_whole_buffer_is_swapped() =>
        Assert.Null(PresentedRect.ForFrame(new RectF(-0.5f, 0, 1281, 800), canPresentPart: true, 1280, 800));
}
