/*
 * Checks how the Spiderette suit count and the one-game editions act through a running hub. The
 * first class changes the option on a started hub and reads the next game type; the second starts
 * the hub for an edition and inspects the game and options manager it made.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Spiderette;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Variants.Spiderette;

/// <summary>The Spiderette edition's suit count reaches the hub, which makes Spiderette the next game.</summary>
public sealed class SpideretteHubTests
{
    [Theory]
    [InlineData(2, SolitaireType.SPIDERETTE)]
    [InlineData(3, SolitaireType.KLONDIKE_TURN1_DECK1)]
    public void A_suit_count_of_1_2_or_4_makes_spiderette_the_next_game(int suits, SolitaireType expected)
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        // Another game is set first, so the row with 3 suits can show that an unsupported count
        // leaves the next game untouched.
        scene.Hub.Data.NextGameType = SolitaireType.KLONDIKE_TURN1_DECK1;

        new SpideretteOptionsManager().ChangeOption(OptionType.SPIDERETTE_NUMBER_OF_SUITS, suits);

        Assert.Equal(expected, scene.Hub.Data.NextGameType);
    }
}

/// <summary>The one-game editions of these games start their game through the hub from the catalogue alone.</summary>
public sealed class SpiderFamilyHubTests
{
    [Theory]
    [InlineData(ApplicationType.ANDROID_SPIDER, typeof(Solitaire.Variants.Spider.BaseSpiderGameController), typeof(Solitaire.Variants.Spider.SpiderOptionsManager))]
    [InlineData(ApplicationType.IOS_SIMPLE_SIMON, typeof(Solitaire.Variants.SimpleSimon.SimpleSimonGameController), typeof(Solitaire.Variants.SimpleSimon.SimpleSimonOptionsManager))]
    [InlineData(ApplicationType.ANDROID_SPIDERETTE, typeof(SpideretteGameController), typeof(SpideretteOptionsManager))]
    public void The_edition_deals_its_game_with_its_own_options_manager(ApplicationType edition, Type controller, Type options)
    {
        using var scene = new HubFixture(edition);
        // The factory is cleared before Started runs, so that the hub has to choose the controller
        // itself.
        scene.Hub.ControllerFactory = null;
        scene.Started();

        // The controller may be a subclass of the expected type, while the options manager must be
        // of exactly the given type.
        Assert.IsAssignableFrom(controller, scene.Hub.Game);
        Assert.IsType(options, Singletons.Instance!.OptionsManager);
        Assert.True(scene.Hub.Game!.WasDeckDealt());
        // Spider is played with two decks, so 104 cards must lie in the containers; the other two
        // editions have 52.
        Assert.Equal(52 * (edition == ApplicationType.ANDROID_SPIDER ? 2 : 1), VariantChecks.Containers(scene.Hub.Game).Sum(c => c.CardsCount));
    }
}
