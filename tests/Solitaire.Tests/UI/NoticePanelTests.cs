/*
 * Runs a desktop Klondike deal, asks the game for a hint and, two frames later, measures the
 * notice that appears: panel opacity, contrast with the text, and width against the longest
 * laid-out line.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The in-game notice on the real table: its text stands on a dark panel fitted to it, so it reads over the cards.</summary>
public sealed class NoticePanelTests
{
    /// <summary>
    /// The weights add up to 1 and the division by 255 scales the result, so white gives 1 and
    /// black 0. Alpha plays no part, which is why the panel's opacity is asserted separately.
    /// </summary>
    private static float Luminance(Solitaire.Platform.Backend.Color c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    public void A_hint_notice_is_drawn_on_a_dark_panel_that_fits_its_text(int width, int height)
    {
        using var scene = new TableSceneFixture(width, height, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(SolitaireType.KLONDIKE_TURN1_DECK1, null);
        scene.Settle();

        scene.Hub.Game!.Hint();
        scene.Engine.StepFrames(2);

        var ui = Singletons.Instance!.GameUIManager!;
        Assert.False(string.IsNullOrEmpty(ui.NoticeText));
        var panel = ui.notificationPanel;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.True(panel.Color.A >= 200, $"the panel is see-through (alpha {panel.Color.A})");
        Assert.True(Luminance(ui.notificationText.Color) - Luminance(panel.Color) > 0.7f, "the text does not stand out from its panel");
        var line = ui.notificationText.Layout.Lines.Max(l => l.Width);
        var panelWidth = panel.Rect.Size.X;
        // Both bounds are inclusive: no line may overhang the panel, and the panel may not outgrow
        // the text's own rectangle.
        Assert.InRange(panelWidth, line, ui.notificationText.Rect.Size.X);
        Assert.True(panelWidth < ui.notificationText.Rect.Size.X * 0.9f, "the panel spans the whole notice area instead of its text");
    }
}
