using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// A text in the object's rectangle, with the game's mark-up (see <see cref="RichTextParser"/>), word wrap,
/// alignment, line spacing and an optional shrink-to-fit. With <see cref="IsRightToLeft"/> on, each line's
/// characters are drawn from the line's right end leftwards in the order they are stored; lines stay top to
/// bottom and nothing is reordered. Until a screen sets the direction, it follows the text: right to left when the
/// first letter is of a right-to-left script. <see cref="IsPlainText"/> shows the text as typed, mark-up included.
/// </summary>
public class RichTextLabel : UIElement
{
    private LaidText? _layout;
    private LayoutKey _layoutKey;
    private List<TextToken>? _tokens;
    private (string Text, bool Plain) _tokensKey;
    private bool _tokensStartRightToLeft;
    private string?[]? _shown;
    private LaidText? _shownFor;
    private bool _shownRightToLeft;
    private UIFont? _shownFont;

    public RichTextLabel()
    {
        Color = Color.Black;
        HitTarget = false;
    }

    public string Text { get; set; } = "";

    /// <summary>The typeface; the system's sans font when none is set.</summary>
    public UIFont? Font { get; set; }

    /// <summary>The size of the text in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Extra space between lines in hundredths of the font size; negative values tighten them.</summary>
    public float LineSpacing { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the text (not below <see cref="MinFontSize"/>) until it fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;

    private bool? _isRightToLeft;

    /// <summary>Right-to-left display; while it was never set, on when the text's first letter is Hebrew or Arabic.</summary>
    public virtual bool IsRightToLeft
    {
        get => _isRightToLeft ?? StartsRightToLeft();
        set => _isRightToLeft = value;
    }

    public virtual bool IsPlainText { get; set; }

    public InlineSprites? Sprites { get; set; }

    /// <summary>The text's lines as last laid out for the rectangle.</summary>
    public LaidText Layout => EnsureLayout(Rect.Size.X, Rect.Size.Y);

    /// <summary>The height the text needs at its width, in canvas units.</summary>
    public float PreferredHeight => Layout.Height;

    protected internal override void Draw(UIDrawContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A == 0)
            return;
        var min = context.LocalMin;
        var max = context.LocalMax;
        var layout = EnsureLayout(max.X - min.X, max.Y - min.Y);
        var font = ResolveFont();
        var rtl = IsRightToLeft;
        // A resting window's comparing pass: the same layout drawn with the same font, direction, alignment,
        // colour, place and clip makes the same calls, so the ones of the last pass are noted again. Inline
        // sprites draw pictures whose texture may change on its own, so such a label always draws.
        if (context.Renderer is FrameHashRenderer hash && Sprites is null)
        {
            var drawnAs = new DrawnAs(layout, font, rtl, HorizontalAlignment, VerticalAlignment, Color,
                context.ToScreen, min, max, context.Alpha, context.Clip);
            _kept ??= new FrameHashRenderer.KeptCalls<DrawnAs>();
            if (hash.Replay(_kept, drawnAs))
                return;
            var from = hash.KeepingFrom;
            DrawLines(context, layout, font, rtl);
            hash.Keep(_kept, from, drawnAs);
            return;
        }
        DrawLines(context, layout, font, rtl);
    }

    private FrameHashRenderer.KeptCalls<DrawnAs>? _kept;

    /// <summary>Everything the drawing of a laid-out text reads.</summary>
    private readonly record struct DrawnAs(LaidText Layout, UIFont Font, bool RightToLeft, HorizontalAlignment Horizontal,
        VerticalAlignment Vertical, Color Color, Matrix3x2 ToScreen, Vector2 Min, Vector2 Max, float Alpha, RectF? Clip);

