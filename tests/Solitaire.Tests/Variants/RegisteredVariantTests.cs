/*
 * Starts each listed variant from data alone: the game type's row names the controller, layout and
 * hint classes, and the edition's row names the options manager. The test creates these objects
 * through Dictionaries, deals a game without a given deal, and counts the cards on the table. A
 * wrong or missing class in a row therefore fails here, without a test of that variant's rules.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>Every game type listed here can be started by the hub from its catalogue row alone.</summary>
public sealed class RegisteredVariantTests : IDisposable
{
    /// <summary>
    /// No options manager factory is passed in, because the test makes the one named by the edition
    /// itself.
    /// </summary>
    private readonly VariantTable _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]
    [InlineData(SolitaireType.ACES_UP, ApplicationType.ANDROID_ACES_UP)]
    [InlineData(SolitaireType.GOLF, ApplicationType.ANDROID_GOLF)]
    [InlineData(SolitaireType.YUKON, ApplicationType.ANDROID_YUKON)]
    [InlineData(SolitaireType.CANFIELD, ApplicationType.IOS_CANFIELD)]
    [InlineData(SolitaireType.GYPSY, ApplicationType.ANDROID_GYPSY)]
    [InlineData(SolitaireType.EASTHAVEN, ApplicationType.WINDOWS)]
    [InlineData(SolitaireType.SPIDER_SUIT1, ApplicationType.ANDROID_SPIDER)]
    [InlineData(SolitaireType.SPIDER_SUIT2, ApplicationType.IOS_SPIDER)]
    [InlineData(SolitaireType.SPIDER_SUIT4, ApplicationType.ANDROID_SPIDER)]
    [InlineData(SolitaireType.BEETLE_SUIT1, ApplicationType.WINDOWS)]
    [InlineData(SolitaireType.BEETLE_SUIT2, ApplicationType.WINDOWS)]
    [InlineData(SolitaireType.BEETLE_SUIT4, ApplicationType.WINDOWS)]
    [InlineData(SolitaireType.SCORPION, ApplicationType.WINDOWS)]
    [InlineData(SolitaireType.TRIPEAKS, ApplicationType.ANDROID_TRIPEAKS)]
    [InlineData(SolitaireType.SIMPLE_SIMON, ApplicationType.ANDROID_SIMPLE_SIMON)]
    [InlineData(SolitaireType.PYRAMID, ApplicationType.ANDROID_PYRAMID)]
    [InlineData(SolitaireType.NAPOLEONS_TOMB, ApplicationType.ANDROID_NAPOLEONS_TOMB)]
    [InlineData(SolitaireType.MOD3, ApplicationType.IOS_MOD3)]
    [InlineData(SolitaireType.CALCULATION, ApplicationType.ANDROID_CALCULATION)]
    [InlineData(SolitaireType.SPIDERETTE, ApplicationType.IOS_SPIDERETTE)]
    public void The_catalogue_row_makes_the_controller_layout_hints_and_edition_options_and_the_game_deals(
        SolitaireType type, ApplicationType edition)
    {
        var row = Dictionaries.GamesDictionary[type];
        // The options manager depends on the edition and not on the game type, so variants listed
        // with the same edition get the same class.
        var options = Dictionaries.Create<BaseOptionsManager>(Dictionaries.ApplicationDictionary[edition].OptionsManager, "options");
        var game = Dictionaries.Create<BaseGameController>(row.SolitaireGameType, "controller");
        var layout = Dictionaries.Create<BaseLayoutManager>(row.LayoutManager, "layout");

        Assert.NotNull(options);
        Assert.NotNull(layout);
        Assert.NotNull(game);
        // The controller must report the type it was looked up by, which catches a row that points
        // to another variant's controller.
        Assert.Equal(type, game.Type);
        // IsType wants exactly the class in the row; a subclass would fail.
        Assert.IsType(row.HintManager!, game.HintManager);

        // With null the game has to find a deal itself, so only totals can be checked, not single
        // cards.
        game.New(null);
        _table.UI.CompleteAllMoves();
        var cards = VariantChecks.Containers(game).Sum(c => c.CardsCount);
        var deckRules = game.Rules.DeckRules;
        // Each included suit has 13 cards in each pack: four suits in one pack give 52, in two
        // packs 104. A card lost or dealt twice changes the sum.
        Assert.Equal(13 * deckRules.IncludedSuitsCount * deckRules.PacksAmount, cards);
        Assert.True(game.WasDeckDealt());
    }
}
