/*
 * Checks that an option changed while a game is running reaches that same game. Each test builds a
 * hub fixture for one edition, starts the scene, takes the live controller from the hub, changes
 * options through the global Singletons and reads the effect on the controller it already holds.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Mod3;
using Solitaire.Variants.NapoleonsTomb;
using Xunit;

namespace Solitaire.Tests.Variants.NapoleonsTomb;

/// <summary>The Napoleon's Tomb and Mod3 editions' hub carrying their options into the running game.</summary>
public sealed class NapoleonsTombHubTests
{
    [Fact]
    public void Changing_the_recycles_during_a_game_applies_to_the_next_redeal_and_the_stock_shows_it()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_NAPOLEONS_TOMB);
        // Must be cleared before Started, so that the hub runs the edition's real controller, as
        // the type check below confirms.
        scene.Hub.ControllerFactory = null;
        scene.Started();
        var game = Assert.IsType<NapoleonsTombGameController>(scene.Hub.Game);
        Assert.IsType<NapoleonsTombOptionsManager>(Singletons.Instance!.OptionsManager);
        Assert.Equal(3, game.AmountOfRecycles);
        var ui = (HeadlessUIManager)Singletons.Instance.UIManager!;
        // An empty foundation shows the rank that opens it: Six for the centre, Seven for the
        // corners.
        Assert.All(game.Foundations!, f => Assert.Equal(
            f.Id == NapoleonsTombGameController.CENTRE ? Rank.SIX : Rank.SEVEN,
            ((HeadlessUIManager.FoundationView)f.UIConnector).PlaceholderRankShown));

        Singletons.Instance.OptionsManager!.ChangeOption(OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES, 0);

        Assert.Equal(0, game.AmountOfRecycles);
        Assert.Equal(0, ui.LastStockRedealsLeft);
        // The stock has to be empty first, since only then does a tap on it ask for a redeal. With
        // 0 recycles the tap is refused and both counts stay 0.
        while (game.Stock.TopCard is { } card)
            game.CardClicked(card);
        var stockBefore = game.Stock.CardsCount;
        game.StockClicked(game.Stock);
        Assert.Equal(stockBefore, game.Stock.CardsCount);
        Assert.Equal(0, game.Statistics.StockRedeals);
    }

    [Fact]
    public void Switching_the_mod3_auto_move_during_a_game_reaches_the_running_game()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_MOD3);
        scene.Hub.ControllerFactory = null;
        scene.Started();
        var game = Assert.IsType<Mod3GameController>(scene.Hub.Game);
        Assert.IsType<Mod3OptionsManager>(Singletons.Instance!.OptionsManager);
        Assert.True(game.IsAutoMoveAcesAllowed);

        // Called without a value, ChangeOption flips the flag: true to false here, and back to
        // true below.
        Singletons.Instance.OptionsManager!.ChangeOption(OptionType.IS_MOD3_AUTO_MOVE);
        Assert.False(game.IsAutoMoveAcesAllowed);

        Singletons.Instance.OptionsManager.ChangeOption(OptionType.IS_MOD3_AUTO_MOVE);
        Assert.True(game.IsAutoMoveAcesAllowed);
    }
}
