/*
 * Deals a table at a portrait and a landscape size and compares the world position of its
 * container and card views with positions worked out from the scene's own LayoutManager.
 * ExpectedCardPosition and PilePosition rebuild the expected value from the container type and the
 * card's index, so the views are held to the layout and not to fixed coordinates. A second test
 * resizes the backend during a game and repeats the comparison for one pile.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Table;
using Solitaire.Variants.Freecell;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>Every view of a dealt table stands where the game's layout puts it, in both orientations.</summary>
public sealed class TableLayoutTests
{
    // Piles: [2 down, A up], [4 down, 3 up], [6 down, 5 up]; the stock holds K (bottom) up to 7 (top).
    public const string TINY_DEAL = "1,0,3,2,5,4,12,11,10,9,8,7,6";

    public static TheoryData<string, int, int> Tables => new()
    {
        { "tiny", 720, 1280 },
        { "tiny", 1280, 720 },
        { "freecell", 720, 1280 },
        { "freecell", 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_container_and_card_stands_at_its_layout_position(string game, int width, int height)
    {
        using var scene = new TableSceneFixture(width, height);
        BaseGameController controller = game == "tiny" ? scene.DealTiny(TINY_DEAL) : DealFreecell(scene);
        var layout = scene.UI.LayoutManager!;

        Assert.Equal(height > width, scene.UI.IsPortrait);
        Assert.Equal(layout.Scale, scene.UI.Scale);
        var area = scene.UI.gameAreaTransform!;
        Assert.Equal(new Vector2(layout.GameAreaAnchors.MinX, layout.GameAreaAnchors.MinY), area.AnchorMin);
        Assert.Equal(new Vector2(layout.GameAreaAnchors.MaxX, layout.GameAreaAnchors.MaxY), area.AnchorMax);

        foreach (var container in Containers(controller))
        {
            var view = container.UIConnector;
            var expected = layout.GetPosition(container.ContainerType, container.Id)!.Value;
            AssertNear(expected, view.WorldPosition);
            Assert.Equal(layout.Scale, view.Transform.LocalScale.X, 4);
            for (var i = 0; i < container.CardsCount; i++)
                AssertNear(ExpectedCardPosition(layout, container, i), container.Cards[i].CardUIConnector.WorldPosition);
        }
    }

    [Fact]
    public void Turning_the_screen_lays_the_table_out_again_and_shows_the_other_game_canvas()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var game = scene.DealTiny(TINY_DEAL);
        // Read before the resize, so the last assertions can show that the pile moved and not
        // merely that it agrees with the layout.
        var pilePortrait = game.Pile(2).UIConnector.WorldPosition;
        Assert.True(scene.UI.gamePortraitCanvas!.ActiveSelf);

        scene.Backend.Resize(1280, 720);
        // The turn is judged only after half a second of engine time, when the canvases and
        // positions have followed the new size.
        scene.Engine.StepSeconds(0.5);

        Assert.False(scene.UI.IsPortrait);
        Assert.True(scene.UI.gameLandscapeCanvas!.ActiveSelf);
        Assert.False(scene.UI.gamePortraitCanvas.ActiveSelf);
        // The game area is moved under the landscape canvas, so its parent changes along with the
        // active canvas.
        Assert.Same(scene.UI.gameLandscapeCanvas, scene.UI.gameArea!.Parent);
        var layout = scene.UI.LayoutManager!;
        AssertNear(layout.GetPilePosition(2)!.Value, game.Pile(2).UIConnector.WorldPosition);
        Assert.NotEqual(pilePortrait, game.Pile(2).UIConnector.WorldPosition);
        AssertNear(ExpectedCardPosition(layout, game.Pile(2), 1), game.Pile(2).TopCard!.CardUIConnector.WorldPosition);
    }

    private static ClassicFreecellGameController DealFreecell(TableSceneFixture scene)
    {
        var game = new ClassicFreecellGameController();
        game.New(null);
        scene.Settle();
        return game;
    }

    /// <summary>
    /// A game may leave some of these lists null; each null counts as empty, so one loop serves
    /// both games.
    /// </summary>
    private static IEnumerable<BaseSolitaireObject> Containers(BaseGameController game) =>
        new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .SelectMany(list => list ?? []);

    /// <summary>
    /// Adds the card's offset to its container's origin. A waste offset depends on the card count
    /// as well as the index, and a pile offset on the facings of its cards; the other containers
    /// need only type and index.
    /// </summary>
    private static Vector3 ExpectedCardPosition(BaseLayoutManager layout, BaseSolitaireObject container, int index)
    {
        var origin = layout.GetPosition(container.ContainerType, container.Id)!.Value;
        return container.ContainerType switch
        {
            ContainerType.PILE => PilePosition(layout, origin, container, index),
            ContainerType.WASTE => origin + layout.GetCardPositionInWaste(index, container.CardsCount, SolitaireType.KLONDIKE_TURN1_DECK1),
            _ => origin + layout.GetCardPosition(container.ContainerType, index),
        };
    }

    /// <summary>
    /// The margin factor comes from the origin and the facings of the whole pile, so it must be
    /// worked out before a single card's offset. For the first tiny pile the facings are [false,
    /// true], and index 1 gives the place of the face-up ace.
    /// </summary>
    private static Vector3 PilePosition(BaseLayoutManager layout, Vector3 origin, BaseSolitaireObject pile, int index)
    {
        var facings = pile.Cards.Select(c => c.IsFacingFront).ToList();
        var factor = layout.CalculateMarginFactorBetweenCardsInPile(origin, facings);
        return origin + layout.GetCardPositionInPile(index, facings, factor);
    }

    /// <summary>
    /// Allows a distance below 0.01, because positions reached through float transforms need not
    /// match bit for bit.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");
    }
}
