using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// The frame comparison hashes and measures a text once per string object: a frame drawing the same text again,
/// as the same object or another one with the same characters, looks the same; other characters or another
/// size change the picture, over the new text's own measured box.
/// </summary>
public sealed class FrameHashTextTests
{
    private const string Caption = "Featured";
    private static readonly Vector2 Place = new(100, 40);

    private readonly HeadlessBackend _backend = new();
    private readonly FrameHashRenderer _hash = new();

    public FrameHashTextTests()
    {
        _backend.Open(640, 400, "test");
        _hash.Measurer = _backend.Renderer;
    }

    [Theory]
    [InlineData("the same string", false)]
    [InlineData("the same characters in another string", false)]
    [InlineData("another letter", true)]
    [InlineData("a longer text", true)]
    [InlineData("a larger size", true)]
    public void A_text_changes_the_picture_only_when_its_characters_or_size_do(string change, bool changes)
    {
        Frame(Caption, 20);
        Assert.True(_hash.Changed(out _));
        Frame(Caption, 20);
        Assert.False(_hash.Changed(out _));

        var (text, size) = change switch
        {
            "the same string" => (Caption, 20f),
            "the same characters in another string" => (new string(Caption.AsSpan()), 20f),
            "another letter" => ("Featurex", 20f),
            "a longer text" => ("Featured games and more", 20f),
            _ => (Caption, 24f),
        };
        Frame(text, size);

        Assert.Equal(changes, _hash.Changed(out var area));
        if (changes)
        {
            var measured = _backend.Renderer.MeasureText(_backend.DefaultFont, text, size, 0);
            Assert.True(area is { } a && a.X <= Place.X && a.Right >= Place.X + measured.X && a.Bottom >= Place.Y + measured.Y,
                $"{area} should hold the text's box, {measured} at {Place}");
        }
    }

    private void Frame(string text, float size)
    {
        _hash.Begin(640, 400);
        _hash.FillRect(new RectF(0, 0, 640, 400), Color.Black);
        _hash.DrawText(_backend.DefaultFont, text, Place, size, 0, Color.White);
    }
}
