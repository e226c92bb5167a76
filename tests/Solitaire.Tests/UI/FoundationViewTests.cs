using Solitaire.Core;
using Solitaire.Flow;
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

    // The window shapes the table-fit tests lay every game out in; a tall window shows the phone edition's portrait table.
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    [InlineData(800, 1280)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    public void Calculations_next_rank_labels_stand_clear_of_the_piles_under_the_foundations(int width, int height)
    {
        var portrait = height > width && Dictionaries.GameTypeDictionary[SolitaireGroupType.MOBILE_COLLECTION].AllGames.Contains(SolitaireType.CALCULATION);
        using var scene = new TableSceneFixture(width, height, portrait ? ApplicationType.ANDROID_COLLECTION : ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(SolitaireType.CALCULATION, null);
        scene.Settle();
        var game = scene.Hub.Game!;

        foreach (var foundation in game.Foundations!)
        {
            var label = ((Foundation2DUIConnector)foundation.FoundationUIConnector).nextRankText!;
            var (labelMin, labelMax) = label.Rect.WorldBounds;
            // The text stands at the top of its box, as tall as its laid lines.
            var textBottom = labelMax.Y - (labelMax.Y - labelMin.Y) * label.PreferredHeight / label.Rect.Size.Y;
            var (pileMin, pileMax) = game.Piles![foundation.Id].UIConnector.Transform.WorldBounds;
            var (foundationMin, _) = foundation.UIConnector.Transform.WorldBounds;

            Assert.True(label.PreferredHeight > 0, "the label lays out no text");
            Assert.True(labelMax.Y <= foundationMin.Y + 0.5f, $"foundation {foundation.Id}'s label covers the foundation");
            Assert.True(textBottom >= pileMax.Y - 0.5f,
                $"foundation {foundation.Id}'s label reaches {pileMax.Y - textBottom:0.0} px into pile {foundation.Id} at {width}x{height}");
            Assert.True(labelMin.X < pileMax.X && pileMin.X < labelMax.X, "the label is not over its pile");
        }
    }
}
