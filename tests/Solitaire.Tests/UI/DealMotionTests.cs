using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The deal in motion: dealt cards travel from the deck, and a slow first frame does not swallow the travel.</summary>
public sealed class DealMotionTests
{
    public enum Start { NewGame, Numbered }

    private static Vector3[] Positions(TableSceneFixture scene) =>
        [.. scene.UI.CardViews.Cast<CardUIConnector>().Select(c => c.Position)];

    private static void Request(TableSceneFixture scene, Start start)
    {
        switch (start)
        {
            case Start.NewGame: scene.Hub.StartRandomGameRequested(SolitaireType.CLASSIC_FREECELL); break;
            case Start.Numbered: scene.Hub.StartNumberedGameRequested(1234); break;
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
}