    private void DrawLines(UIDrawContext context, LaidText layout, UIFont font, bool rtl)
    {
        var min = context.LocalMin;
        var max = context.LocalMax;
        var color = context.Tint(Color);
        var boxHeight = max.Y - min.Y;
        var textTop = VerticalAlignment switch
        {
            VerticalAlignment.Middle => max.Y - (boxHeight - layout.Height) / 2,
            VerticalAlignment.Bottom => min.Y + layout.Height,
            _ => max.Y,
        };
        var scale = context.VerticalScale;
        var shown = ShownTexts(layout, font, rtl);
        var next = 0;
        foreach (var line in layout.Lines)
        {
            var align = line.Alignment ?? HorizontalAlignment;
            var left = align switch
            {
                HorizontalAlignment.Center => min.X + (max.X - min.X - line.Width) / 2,
                HorizontalAlignment.Right => max.X - line.Width,
                _ => min.X,
            };
            var lineTop = textTop - line.Top;
            var lineSize = line.Height / TextLayout.LineHeightFactor;
            foreach (var piece in line.Pieces)
            {
                var text = shown[next++];
                var x = rtl ? left + line.Width - piece.X - piece.Width : left + piece.X;
                if (piece.IsSprite)
                {
                    if (Sprites?.At(piece.SpriteIndex) is { } sprite)
                    {
                        var h = piece.Size * TextLayout.LineHeightFactor * Sprites.HeightInLines;
                        context.DrawSprite(sprite, new Vector2(x, lineTop - h), new Vector2(x + piece.Width, lineTop), Color);
                    }
                    continue;
                }
                if (text is null)
                    continue;
                // Pieces of a smaller size sit on the line's baseline; superscripts rise above it.
                var drop = piece.Superscript ? 0f : (lineSize - piece.Size) * 0.8f;
                var topLeft = Vector2.Transform(new Vector2(x, lineTop - drop), context.ToScreen);
                context.Renderer.DrawText(font.Face(piece.Bold), text, topLeft, piece.Size * scale, 0f, color);
            }
        }
    }

    /// <summary>
    /// The text each piece of a layout shows, in order (its characters reversed when drawn right to left, and
    /// the font's stand-ins in place; null for a sprite or blank space, which draw no text): made once per
    /// layout, so that a frame draws the same texts again.
    /// </summary>
    private string?[] ShownTexts(LaidText layout, UIFont font, bool rtl)
    {
        if (_shown is not null && ReferenceEquals(_shownFor, layout) && _shownRightToLeft == rtl && ReferenceEquals(_shownFont, font))
            return _shown;
        var shown = new List<string?>();
        foreach (var line in layout.Lines)
            foreach (var piece in line.Pieces)
                shown.Add(piece.IsSprite || string.IsNullOrWhiteSpace(piece.Text)
                    ? null
                    : font.WithStandIns(rtl ? TextLayout.ReverseElements(piece.Text) : piece.Text, piece.Bold));
        (_shown, _shownFor, _shownRightToLeft, _shownFont) = ([.. shown], layout, rtl, font);
        return _shown;
    }

    private UIFont ResolveFont() => Font ??= UISystem.For(Engine).Fonts.Sans;

    private LaidText EnsureLayout(float width, float height)
    {
        var key = new LayoutKey(Text, FontSize, width, height, WordWrap, LineSpacing, IsPlainText, AutoSize,
            MinFontSize, Font, Sprites, UISystem.For(Engine).MeasureEpoch);
        if (_layout is not null && key == _layoutKey)
            return _layout;
        _layoutKey = key;
        var tokens = Tokens();
        var size = FontSize;
        var layout = Lay(tokens, size, width);
        while (AutoSize && size > MinFontSize && (layout.Height > height + 0.01f || layout.Width > width + 0.01f))
        {
            size = Math.Max(MinFontSize, size * 0.92f);
            var ratio = size / FontSize;
            layout = Lay(Rescale(tokens, ratio), size, width);
        }
        _layout = layout;
        return layout;
    }

    private LaidText Lay(IReadOnlyList<TextToken> tokens, float size, float width)
    {
        var font = ResolveFont();
        var system = UISystem.For(Engine);
        return TextLayout.Build(tokens, new TextLayoutSettings(size, width, WordWrap, LineSpacing, Sprites?.HeightInLines ?? 1f),
            (bold, text, s) => system.MeasureText(font.Face(bold), font.WithStandIns(text, bold), s).X,
            index => Sprites?.At(index) is { } sprite && sprite.Height > 0 ? sprite.Width / sprite.Height : 1f);
    }

    private static List<TextToken> Rescale(List<TextToken> tokens, float ratio) =>
        tokens.ConvertAll(t => t.Size is { } s ? t with { Size = s * ratio } : t);

    private List<TextToken> Tokens()
    {
        if (_tokens is null || _tokensKey != (Text, IsPlainText))
        {
            _tokens = RichTextParser.Parse(Text ?? "", IsPlainText);
            _tokensKey = (Text ?? "", IsPlainText);
            _tokensStartRightToLeft = TextLayout.StartsRightToLeft(_tokens);
        }
        return _tokens;
    }

    private bool StartsRightToLeft()
    {
        Tokens();
        return _tokensStartRightToLeft;
    }

    private readonly record struct LayoutKey(
        string Text, float Size, float Width, float Height, bool Wrap, float Spacing, bool Plain, bool AutoSize,
        float MinSize, UIFont? Font, InlineSprites? Sprites, int Epoch);
}
