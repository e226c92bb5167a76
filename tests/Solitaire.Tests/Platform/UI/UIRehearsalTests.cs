/*
 * Runs UIRehearsal and inspects the draw commands it returns: first that the expected kinds and
 * labels are among them, then that four runs at once each give the same list as one run alone.
 */
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>The toolkit's rehearsal really lays out and draws what it builds (otherwise it would warm nothing).</summary>
public sealed class UIRehearsalTests
{
    [Fact]
    public void The_rehearsal_draws_its_tiles_pictures_frames_and_plain_and_rich_labels()
    {
        var drawn = UIRehearsal.Run();

        Assert.Contains(drawn, c => c.Kind == "texture");
        Assert.Contains(drawn, c => c.Kind == "rounded");
        foreach (var text in (string[])["Tile", "Featured", "Classic", "Strategy", "Search", "games"])
            Assert.Contains(drawn, c => c.Kind == "text" && c.Text == text);
    }

    [Fact]
    public async Task Rehearsals_on_several_threads_at_once_each_draw_the_same()
    {
        // The run alone is the yardstick; state shared between parallel runs would show up as
        // different commands or another order.
        var alone = Describe(UIRehearsal.Run());

        var together = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(UIRehearsal.Run)));

        Assert.All(together, drawn => Assert.Equal(alone, Describe(drawn)));
    }

    /// <summary>
    /// Turns commands into strings so that lists compare by value and in order, on kind, rectangle
    /// and text.
    /// </summary>
    private static List<string> Describe(IReadOnlyList<Solitaire.Platform.Headless.DrawCommand> drawn) =>
        [.. drawn.Select(c => $"{c.Kind} {c.Rect} {c.Text}")];
}
