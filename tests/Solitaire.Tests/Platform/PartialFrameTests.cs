using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// A resting engine on a backend that keeps its picture redraws only the part of the window a frame changes:
/// the bounds of the calls between the first and the last that differ from the frame on the screen.
/// </summary>
public sealed class PartialFrameTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly Scene _scene;

    public PartialFrameTests()
    {
        _scene = new Scene(_engine.Backend);
        _engine.Headless().Resize(1280, 800);
        _engine.Headless().KeepsPictureBetweenFrames = true;
        _engine.AddSystem(_scene);
        _engine.RestsWhenIdle = true;
        // The first frame is drawn whole; the second, seen at rest, is compared with nothing and drawn whole too.
        _engine.StepFrames(2);
    }

    public void Dispose() => _engine.Dispose();

    private HeadlessBackend Backend => _engine.Headless();

    /// <summary>A cleared window, a header, a strip of two tiles under a clip (one of them sliding), and a text.</summary>
    private sealed class Scene(IBackend backend) : EngineSystem
    {
        public static readonly RectF Strip = new(100, 200, 600, 150);

        public Color Clearing { get; set; } = Color.Black;
        public Color Header { get; set; } = Color.White;
        public float Slide { get; set; }
        public bool HasThirdTile { get; set; }
        public string Caption { get; set; } = "Featured";
        public float Turn { get; set; }

        public override void Draw(IRenderer renderer)
        {
            renderer.Clear(Clearing);
            renderer.FillRect(new RectF(0, 0, 1280, 80), Header);
            renderer.DrawText(_font, Caption, new Vector2(100, 160), 20, 0, Color.White);
            renderer.PushClip(Strip);
            renderer.FillRect(new RectF(50 + Slide, 210, 300, 130), Color.White);
            renderer.FillRect(new RectF(400 + Slide, 210, 300, 130), Color.White);
            if (HasThirdTile)
                renderer.FillRect(new RectF(650, 210, 300, 130), Color.White);
            renderer.PopClip();
            renderer.DrawTexture(_card, new RectF(0, 0, 40, 60), new RectF(900, 500, 40, 60), new Vector2(20, 30), Turn, Color.White);
        }

        private readonly IFont _font = backend.DefaultFont;
        private readonly ITexture _card = backend.CreateTexture(new Image(40, 60));
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "slide": _scene.Slide = 20; break;
            case "third tile": _scene.HasThirdTile = true; break;
            case "header": _scene.Header = Color.Black; break;
            case "caption": _scene.Caption = "Featured games"; break;
            case "turn": _scene.Turn = 90; break;
        }
    }

    [Theory]
    // The strip's tiles move under its clip: the area they cover before and after, cut to the clip.
    [InlineData("slide", 100, 210, 600, 130)]
    // A tile added at the end, mostly outside the clip.
    [InlineData("third tile", 650, 210, 50, 130)]
    [InlineData("header", 0, 0, 1280, 80)]
    // A longer text: its old and new boxes and a margin for glyphs that reach past them.
    [InlineData("caption", 80, 140, 180, 60)]
    // A card turned about its centre stays within its reach.
    [InlineData("turn", 884, 494, 72, 72)]
    public void A_frame_redraws_only_the_area_its_changed_calls_cover(string change, float x, float y, float width, float height)
    {
        Change(change);
        _engine.Step();

        var area = Backend.LastFrameArea;
        Assert.NotNull(area);
        Assert.True(area!.Value.X <= x && area.Value.Y <= y && area.Value.Right >= x + width && area.Value.Bottom >= y + height,
            $"{area} should hold {(x, y, width, height)}");
        Assert.True(area.Value.Width * area.Value.Height <= (width + 50) * (height + 50),
            $"{area} should be near {(x, y, width, height)}");
        Assert.Equal(1, _engine.PartialFrames);
    }

    [Fact]
    public void A_frame_like_the_one_on_the_screen_is_not_drawn_and_the_next_change_is_compared_with_the_last_drawn()
    {
        var presented = Backend.FramesPresented;
        _engine.Step();
        Assert.Equal(presented, Backend.FramesPresented);

        _scene.Slide = 20;
        _engine.Step();
        _scene.Slide = 40;
        _engine.Step();

        // The second slide is measured from the first: the tiles at 20 and at 40, cut to the strip.
        Assert.Equal(new RectF(100, 210, 600, 130), Backend.LastFrameArea);
        Assert.Equal(presented + 2, Backend.FramesPresented);
    }

    [Fact]
    public void A_change_that_no_pixel_shows_is_not_drawn()
    {
        var presented = Backend.FramesPresented;
        _scene.Slide = 700;
        _engine.Step();
        _scene.Slide = 800;
        _engine.Step();

        // Both tiles lie beyond the strip's clip in both frames.
        Assert.Equal(presented + 1, Backend.FramesPresented);
    }

    [Fact]
    public void A_change_over_most_of_the_window_draws_the_whole_window()
    {
        _scene.Clearing = Color.White;
        _engine.Step();

        Assert.Null(Backend.LastFrameArea);
        Assert.Equal(0, _engine.PartialFrames);
    }

    [Fact]
    public void A_backend_that_does_not_keep_its_picture_draws_every_changed_frame_whole()
    {
        Backend.KeepsPictureBetweenFrames = false;
        _scene.Header = Color.Black;
        _engine.Step();

        Assert.Null(Backend.LastFrameArea);
    }

    [Fact]
    public void After_input_the_first_quiet_frame_is_drawn_whole()
    {
        Backend.MovePointer(10, 10);
        _engine.Step();
        Assert.Null(Backend.LastFrameArea);

        _scene.Header = Color.Black;
        _engine.Step();

        Assert.Null(Backend.LastFrameArea);
        _scene.Header = Color.White;
        _engine.Step();
        Assert.Equal(new RectF(0, 0, 1280, 80), Backend.LastFrameArea);
    }
}
