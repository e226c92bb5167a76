using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Table;
using Solitaire.Variants.Canfield;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The foundation views of the real table: the empty picture shows the rank the game starts them with, and the next-rank label.</summary>
public sealed class FoundationViewTests
{
    private static TableSceneFixture Dealt(SolitaireType type)
    {
        var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        return scene;
    }

    private static string Shown(Foundation foundation) =>
        ((Foundation2DUIConnector)foundation.FoundationUIConnector).image!.Sprite!.Name;

    [Fact]
    public void Canfields_foundations_show_the_rank_of_the_base_card_dealt()
    {
        using var scene = Dealt(SolitaireType.CANFIELD);
        // A deal whose base card is no Ace, so that the picture of an Ace would be wrong.
        while (((CanfieldGameController)scene.Hub.Game!).Foundations![0].BottomCard!.Rank == Rank.ACE)
        {
            scene.Hub.StartGameWithDeck(SolitaireType.CANFIELD, null);
            scene.Settle();
        }
        var game = scene.Hub.Game!;
        var baseRank = game.Foundations![0].BottomCard!.Rank;

        Assert.All(game.Foundations, f => Assert.Equal("foundation-" + baseRank, Shown(f)));
    }

    [Fact]
    public void Napoleons_Tomb_shows_Sevens_on_the_corners_and_a_Six_in_the_centre()
    {
        using var scene = Dealt(SolitaireType.NAPOLEONS_TOMB);
        var foundations = scene.Hub.Game!.Foundations!;

        Assert.Equal(["foundation-SEVEN", "foundation-SEVEN", "foundation-SEVEN", "foundation-SEVEN", "foundation-SIX"], foundations.Select(Shown));
    }

    [Fact]
    public void A_game_built_from_the_Ace_shows_the_Ace()
    {
        using var scene = Dealt(SolitaireType.KLONDIKE_TURN1_DECK1);

        Assert.All(scene.Hub.Game!.Foundations!, f => Assert.Equal("foundation-ACE", Shown(f)));
    }

    [Fact]
    public void Calculations_foundations_show_the_next_rank_each_wants_under_them()
    {
        using var scene = Dealt(SolitaireType.CALCULATION);
        var labels = scene.Hub.Game!.Foundations!
            .Select(f => ((Foundation2DUIConnector)f.FoundationUIConnector).nextRankText!).ToList();

        // The four foundations start at A, 2, 3 and 4 and build by ones, twos, threes and fours.
        Assert.All(labels, l => Assert.True(l.GameObject.ActiveInHierarchy));
        Assert.Equal(["2", "4", "6", "8"], labels.Select(l => l.Text));
        Assert.Equal(["J", "Q", "K"], FoundationUIConnector.Ranks);
    }
}
