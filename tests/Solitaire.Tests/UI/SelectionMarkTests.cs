/*
 * Deals a Pyramid game on a real table scene, clicks a free card through the game controller and
 * follows the colour of that card's view: the selection colour while it is chosen, its earlier
 * colour once the selection is cleared.
 */
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI.Table;
using Solitaire.Variants.Pyramid;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>Pyramid's chosen card on the real table: its mark shows over the draggable mark a free card already carries.</summary>
public sealed class SelectionMarkTests
{
    [Fact]
    public void The_first_card_chosen_takes_the_selection_colour_and_gives_it_back_when_dropped()
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(SolitaireType.PYRAMID, null);
        scene.Settle();
        var game = (PyramidGameController)scene.Hub.Game!;
        // Kings are passed over because Pyramid's rules remove them alone, without a partner to
        // wait for; OfType also drops the null top of an empty pile.
        var free = game.Piles!.Select(p => p.TopCard).OfType<Card>()
            .First(c => c.Rank != Rank.KING && game.IsDraggable(c));
        var view = (Card2DUIConnector)free.CardUIConnector;
        var before = view.image.Color;

        game.CardClicked(free);

        Assert.Equal([free], game.Selection);
        Assert.Equal(view.selectedColor, view.image.Color);
        // Without this check the test would also pass if both marks had the same colour.
        Assert.NotEqual(before, view.image.Color);

        game.ClearSelection();

        Assert.Equal(before, view.image.Color);
    }
}
