using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.Tests.UI;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>A label draws the texts it laid out once: every frame the same text objects, and no garbage, in either direction.</summary>
public sealed class LabelDrawAllocationTests
{
    [Theory]
    [InlineData("Score: 1250<br>Time: 3:07", false, "Score:")]
    [InlineData("ניקוד: 1250<br>זמן", true, ":דוקינ")]
    [InlineData("<b>Draw</b> 3 ⦁ cards", false, "Draw")]
    public void A_resting_label_draws_the_same_texts_every_frame_without_allocating(string text, bool rightToLeft, string firstShown)
    {
        var (engine, canvas) = UIFixture.Create();
        using var _ = engine;
        var obj = UIFixture.Box(canvas.GameObject, "Box", 10, 10, 400, 200);
        obj.GetComponent<UIImage>()!.Color = default;
        var label = obj.AddComponent<RichTextLabel>();
        label.Text = text;
        label.IsRightToLeft = rightToLeft;
        // The first frame gives the interface its measurer, after which the text is laid out for good.
        engine.StepFrames(2);
        var first = engine.Headless().Renderer.Commands.Where(c => c.Kind == "text").Select(c => c.Text).ToList();

        engine.Headless().Renderer.IsRecording = false;
        var hash = new FrameHashRenderer();
        DrawAllocationTests.DrawAllocates(engine, hash);
        DrawAllocationTests.DrawAllocates(engine, hash);
        var bytes = Enumerable.Range(0, 30).Select(_ => DrawAllocationTests.DrawAllocates(engine, hash)).ToList();
        engine.Headless().Renderer.IsRecording = true;
        engine.Step();
        var later = engine.Headless().Renderer.Commands.Where(c => c.Kind == "text").Select(c => c.Text).ToList();

        Assert.Equal(firstShown, first[0]);
        Assert.All(bytes, b => Assert.Equal(0, b));
        Assert.Equal(first.Count, later.Count);
        Assert.All(first.Zip(later), pair => Assert.Same(pair.First, pair.Second));
    }
}
