using Solitaire.Core;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The game scene's hidden screens are built the first time they are shown: until then they hold only the
/// language calls the interface gave them, and once shown their texts read as on a screen built at once and given
/// the same calls (texts, sizes, direction, line spacing), whatever language came between.
/// </summary>
public sealed class ScreensBuiltWhenShownTests
{
    public static TheoryData<string, Language, ApplicationType> Screens()
    {
        var rows = new TheoryData<string, Language, ApplicationType>();
        string[] canvases =
        [
            nameof(BaseUIManager.statisticsPortraitCanvas), nameof(BaseUIManager.statisticsLandscapeCanvas),
            nameof(BaseUIManager.endGamePortraitCanvas),
            nameof(BaseUIManager.endGameLandscapeCanvas), nameof(BaseUIManager.languagesPortraitCanvas),
            nameof(BaseUIManager.languagesLandscapeCanvas), nameof(BaseUIManager.leaderboardPortraitCanvas),
            nameof(BaseUIManager.leaderboardLandscapeCanvas), nameof(BaseUIManager.moreGamesPortraitCanvas),
            nameof(BaseUIManager.moreGamesLandscapeCanvas), nameof(BaseUIManager.newGamePortraitCanvas),
            nameof(BaseUIManager.newGameLandscapeCanvas), nameof(BaseUIManager.dailyChallengePortraitCanvas),
            nameof(BaseUIManager.dailyChallengeLandscapeCanvas), nameof(BaseUIManager.optionsPortraitCanvas),
            nameof(BaseUIManager.optionsLandscapeCanvas),
        ];
        foreach (var language in new[] { Language.HEBREW, Language.GERMAN })
        {
            foreach (var canvas in canvases)
                rows.Add(canvas, language, ApplicationType.ANDROID_COLLECTION);
            // The desktop edition's own canvases are worded only there.
            rows.Add(nameof(BaseUIManager.statisticsStandaloneCanvas), language, ApplicationType.WINDOWS);
            rows.Add(nameof(BaseUIManager.moreGamesStandaloneCanvas), language, ApplicationType.WINDOWS);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_built_when_first_shown_reads_as_one_built_with_the_scene(string canvasField, Language language, ApplicationType edition)
    {
        using var scene = new TableSceneFixture(1280, 800, edition);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var canvas = (GameObject)typeof(BaseUIManager).GetField(canvasField)!.GetValue(scene.UI)!;
        var screen = canvas.GetComponent<BaseScreenUIManager>()!;
        Assert.False(screen.IsBuilt);

        // A screen of the same kind and shape built at once, given the language calls the interface gives its screens.
        var english = scene.UI.Localization!;
        var reference = canvas.GetComponent<UICanvas>()!.ReferenceResolution;
        var eager = (BaseScreenUIManager)UICanvas.Create(scene.Engine, "Eager" + canvasField, reference).GameObject
            .AddComponent((Component)Activator.CreateInstance(screen.GetType())!);
        Assert.True(eager.IsBuilt);
        eager.SetLanguage(english, english.PrimaryFontScale, english.SecondaryFontScale, english.LineSpacingScale);
        var next = LocalizationFactory.Create(language);
        scene.UI.ChangeLanguage(next);
        eager.SetLanguage(next, 1f / english.PrimaryFontScale * next.PrimaryFontScale, 1f / english.SecondaryFontScale * next.SecondaryFontScale,
            1f / english.LineSpacingScale * next.LineSpacingScale);
        Assert.False(screen.IsBuilt);

        canvas.SetActive(true);

        Assert.True(screen.IsBuilt);
        var labels = Labels(screen);
        Assert.NotEmpty(labels);
        Assert.Equal(Labels(eager), labels);
    }

    private static List<(string, string, float, bool, float)> Labels(BaseScreenUIManager screen) =>
        [.. screen.GameObject.GetComponentsInChildren<RichTextLabel>()
            .Select(label => (label.GameObject.Name, label.Text, label.FontSize, label.IsRightToLeft, label.LineSpacing))];
}
