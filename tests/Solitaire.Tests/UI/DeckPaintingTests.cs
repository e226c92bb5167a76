using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Art;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>Deck sheets are painted off the frame that deals: the deal travels with plain cards, then the cards show the painted sheet.</summary>
public sealed class DeckPaintingTests
{
    private static Vector3[] Positions(TableSceneFixture scene) =>
        [.. scene.UI.CardViews.Cast<CardUIConnector>().Select(c => c.Position)];

    private static int TextureDrawsOfWidth(TableSceneFixture scene, int width) =>
        scene.Backend.Renderer.Commands.Count(c => c.Kind == "texture" && c.Texture?.Width == width);

    [Fact]
    public void Opening_a_game_with_no_painted_deck_deals_with_plain_cards_and_shows_the_painted_sheet_once_it_is_made()
    {
        DeckPainting? painting = null;
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS, beforeStart: engine =>
        {
            painting = DeckPainting.For(engine);
            painting.IsHeld = true;
        });
        try
        {
            scene.Hub.StartRandomGameRequested(SolitaireType.CLASSIC_FREECELL);
            for (var i = 0; i < 120 && !scene.UI.IsMovementInProcess; i++)
                scene.Engine.Step();
            Assert.True(scene.UI.IsMovementInProcess, "No deal started.");
            var sheet = scene.UI.GetCardImage(Suit.SPADE, Rank.ACE, isFacingFront: true)!.Sheet;

            // The deal travels while the sheet is still to be painted; the cards draw the quarter-size stand-in.
            var start = Positions(scene);
            scene.Engine.StepFrames(6);
            Assert.False(sheet.IsReady);
            Assert.True(scene.UI.IsMovementInProcess);
            Assert.Contains(start.Zip(Positions(scene)), p => Vector3.Distance(p.First, p.Second) > 20);
            Assert.True(TextureDrawsOfWidth(scene, DeckSheet.Width / DeckSheet.STAND_IN_DIVISOR) >= 40);
            Assert.Equal(0, TextureDrawsOfWidth(scene, DeckSheet.Width));

            // Released, a frame-by-frame run waits for it at the start of the next frame, which draws it.
            painting!.IsHeld = false;
            scene.Engine.Step();
            Assert.True(sheet.IsReady);
            Assert.True(TextureDrawsOfWidth(scene, DeckSheet.Width) >= 40);
            Assert.Equal(0, TextureDrawsOfWidth(scene, DeckSheet.Width / DeckSheet.STAND_IN_DIVISOR));
        }
        finally
        {
            // Also reached when an assertion fails, and before the scene is disposed, so the
            // painting is never left held.
            painting!.IsHeld = false;
        }
    }

    [Theory]
    [InlineData(0, Suit.SPADE, Rank.ACE)]
    [InlineData(1, Suit.HEART, Rank.QUEEN)]
    [InlineData(2, Suit.DIAMOND, Rank.TEN)]
    public void A_card_of_the_sheet_painted_off_the_main_thread_is_the_card_painted_on_its_own(int design, Suit suit, Rank rank)
    {
        using var engine = TestEngine.Create();
        GameArt.Register(engine);

        // Asking for the pictures comes first; the sheets are then given two frames to be painted.
        var face = GameArt.CardFace(engine, design, suit, rank)!;
        var back = GameArt.CardBack(engine, 5)!;
        engine.Step();
        engine.Step();

        Assert.True(face.Sheet.IsReady);
        Assert.Equal(CardFaceArt.Paint(DeckDesign.ById(design), suit, rank).Pixels, face.CopyPixels().Pixels);
        Assert.Equal(CardBackArt.Paint(5).Pixels, back.CopyPixels().Pixels);
    }
}
