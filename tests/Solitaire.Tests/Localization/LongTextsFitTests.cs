using Solitaire.Core;
using Solitaire.Data;
using Solitaire.UI;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.Tests.UI;
using Solitaire.Tests.UI.Home;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// Every text the shown screens hold fits its field in the languages with the longest words, at 1280 x 800: the
/// table with its bar and auto-complete button, the new-game menu, the numbered-game pop-up, the options,
/// statistics and daily-challenge screens, and the home screen.
/// A text that is too long shrinks or wraps; none runs over its field's edges.
/// </summary>
public sealed class LongTextsFitTests
{
    public static TheoryData<Language> Languages => [Language.FRENCH, Language.GERMAN, Language.HEBREW];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Table_menu_and_pop_up_texts_fit_their_fields(Language language)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var table = LocalizationFactory.Create(language);
        scene.UI.ChangeLanguage(table);
        Singletons.Instance!.GameUIManager!.ShowAutoComplete(true);
        scene.Engine.Step();
        var shown = AssertFit(scene.Engine, language);

        scene.UI.DisplayNewGameMenu();
        scene.Engine.StepFrames(2);
        shown += AssertFit(scene.Engine, language);
        scene.UI.DisplayPopupWithInputField(PopupWindowType.INPUT_NUMBERED_GAME, true, table.EnterNumberedGameText(), "1",
            _ => { }, table.StartText(), false, null);
        scene.Engine.StepFrames(2);
        shown += AssertFit(scene.Engine, language);

        scene.UI.ClosePopupWindow();
        foreach (var open in new Action[] { scene.UI.DisplayOptionsScreen, scene.Hub.DisplayPlayerStatistics, scene.Hub.DisplayDailyChallenges })
        {
            open();
            scene.Engine.StepFrames(2);
            shown += AssertFit(scene.Engine, language);
        }

        Assert.True(shown > 60, $"Only {shown} texts were shown");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Home_screen_texts_fit_their_fields(Language language)
    {
        using var scene = new HomeScene(beforeStart: engine =>
        {
            var options = new Options();
            options.Initialize();
            options.SetLanguage(language);
            engine.Prefs.SetString(Constants.SAVED_OPTIONS, StoredRecordJson.Serialize(options));
            HomeScene.StoreGames(engine, (SolitaireType.GRANDFATHERS_CLOCK, 0), (SolitaireType.KLONDIKE_TURN3_DECK3, 0));
        });
        scene.Engine.Headless().Resize(1280, 800);
        scene.Engine.StepFrames(2);

        Assert.True(AssertFit(scene.Engine, language) > 30);
    }

    /// <summary>Checks every active label with a text against its rectangle; returns how many were checked.</summary>
    private static int AssertFit(Engine engine, Language language)
    {
        var checkedLabels = 0;
        foreach (var label in engine.FindObjectsOfType<RichTextLabel>())
        {
            if (string.IsNullOrWhiteSpace(label.Text) || !label.GameObject.ActiveInHierarchy)
                continue;
            var size = UIRect.Of(label.GameObject).Size;
            var layout = label.Layout;
            Assert.True(layout.Width <= size.X + 0.5f,
                $"{language}: \"{label.Text}\" is {layout.Width:0} wide in a field {size.X:0} wide ({label.GameObject.Name})");
            if (label.AutoSize)
                Assert.True(layout.Height <= size.Y + 0.5f,
                    $"{language}: \"{label.Text}\" is {layout.Height:0} high in a field {size.Y:0} high ({label.GameObject.Name})");
            checkedLabels++;
        }
        return checkedLabels;
    }
}
