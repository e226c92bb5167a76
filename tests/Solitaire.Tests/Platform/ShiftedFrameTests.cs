using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// A resting engine on a backend that can move a part of the picture on the screen: a frame whose only change
/// is a clipped strip moved sideways by whole pixels, over a flat ground and under nothing, moves the strip's
/// pixels and redraws only the columns it uncovers; any other change is drawn as before, and the drawing buffer
/// (which shifted frames leave behind the screen) is brought up to date with the next change that is not a shift.
/// </summary>
public sealed class ShiftedFrameTests : IDisposable
{
    private static readonly RectF Strip = new(100, 200, 600, 150);

    private readonly Engine _engine = TestEngine.Create();
    private readonly Scene _scene;

    public ShiftedFrameTests()
    {
        _scene = new Scene(_engine.Backend);
        Backend.Resize(1280, 800);
        Backend.KeepsPictureBetweenFrames = true;
        Backend.CanShiftPicture = true;
        _engine.AddSystem(_scene);
        _engine.RestsWhenIdle = true;
        _engine.StepFrames(2);
    }

    public void Dispose() => _engine.Dispose();

    private HeadlessBackend Backend => _engine.Headless();

    /// <summary>
    /// A flat ground with a caption just above the strip (its margin for stray glyphs reaches into the strip, its
    /// ink does not), a strip of two tiles with a picture and a caption each, and what a case adds.
    /// </summary>
    private sealed class Scene(IBackend backend) : EngineSystem
    {
        public float Slide { get; set; }
        public float SecondTileSlide { get; set; }
        public float Rise { get; set; }
        public string Caption { get; set; } = "Featured";
        public string TileText { get; set; } = "Tile";
        public bool HasPictureUnder { get; set; }
        public bool HasBarOver { get; set; }
        public RectF Clip { get; set; } = Strip;
        public PictureWithCopies Picture { get; } = new();

        public override void Draw(IRenderer renderer)
        {
            renderer.Clear(Color.Black);
            renderer.FillRect(new RectF(0, 0, 1280, 800), new Color(16, 58, 38, 255));
            renderer.DrawText(_font, Caption, new Vector2(100, 170), 20, 0, Color.White);
            if (HasPictureUnder)
                renderer.DrawTexture(_picture, new RectF(0, 0, 40, 60), new RectF(0, 190, 1280, 200), Vector2.Zero, 0, Color.White);
            renderer.PushClip(Clip);
            for (var i = 0; i < 2; i++)
            {
                var x = 120 + i * 320 + Slide + (i == 1 ? SecondTileSlide : 0);
                renderer.FillRect(new RectF(x, 200 + Rise, 300, 150), new Color(24, 84, 50, 255));
                renderer.DrawTexture(Picture, new RectF(0, 0, 40, 60), new RectF(x, 200 + Rise, 300, 110), Vector2.Zero, 0, Color.White);
                renderer.FillRect(new RectF(x, 310 + Rise, 300, 40), new Color(0, 0, 0, 150));
                renderer.DrawText(_font, TileText, new Vector2(x + 20, 315 + Rise), 24, 0, Color.White);
            }
            renderer.PopClip();
            if (HasBarOver)
                renderer.FillRect(new RectF(0, 300, 1280, 20), new Color(9, 36, 24, 245));
        }

        private readonly IFont _font = backend.DefaultFont;
        private readonly ITexture _picture = backend.CreateTexture(new Image(40, 60));
    }

    /// <summary>A picture that a window draws from a smaller copy once it made one: the same call then gives other pixels.</summary>
    private sealed class PictureWithCopies : ITexture
    {
        public int Width => 40;
        public int Height => 60;
        public int Variant { get; set; }

        public void Dispose()
        {
        }
    }

    [Theory]
    [InlineData(20f, 100f, 20f)]
    [InlineData(-15f, 685f, 15f)]
    [InlineData(1f, 100f, 1f)]
    public void A_strip_moved_by_whole_pixels_moves_its_pixels_and_draws_the_uncovered_columns(float slide, float exposedX, float exposedWidth)
    {
        _scene.Slide = slide;
        _engine.Step();

        var shift = Backend.LastFrameShift!.Value;
        Assert.Equal((Strip, (int)slide), (shift.Area, shift.Dx));
        Assert.Equal(new RectF(exposedX, Strip.Y, exposedWidth, Strip.Height), Backend.LastFrameArea);
        Assert.Equal(1, _engine.ShiftedFrames);
    }

