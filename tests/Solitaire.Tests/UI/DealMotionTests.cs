using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The deal in motion: dealt cards travel from the deck, on a new game, a numbered game and a restart alike, and
/// a slow first frame does not swallow the travel.
/// </summary>
public sealed class DealMotionTests
{
    public enum Start { NewGame, Numbered, Restart }

    private static Vector3[] Positions(TableSceneFixture scene) =>
        [.. scene.UI.CardViews.Cast<CardUIConnector>().Select(c => c.Position)];

    private static void Request(TableSceneFixture scene, Start start)
    {
        switch (start)
        {
            case Start.NewGame: scene.Hub.StartRandomGameRequested(SolitaireType.CLASSIC_FREECELL); break;
            case Start.Numbered: scene.Hub.StartNumberedGameRequested(1234); break;
            case Start.Restart: scene.Hub.RestartGameRequested(); break;
        }
    }

    /// <summary>Steps until the deal's cards are made and moving; the frame that made them may take a whole second.</summary>
    private static void StepUntilTheDealStarts(TableSceneFixture scene, double stall)
    {
        for (var i = 0; i < 120 && !scene.UI.IsMovementInProcess; i++)
            scene.Engine.Step();
        Assert.True(scene.UI.IsMovementInProcess, "No deal started.");
        scene.Backend.Advance(stall);
    }

    [Theory]
    [InlineData(Start.NewGame, 0.0)]
    [InlineData(Start.Numbered, 0.0)]
    [InlineData(Start.NewGame, 1.0)]
    [InlineData(Start.Numbered, 1.0)]
    [InlineData(Start.Restart, 0.0)]
    [InlineData(Start.Restart, 1.0)]
    public void Mid_deal_the_cards_stand_away_from_their_dealt_places(Start start, double stall)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartRandomGameRequested(SolitaireType.CLASSIC_FREECELL);
        scene.Settle();

        Request(scene, start);
        StepUntilTheDealStarts(scene, stall);
        scene.Engine.StepFrames(6);
        var middle = Positions(scene);
        Assert.True(scene.UI.IsMovementInProcess, "The deal was over within six frames.");
        scene.Settle();
        var dealt = Positions(scene);

        Assert.Equal(52, dealt.Length);
        var away = middle.Zip(dealt).Count(p => Vector3.Distance(p.First, p.Second) > 20);
        Assert.True(away > 26, $"Only {away} of 52 cards were still travelling mid-deal.");
    }

    [Theory]
    [InlineData(Start.NewGame)]
    [InlineData(Start.Numbered)]
    [InlineData(Start.Restart)]
    public void The_dealt_cards_leave_from_the_middle_of_the_table_bottom(Start start)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartRandomGameRequested(SolitaireType.CLASSIC_FREECELL);
        StepUntilTheDealStarts(scene, 0);
        scene.Settle();

        Request(scene, start);
        StepUntilTheDealStarts(scene, 0);

        // The deck lies at the middle of the game area's bottom edge, which the layout knows once it has taken
        // the table's size; every card waits there on the deal's first frame.
        var deck = scene.UI.LayoutManager!.GetCardPositionInDeck();
        Assert.Equal(640f, deck.X, 1f);
        Assert.All(Positions(scene), p => Assert.True(Vector2.Distance(new(p.X, p.Y), new(deck.X, deck.Y)) < 0.5f, $"A card starts at {p}."));
    }

    /// <summary>Where each card lies, by its id.</summary>
    private static Dictionary<int, Vector3> PlacesById(TableSceneFixture scene) =>
        scene.UI.CardViews.Cast<CardUIConnector>().ToDictionary(c => c.card.Id, c => c.Position);

    [Fact]
    public void A_restart_deals_the_same_cards_to_the_same_places_with_the_moves_and_clock_of_the_deal()
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartRandomGameRequested(SolitaireType.CLASSIC_FREECELL);
        StepUntilTheDealStarts(scene, 0);
        scene.Settle();
        var dealt = PlacesById(scene);
        var game = scene.Hub.Game!;
        var card = game.Piles!.Select(p => p.TopCard!).First(c => game.GetDropZones(c).Count > 0);
        // A tap on the card, as its view hands it on.
        game.MoveWasAttempted();
        game.CardClicked(card);
        scene.Settle();
        Assert.Equal(1, game.Statistics.Moves);
        scene.Engine.StepSeconds(3);

        scene.Hub.RestartGameRequested();
        StepUntilTheDealStarts(scene, 0);
        Assert.True(scene.UI.IsMovementInProcess, "The restart dealt without motion.");
        scene.Settle();
        scene.Engine.StepSeconds(2);

        var restarted = scene.Hub.Game!;
        Assert.NotSame(game, restarted);
        Assert.Equal((0, 0), (restarted.Statistics.Moves, restarted.Statistics.Timer));
        Assert.Equal(dealt.Keys.Order(), PlacesById(scene).Keys.Order());
        foreach (var (id, place) in PlacesById(scene))
            Assert.True(Vector3.Distance(dealt[id], place) < 0.5f, $"Card {id} lies at {place}, dealt at {dealt[id]}.");
    }
}
