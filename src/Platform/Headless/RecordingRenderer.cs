using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Headless;

/// <summary>One recorded drawing call of a headless frame.</summary>
public sealed record DrawCommand(string Kind, RectF Rect, Color Color, string? Text = null, ITexture? Texture = null, RectF Source = default);

/// <summary>Records the drawing calls of the last frame so that tests can check what would be seen.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly Stack<RectF> _clips = new();

    /// <summary>Whether calls are kept; off, the renderer only counts them.</summary>
    public bool IsRecording { get; set; } = true;

    public List<DrawCommand> Commands { get; } = [];
    public int CallCount { get; private set; }

    internal void BeginFrame()
    {
        Commands.Clear();
        CallCount = 0;
        _clips.Clear();
    }

    public void Clear(Color color)
    {
        if (Counted())
            Commands.Add(new DrawCommand("clear", default, color));
    }

    public void FillRect(RectF rect, Color color)
    {
        if (Counted())
            Commands.Add(new DrawCommand("rect", rect, color));
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        if (Counted())
            Commands.Add(new DrawCommand("rounded", rect, color));
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        if (Counted())
            Commands.Add(new DrawCommand("outline", rect, color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (Counted())
            Commands.Add(new DrawCommand("line", new RectF(from.X, from.Y, to.X - from.X, to.Y - from.Y), color));
    }

    public void DrawTexture(ITexture texture, RectF source, RectF dest, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (Counted())
            Commands.Add(new DrawCommand("texture", dest, tint, Texture: texture, Source: source));
    }

    public void DrawText(IFont font, string text, Vector2 position, float size, float spacing, Color color)
    {
        if (!Counted())
            return;
        var extent = MeasureText(font, text, size, spacing);
        Commands.Add(new DrawCommand("text", new RectF(position.X, position.Y, extent.X, extent.Y), color, text));
    }

    public Vector2 MeasureText(IFont font, string text, float size, float spacing)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return new Vector2(count == 0 ? 0 : count * size * 0.5f + (count - 1) * spacing, size);
    }

    public void PushClip(RectF rect) => _clips.Push(rect);

    public void PopClip()
    {
        if (_clips.Count > 0)
            _clips.Pop();
    }

    /// <summary>Counts a call; true when it is to be kept (a command is made only then, so that counting makes no garbage).</summary>
    private bool Counted()
    {
        CallCount++;
        return IsRecording;
    }
}
