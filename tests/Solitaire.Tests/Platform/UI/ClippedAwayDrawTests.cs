using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>
/// An element wholly outside its clip (a tile scrolled out of its strip) is not drawn and its text is not laid
/// out; one inside, or near enough for its text to reach in, is; scrolled into view, the hidden one is drawn.
/// </summary>
public sealed class ClippedAwayDrawTests
{
    private static GameObject Label(GameObject parent, string text, float x, float y)
    {
        var obj = UIFixture.Box(parent, text, x, y, 80, 40);
        obj.AddComponent<RichTextLabel>().Text = text;
        return obj;
    }

    private static List<string?> DrawnTexts(Engine engine)
    {
        engine.Step();
        return [.. engine.Headless().Renderer.Commands.Where(c => c.Kind == "text").Select(c => c.Text)];
    }

    [Fact]
    public void Only_what_can_show_inside_the_clip_is_drawn_and_a_label_scrolled_in_is_drawn_then()
    {
        var (engine, canvas) = UIFixture.Create();
        using var _ = engine;
        var viewport = UIFixture.Box(canvas.GameObject, "viewport", 0, 0, 200, 100);
        viewport.AddComponent<UIClip>();
        Label(viewport, "inside", 10, 10);
        Label(viewport, "beside", 230, 10);
        var far = Label(viewport, "far", 10, 900);
        Label(canvas.GameObject, "unclipped", 400, 900);
        engine.Step();

        var drawn = DrawnTexts(engine);

        Assert.Contains("inside", drawn);
        Assert.Contains("beside", drawn);
        Assert.Contains("unclipped", drawn);
        Assert.DoesNotContain("far", drawn);
        UIRect.Of(far).AnchoredPosition = new Vector2(100, 40);
        Assert.Contains("far", DrawnTexts(engine));
    }
}
