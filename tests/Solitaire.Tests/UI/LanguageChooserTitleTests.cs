/*
 * Opens the language chooser over a dealt game, once for each window size, edition and language
 * listed, and measures its header against the close button along the x axis. The language is
 * changed before the chooser is displayed, and the scene settles again afterwards, so the bounds
 * and text width are read from a finished layout.
 */
using Solitaire.Core;
using Solitaire.Localization;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The language chooser's title and its close button share the top band without covering each other.</summary>
public sealed class LanguageChooserTitleTests
{
    [Theory]
    [InlineData(1280, 800, ApplicationType.WINDOWS, Language.ENGLISH)]
    [InlineData(1280, 800, ApplicationType.WINDOWS, Language.GERMAN)]
    [InlineData(1280, 800, ApplicationType.ANDROID_COLLECTION, Language.PORTUGUESE)]
    [InlineData(1920, 1080, ApplicationType.WINDOWS, Language.FRENCH)]
    [InlineData(720, 1280, ApplicationType.ANDROID_COLLECTION, Language.ENGLISH)]
    [InlineData(720, 1280, ApplicationType.ANDROID_COLLECTION, Language.HEBREW)]
    public void The_title_stops_short_of_the_close_button_and_its_text_fits_its_box(int width, int height, ApplicationType edition,
        Language language)
    {
        using var scene = new TableSceneFixture(width, height, edition);
        scene.Hub.StartGameWithDeck(SolitaireType.CLASSIC_FREECELL, null);
        scene.Settle();
        scene.Hub.ChangeLanguage(language, false);
        scene.Hub.DisplayLanguagesScreen();
        scene.Settle();
        var chooser = scene.UI.DisplayedScreenCanvas!.GetComponent<LanguageUIManager>()!;

        var title = UIRect.Of(chooser.header.GameObject).WorldBounds;
        var close = UIRect.Of(chooser.close.GameObject.Parent!).WorldBounds;
        Assert.True(title.Max.X <= close.Min.X, $"title ends at {title.Max.X}, close starts at {close.Min.X}");
        // An empty title would pass both width checks, so it is ruled out separately.
        Assert.False(string.IsNullOrEmpty(chooser.header.Text));
        var box = UIRect.Of(chooser.header.GameObject).Size.X;
        // Bounds describe the box, not the text in it, so a long translation could overrun
        // unnoticed without this check. Half a unit is allowed for rounding.
        Assert.True(chooser.header.Layout.Width <= box + 0.5f, $"title text {chooser.header.Layout.Width} wide in a box {box} wide");
    }
}
