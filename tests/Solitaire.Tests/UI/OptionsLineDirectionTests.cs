/*
 * Opens the options screen on a running desktop game in a left-to-right or right-to-left language
 * and compares where the parts of each line lie. The lines are sorted into toggles, arrow buttons
 * and categories by the parts they carry or their object name. Each group is then checked by the
 * horizontal centres of its title and control.
 */
using Solitaire.Core;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The options lines read in the table's direction: titles at the start side, controls at the end side.</summary>
public sealed class OptionsLineDirectionTests
{
    /// <summary>
    /// Averages the left and right world edges, so parts with different parents can be compared:
    /// edges at 100 and 300 give 200.
    /// </summary>
    private static float CentreX(GameObject part)
    {
        var (min, max) = UIRect.Of(part).WorldBounds;
        return (min.X + max.X) / 2;
    }

    [Theory]
    [InlineData(Language.ENGLISH, false)]
    [InlineData(Language.GERMAN, false)]
    [InlineData(Language.HEBREW, true)]
    public void Titles_and_controls_take_the_sides_of_the_tables_direction(Language language, bool rightToLeft)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(SolitaireType.KLONDIKE_TURN1_DECK1, null);
        scene.Settle();
        // The language changes before the screen is shown, and a frame runs before positions are
        // read.
        scene.Hub.ChangeLanguage(language, false);
        scene.UI.DisplayOptionsScreen();
        scene.Engine.StepFrames(1);
        var options = scene.UI.DisplayedScreenCanvas!.GetComponent<OptionsUIManager>()!;
        var lines = options.Lines.Select(l => l.GetComponent<OptionsLineUIConnector>()!).ToList();

        var toggles = lines.Where(l => l.toggle is not null).ToList();
        var buttons = lines.Where(l => l.GameObject.FindChild("Arrow") is not null).ToList();
        var categories = lines.Where(l => l.GameObject.Name == "CategoryLine").ToList();
        // A loop over an empty group would pass without checking anything, so each main group must
        // have members.
        Assert.NotEmpty(toggles);
        Assert.NotEmpty(buttons);
        Assert.NotEmpty(categories);
        var start = rightToLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left;
        foreach (var line in lines.Where(l => l.GameObject.Name != "VersionLine"))
            Assert.Equal(start, line.header!.HorizontalAlignment);
        // In Hebrew the toggle's centre must be less than the title's; in English and German the
        // same comparison must be false.
        foreach (var line in toggles)
            Assert.Equal(rightToLeft, CentreX(line.toggle!) < CentreX(line.headerObject!));
        foreach (var line in buttons)
            Assert.Equal(rightToLeft, CentreX(line.GameObject.FindChild("Arrow")!) < CentreX(line.headerObject!));
        // A category is checked by its title alone, so the centre of the first line serves as the
        // dividing point.
        var middle = CentreX(lines[0].GameObject);
        foreach (var line in categories)
            Assert.Equal(rightToLeft, CentreX(line.headerObject!) > middle);
        foreach (var line in toggles.Where(l => l.questionMarkObject is not null))
            Assert.Equal(rightToLeft, CentreX(line.questionMarkObject!) < CentreX(line.headerObject!));
    }
}
