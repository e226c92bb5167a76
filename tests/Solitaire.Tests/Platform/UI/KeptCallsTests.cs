/*
 * Compares two ways of drawing the same interface after random changes. The constructor builds
 * eight labels with pictures, half of them inside a clipped group, and two hash renderers: one may
 * note kept calls again, the other draws everything anew and serves as the reference. Change
 * alters one thing, Pass draws the whole interface into one renderer, and the two lists of calls
 * must be equal. The tests also watch the NotedAgain counter, since equal lists alone would not
 * show that anything was kept. Two further tests cover a change of measurer and the tint of a
 * button.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// In a resting window's comparing pass a label or picture whose drawing reads nothing new notes the calls it
/// made the pass before instead of drawing them again: after every kind of change (a label's text, colour,
/// size, spacing, alignment, wrap, shrink, direction, mark-up; a picture's sprite, colour, corners, button
/// state, a sheet's picture arriving in place of its stand-in; a box moved, sized, turned, flipped; a group's
/// alpha, a clip, the window's size, an element switched off and on) the pass notes the very calls a pass
/// that keeps nothing notes.
/// </summary>
public sealed class KeptCallsTests : IDisposable
{
    /// <summary>
    /// Holds an empty text, right-to-left letters, mark-up and a wrapping line. "Klondike" stands
    /// in it twice, so a label can be given the text it already shows.
    /// </summary>
    private static readonly string[] Texts =
        ["Klondike", "Spider <b>two</b> suits", "a longer text that wraps over more than one line of its box", "", "שלום עולם", "<size=20>small</size> and big", "Klondike"];

    private readonly Engine _engine;
    private readonly UICanvas _canvas;
    private readonly UISystem _system;
    private readonly FrameHashRenderer _keeping = new();
    /// <summary>
    /// The reference: with KeepsCalls off it cannot repeat a stale call, so a difference points at
    /// the keeping renderer.
    /// </summary>
    private readonly FrameHashRenderer _drawing = new() { KeepsCalls = false };
    private readonly List<RichTextLabel> _labels = [];
    private readonly List<UIImage> _images = [];
    private readonly Sprite[] _sprites;
    /// <summary>
    /// Completed by Change at a random step, so the pending sheet's texture changes while no
    /// property of the picture is touched.
    /// </summary>
    private readonly TaskCompletionSource<Image> _coming = new();

    public KeptCallsTests()
    {
        (_engine, _canvas) = UIFixture.Create();
        _system = UISystem.For(_engine);
        _engine.Step();
        // Both renderers need the same measurer, or the texts would be laid out differently and
        // the lists would differ without any fault in the keeping.
        _keeping.Measurer = _drawing.Measurer = _engine.Headless().Renderer;
        // Has to be the first child of the canvas: Change finds the group and the clip through
        // Children[0].
        var viewport = UIFixture.Box(_canvas.GameObject, "viewport", 20, 20, 500, 300);
        viewport.AddComponent<UIClip>();
        viewport.AddComponent<UIGroup>();
        for (var i = 0; i < 8; i++)
        {
            // Even labels sit under the clip and the group, odd ones directly on the canvas, so a
            // change of alpha or clip touches only some of them.
            var parent = i % 2 == 0 ? viewport : _canvas.GameObject;
            var label = UIFixture.Box(parent, $"label {i}", 30 * i, 40 * i, 160, 60).AddComponent<RichTextLabel>();
            label.Text = Texts[i % Texts.Length];
            label.FontSize = 18;
            _labels.Add(label);
            // The picture is on the same object as the label, so a change to a picture's box moves
            // or sizes its label too.
            _images.Add(label.GetComponent<UIImage>()!);
        }
        var ready = new SpriteSheet(new Image(64, 32));
        // The ready sheet stands in for the pending one: the same part of another texture until the picture arrives.
        var pending = SpriteSheet.Pending(64, 32, _coming.Task, new Image(16, 8), ready);
        _sprites = [new Sprite(ready, new RectF(0, 0, 32, 32)), new Sprite(ready, new RectF(32, 0, 32, 32)), new Sprite(pending, new RectF(0, 0, 32, 32))];
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_any_change_the_pass_notes_the_calls_a_label_would_draw(int seed)
    {
        // The seed fixes the whole run of changes, so the seed and step in the failure message are
        // enough to repeat it.
        var random = new Random(seed);
        for (var step = 0; step < 1000; step++)
        {
            // About one step in six changes nothing, which tests the plain resting pass.
            var change = random.Next(6) == 0 ? "nothing" : Change(random);
            // The keeping pass goes first, so it meets the change itself and cannot lean on work
            // the reference pass has just done.
            var kept = Pass(_keeping);
            var drawn = Pass(_drawing);
            Assert.True(drawn.SequenceEqual(kept), $"seed {seed}, step {step}: after {change} the pass noted other calls than the labels draw");
        }
        // Guards against an empty success: a renderer that never reused a call would pass each
        // comparison above. The count must exceed one per step on average.
        Assert.True(_keeping.NotedAgain > 1000, $"labels' calls were noted again {_keeping.NotedAgain} times");
    }

    [Fact]
    public void Calls_kept_for_another_measurer_are_not_noted_again()
    {
        // A label lays its text out again once its font is known (after its first draw).
        Pass(_keeping);
        Pass(_keeping);
        Pass(_keeping);
        var again = _keeping.NotedAgain;
        Assert.True(again > 0, "no label's calls were noted again");

        _keeping.Measurer = new WideMeasurer();
        var kept = Pass(_keeping);
        // An unchanged counter means that no label reused calls measured with the old measurer.
        Assert.Equal(again, _keeping.NotedAgain);
        // The reference gets the new measurer as well, or it would lay the texts out at the old
        // widths.
        _drawing.Measurer = _keeping.Measurer;
        Assert.Equal(Pass(_drawing), kept);
    }

    [Fact]
    public void A_button_added_to_a_drawn_picture_tints_it_and_removed_leaves_it_as_it_was()
    {
        var image = UIFixture.Box(_canvas.GameObject, "plain", 600, 500, 40, 40).GetComponent<UIImage>()!;
        image.Color = new Color(100, 150, 200);
        Color DrawnColor()
        {
            _engine.Step();
            // Steps first, so the commands belong to a frame drawn after the change. The box was
            // added to the canvas last, so its rectangle is the last one drawn.
            return _engine.Headless().Renderer.Commands.Last(c => c.Kind == "rect").Color;
        }
        Assert.Equal(image.Color, DrawnColor());

        var button = image.GameObject.AddComponent<UIButton>();
        button.Interactable = false;
        Assert.Equal(image.Color.Multiply(button.DisabledTint), DrawnColor());

        button.Destroy();
        // The tint has to go with the button, so a picture must not go on using calls noted while
        // it was tinted.
        Assert.Equal(image.Color, DrawnColor());
    }

    /// <summary>Measures every text twice as wide as the headless renderer does.</summary>
    private sealed class WideMeasurer : IRenderer
    {
        /// <summary>
        /// It is used only as a Measurer, so the drawing methods have nothing to do.
        /// </summary>
        public void Clear(Color color) { }
        public void FillRect(RectF rect, Color color) { }
        public void FillRoundedRect(RectF rect, float radius, Color color) { }
        public void DrawRectOutline(RectF rect, float thickness, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint) { }
        public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color) { }
        /// <summary>
        /// "Klondike" at size 18 measures 8 * 18 = 144 wide, against 72 on the headless renderer.
        /// Spacing is left out.
        /// </summary>
        public Vector2 MeasureText(IFont font, string text, float size, float spacing) => new(text.Length * size, size);
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }

    /// <summary>
    /// Draws directly, without stepping the engine, so two passes in a row see the same state. The
    /// window's size is read anew each time because Change may have resized it.
    /// </summary>
    private FrameHashRenderer.Call[] Pass(FrameHashRenderer renderer)
    {
        renderer.Begin(_engine.ScreenWidth, _engine.ScreenHeight);
        _system.Draw(renderer);
        return renderer.NotedCalls;
    }

    /// <summary>
    /// Makes one random change and returns words for the failure message. A label and a picture are
    /// picked before the case is known, even if the case uses neither. Numbers 15 and 23 have no
    /// case of their own and fall to the default, which switches a label on or off.
    /// </summary>
    private string Change(Random random)
    {
        var label = _labels[random.Next(_labels.Count)];
        var image = _images[random.Next(_images.Count)];
        switch (random.Next(24))
        {
            case 16:
                image.Sprite = random.Next(4) == 0 ? null : _sprites[random.Next(_sprites.Length)];
                return "a picture's sprite set";
            case 17:
                // The alpha is 0, 127 or 254, so an invisible picture turns up as well as a half
                // clear one.
                image.Color = new Color(200, (byte)random.Next(256), 90, (byte)(random.Next(3) * 127));
                return "a picture's colour set";
            case 18:
                image.CornerRadius = random.Next(3) * 4;
                return "a picture's corners set";
            case 19:
                // The first hit adds the button and later hits on the same picture find it again;
                // the test never takes it away.
                var button = image.GetComponent<UIButton>() ?? image.GameObject.AddComponent<UIButton>();
                button.Interactable = !button.Interactable;
                return "a picture's button switched";
            case 20:
                // This case can come up many times in a run. Only the first completes the task;
                // SetResult would throw on the second.
                _coming.TrySetResult(new Image(64, 32));
                return "the pending sheet's picture arrived";
            case 21:
                // Turns about the upright axis are 0, 60 or 120 degrees, and past 90 the box shows
                // its back.
                image.Rect.LocalRotation = new Vector3(0, random.Next(3) * 60, random.Next(3) * 20);
                return "a box turned or flipped";
            case 22:
                image.Rect.SizeDelta = new Vector2(random.Next(3) * 40, random.Next(3) * 30);
                return "a box sized, maybe to nothing";
            case 0:
                // The same words in a string of its own now and then: equal texts, other objects.
                var text = Texts[random.Next(Texts.Length)];
                label.Text = random.Next(2) == 0 ? new string(text.AsSpan()) : text;
                return "a text set";
            case 1:
                label.Color = new Color((byte)random.Next(256), 40, 80, (byte)random.Next(2) == 0 ? (byte)255 : (byte)0);
                return "a colour set";
            case 2:
                label.FontSize = random.Next(10, 40);
                return "a size set";
            case 3:
                label.LineSpacing = random.Next(-20, 40);
                return "line spacing set";
            case 4:
                label.HorizontalAlignment = (HorizontalAlignment)random.Next(3);
                return "horizontal alignment set";
            case 5:
                label.VerticalAlignment = (VerticalAlignment)random.Next(3);
                return "vertical alignment set";
            case 6:
                label.WordWrap = !label.WordWrap;
                return "wrap switched";
            case 7:
                label.AutoSize = !label.AutoSize;
                // The least size is 6 to 15 while the font size can be as low as 10, so the least
                // may lie above the size itself.
                label.MinFontSize = random.Next(6, 16);
                return "shrinking switched";
            case 8:
                label.IsRightToLeft = !label.IsRightToLeft;
                return "direction switched";
            case 9:
                label.IsPlainText = !label.IsPlainText;
                return "mark-up switched";
            case 10:
                // The range reaches past the viewport's edges, so labels are also cut or wholly
                // hidden by the clip.
                label.Rect.AnchoredPosition = new Vector2(random.Next(-100, 500), random.Next(-100, 400));
                return "a label moved";
            case 11:
                label.Rect.SizeDelta = new Vector2(random.Next(20, 300), random.Next(10, 120));
                return "a label's box sized";
            case 12:
                var group = _canvas.GameObject.Children[0].GetComponent<UIGroup>()!;
                // Gives 0, 0.25, 0.5, 0.75 or 1, both ends included.
                group.Alpha = random.Next(5) / 4f;
                return "the group's alpha set";
            case 13:
                var clip = _canvas.GameObject.Children[0].GetComponent<UIClip>()!;
                clip.Enabled = !clip.Enabled;
                return "the clip switched";
            case 14:
                _engine.Headless().Resize(random.Next(300, 1000), random.Next(300, 900));
                return "the window resized";
            default:
                label.Enabled = !label.Enabled;
                return "a label switched";
        }
    }
}
