/*
 * Compares the sprite on the first stock before a save with the one after a load. Each test deals
 * through the hub, brings the stock into the state of interest and hands the scene to
 * AssertResumedWithTheSamePicture, or names the picture directly. Settle has to follow each deal,
 * tap and load, so that the picture is read once the table is at rest.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// A game stored and resumed shows the same deals-left picture on its stock as the table showed: a stock that is
/// never dealt again keeps its "no deals left" picture instead of offering endless redeals, and the Vegas games
/// keep counting the passes through the stock that are left.
/// </summary>
public sealed class StockPictureResumeTests
{
    /// <summary>
    /// Hands out each known type, with or without a stock, because that is only seen once a game is
    /// dealt; the test leaves early for a type that has none.
    /// </summary>
    public static TheoryData<SolitaireType> TypesWithAStock() => [.. Dictionaries.GamesDictionary.Keys];

    [Theory]
    [MemberData(nameof(TypesWithAStock))]
    public void A_resumed_deal_shows_the_stock_picture_of_the_deal(SolitaireType type)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        if (scene.Hub.Game!.Stocks is not { Count: > 0 })
            return;

        AssertResumedWithTheSamePicture(scene);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)]
    public void A_vegas_game_resumed_with_its_stock_drawn_out_shows_the_passes_left(SolitaireType type)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        var game = scene.Hub.Game!;
        // Taps until no top card is left. A Klondike deal leaves 24 cards on the stock, so 60 taps
        // are ample, and the limit turns a stock that never empties into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 60 && game.Stocks![0].TopCard is { } top; i++)
        {
            game.CardClicked(top);
            scene.Settle();
        }
        Assert.True(game.Stocks![0].IsEmpty, $"{type}: the stock was not drawn out");

        AssertResumedWithTheSamePicture(scene);
    }

    [Fact]
    public void A_scorpion_dealt_after_a_game_of_endless_redeals_shows_that_its_stock_is_dealt_only_once()
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(SolitaireType.KLONDIKE_TURN1_DECK1, null);
        scene.Settle();
        // Makes sure the endless-redeals picture was really showing, or the check after the
        // Scorpion deal would prove nothing about leftovers.
        Assert.Equal("unlimited-deals picture", Name(scene.Hub.Game!));

        scene.Hub.StartGameWithDeck(SolitaireType.SCORPION, null);
        scene.Settle();
        var game = scene.Hub.Game!;
        game.CardClicked(game.Stocks![0].TopCard!);
        scene.Settle();

        Assert.True(game.Stocks[0].IsEmpty);
        Assert.Equal("no-deals picture", Name(game));
    }

    private static void AssertResumedWithTheSamePicture(TableSceneFixture scene)
    {
        var game = scene.Hub.Game!;
        // Held before the save, so that nothing the load does to the view can change it.
        var before = Picture(game);

        scene.Hub.SaveGame(false);
        Assert.True(scene.Hub.LoadGame(false), $"{game.Type}: the stored game was not resumed");
        scene.Settle();

        // The game is read from the hub again, since loading may put another controller there. The
        // sprites are compared by reference: the very same picture object must show.
        Assert.True(ReferenceEquals(before, Picture(scene.Hub.Game!)), $"{game.Type}: the stock shows {Name(scene.Hub.Game!)}, not the {Name(game)} of the table");
    }

    private static object? Picture(BaseGameController game) => View(game).image!.Sprite;

    private static Stock2DUIConnector View(BaseGameController game) => (Stock2DUIConnector)game.Stocks![0].UIConnector;

    /// <summary>
    /// Puts the sprite into words for assertions and failure messages. The first match wins, and a
    /// sprite that matches none of the view's five pictures gives "unknown picture".
    /// </summary>
    private static string Name(BaseGameController game)
    {
        var view = View(game);
        var shown = view.image!.Sprite;
        return shown == view.unlimitedDealSprite ? "unlimited-deals picture"
            : shown == view.noDealsLeftSprite ? "no-deals picture"
            : shown == view.oneDealsLeftSprite ? "one-deal picture"
            : shown == view.twoDealsLeftSprite ? "two-deals picture"
            : shown == view.threeDealsLeftSprite ? "three-deals picture"
            : "unknown picture";
    }
}
