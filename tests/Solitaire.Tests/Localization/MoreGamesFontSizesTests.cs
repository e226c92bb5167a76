using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Solitaire.Tests.UI;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The more-games chooser in a translated language: its game buttons carry that language's names, at 46 in Spanish,
/// 50 in Portuguese and at the button template's own size in Italian and English.
/// </summary>
public sealed class MoreGamesFontSizesTests
{
    private const float TemplateSize = 40f;

    [Theory]
    [InlineData(Language.SPANISH, 46f)]
    [InlineData(Language.PORTUGUESE, 50f)]
    [InlineData(Language.ITALIAN, TemplateSize)]
    [InlineData(Language.ENGLISH, TemplateSize)]
    public void Game_buttons_take_the_languages_size_and_names(Language language, float size)
    {
        using var scene = new TableSceneFixture();
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.Hub.ChangeLanguage(language, true);
        scene.Hub.DisplayMoreGames();
        scene.Engine.Step();
        var table = scene.UI.Localization!;
        var buttons = Singletons.Instance!.MoreGamesUIManager!.GamesButtons;

        Assert.Equal(language, table.Language);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.Equal(size, button.text!.FontSize));
        var spider = buttons.First(button => button.SolitaireType == SolitaireType.SPIDER_SUIT2);
        Assert.Equal(table.ShortGameNameText(SolitaireType.SPIDER_SUIT2), spider.text!.Text);
    }
}
