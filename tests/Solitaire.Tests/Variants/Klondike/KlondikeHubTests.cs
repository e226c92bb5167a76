/*
 * Starts each Klondike type through the hub and checks that the controller, the hint manager and
 * the dealt cards agree with the catalogue and the rules. A second test creates the options
 * manager named by the Klondike application's row.
 */
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Klondike;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeHubTests
{
    public static TheoryData<SolitaireType> Types() => new(KlondikeTypes.All);

    [Theory]
    [MemberData(nameof(Types))]
    public void The_hub_deals_every_klondike_type_with_the_controller_and_hint_filter_its_catalogue_row_names(SolitaireType type)
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        // Cleared before the game starts, because the controller class is expected to come from
        // the catalogue row.
        scene.Hub.ControllerFactory = null;

        scene.Hub.StartRandomGameRequested(type);
        scene.StepPastDelay();

        var game = Assert.IsAssignableFrom<BaseKlondikeGameController>(scene.Hub.Game);
        Assert.Equal((type, Dictionaries.GamesDictionary[type].SolitaireGameType), (game.Type, game.GetType()));
        Assert.IsType<KlondikeHintManager>(game.HintManager);
        Assert.True(game.WasDeckDealt());
        // After the deal the stock and the piles together hold every card, 52 for one pack or 156
        // for three, so none has gone astray.
        Assert.Equal(52 * game.Rules.DeckRules.PacksAmount, game.Stock.CardsCount + game.Piles!.Sum(p => p.CardsCount));
    }

    [Fact]
    public void The_klondike_edition_runs_with_the_klondike_options_manager()
    {
        using var fixture = new PersistenceFixture();

        var manager = Dictionaries.Create<BaseOptionsManager>(Dictionaries.ApplicationDictionary[ApplicationType.ANDROID_KLONDIKE].OptionsManager, "the options manager");

        Assert.IsType<KlondikeOptionsManager>(manager);
        // Creating the manager also registers it, so the shared instance must be the very object
        // returned.
        Assert.Same(manager, Singletons.Instance!.OptionsManager);
    }
}