    [Theory]
    [InlineData("a part of a pixel")]
    [InlineData("tiles apart")]
    [InlineData("upwards")]
    [InlineData("with the caption")]
    [InlineData("over a picture")]
    [InlineData("under a bar")]
    [InlineData("clip off the pixels")]
    [InlineData("picture drawn from a copy")]
    public void Any_other_change_redraws_the_area_it_changes(string change)
    {
        switch (change)
        {
            case "picture drawn from a copy": _scene.Slide = 20; _scene.Picture.Variant++; break;
            case "a part of a pixel": _scene.Slide = 20.5f; break;
            case "tiles apart": _scene.Slide = 20; _scene.SecondTileSlide = 5; break;
            case "upwards": _scene.Slide = 20; _scene.Rise = -3; break;
            case "with the caption": _scene.Slide = 20; _scene.Caption = "Featured games"; break;
        }
        if (change is "over a picture" or "under a bar" or "clip off the pixels")
        {
            // The scene as it will slide, on the screen first.
            _scene.HasPictureUnder = change == "over a picture";
            _scene.HasBarOver = change == "under a bar";
            _scene.Clip = change == "clip off the pixels" ? Strip with { X = 100.5f } : Strip;
            _engine.Step();
            _scene.Slide = 20;
        }
        _engine.Step();

        Assert.Null(Backend.LastFrameShift);
        Assert.Equal(0, _engine.ShiftedFrames);
        Assert.NotNull(Backend.LastFrameArea);
    }

    [Fact]
    public void Shifts_of_the_same_strip_move_one_layer_and_a_strip_drawn_otherwise_is_another()
    {
        _scene.Slide = 20;
        _engine.Step();
        var first = Backend.LastFrameShift!.Value;
        _scene.Slide = 27;
        _engine.Step();
        var second = Backend.LastFrameShift!.Value;
        Assert.Equal(first.Layer, second.Layer);
        Assert.Equal(first.LayerLeft + 7, second.LayerLeft, 3);

        _scene.TileText = "Game";
        _engine.Step();
        _scene.Slide = 35;
        _engine.Step();
        Assert.NotEqual(first.Layer, Backend.LastFrameShift!.Value.Layer);
    }

    [Fact]
    public void A_shift_whose_columns_the_window_kept_draws_nothing_and_is_presented()
    {
        Backend.FillsUncoveredColumns = true;
        var presented = Backend.FramesPresented;
        _scene.Slide = 20;
        _engine.Step();

        Assert.Equal(presented + 1, Backend.FramesPresented);
        Assert.NotNull(Backend.LastFrameShift);
        Assert.Equal(0, Backend.Renderer.CallCount);
    }

    [Fact]
    public void After_shifted_frames_the_same_picture_is_not_drawn()
    {
        _scene.Slide = 20;
        _engine.Step();
        _scene.Slide = 33;
        _engine.Step();
        Assert.Equal(2, _engine.ShiftedFrames);
        var presented = Backend.FramesPresented;

        _engine.StepFrames(3);
        Assert.Equal(presented, Backend.FramesPresented);
    }

    [Fact]
    public void A_change_after_shifted_frames_redraws_the_strip_with_it()
    {
        _scene.Slide = 20;
        _engine.Step();
        _scene.Caption = "Featured games";
        _engine.Step();

        Assert.Null(Backend.LastFrameShift);
        var area = Backend.LastFrameArea!.Value;
        Assert.True(area.X <= Strip.X && area.Y < Strip.Y && area.Right >= Strip.Right && area.Bottom >= Strip.Bottom, $"{area} should hold the strip and the caption");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_that_lost_part_of_its_picture_draws_the_next_frame_whole_then_shifts_again(bool stripMoves)
    {
        Backend.FillsUncoveredColumns = true;
        _scene.Slide = 20;
        _engine.Step();
        Assert.NotNull(Backend.LastFrameShift);

        // The move read pixels under another window: what it moved there is not the strip's picture.
        Backend.Expose();
        _scene.Slide = stripMoves ? 27 : 20;
        var presented = Backend.FramesPresented;
        _engine.Step();

        Assert.Equal(presented + 1, Backend.FramesPresented);
        Assert.Null(Backend.LastFrameShift);
        Assert.Null(Backend.LastFrameArea);
        Assert.True(Backend.Renderer.CallCount > 0);

        // The frame after a whole one learns its picture (as after input); moves then shift again.
        _engine.Step();
        _scene.Slide = 35;
        _engine.Step();
        Assert.NotNull(Backend.LastFrameShift);
    }

    [Fact]
    public void A_backend_that_cannot_shift_redraws_the_strip()
    {
        Backend.CanShiftPicture = false;
        _scene.Slide = 20;
        _engine.Step();

        Assert.Null(Backend.LastFrameShift);
        var area = Backend.LastFrameArea!.Value;
        Assert.True(area.X >= Strip.X && area.Right <= Strip.Right && area.Width > 500 && area.Height == Strip.Height, $"{area} should be the tiles' part of the strip");
        Assert.Equal(0, _engine.ShiftedFrames);
    }
}
