/*
 * Opens the widget gallery in a headless engine and checks what it draws and how its deal button
 * behaves. OpenGallery prepares the engine for both tests; one then reads the renderer's recorded
 * commands, the other taps the window and watches the first card and the audio player over time.
 */
using Solitaire.DevTools;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI.Art;
using Xunit;

namespace Solitaire.Tests.DevTools;

public sealed class WidgetGalleryTests
{
    /// <summary>
    /// The window size and the art are set before the gallery is built, and the final step produces
    /// the frame whose draw commands the first test reads.
    /// </summary>
    private static Engine OpenGallery()
    {
        var engine = TestEngine.Create();
        engine.Headless().Resize(1280, 800);
        GameArt.Register(engine);
        WidgetGallery.Build(engine);
        engine.Step();
        return engine;
    }

    [Fact]
    public void The_six_cards_are_drawn_at_their_boxes_in_front_of_the_background()
    {
        var engine = OpenGallery();

        var textures = engine.Headless().Renderer.Commands.Where(c => c.Kind == "texture").ToList();

        Assert.Equal((0f, 0f, 1280f, 800f), (textures[0].Rect.X, textures[0].Rect.Y, textures[0].Rect.Width, textures[0].Rect.Height));
        foreach (var (x, top) in WidgetGallery.CardBoxes)
        {
            var card = textures.FindIndex(c => Math.Abs(c.Rect.X - x) < 0.01f && Math.Abs(c.Rect.Y - top) < 0.01f
                && Math.Abs(c.Rect.Width - WidgetGallery.CARD_WIDTH) < 0.01f && Math.Abs(c.Rect.Height - WidgetGallery.CARD_HEIGHT) < 0.01f);
            // FindIndex gives -1 for no match, and index 0 is the background, so only a card drawn
            // after the background passes.
            Assert.True(card > 0, $"No card drawn at ({x}, {top}).");
        }
    }

    [Fact]
    public void The_deal_button_plays_the_deal_sound_and_pops_the_first_card_out_and_back()
    {
        var engine = OpenGallery();
        var card = UIRect.Of(engine.Find("Card0")!);
        var player = engine.FindObjectsOfType<Solitaire.Platform.Audio.AudioPlayer>().Single();

        // The tap is aimed at a window position, not at a named object, so it depends on the
        // layout at 1280 by 800.
        engine.Tap(120, 458);
        engine.StepFrames(6);
        // Scale and sound are sampled after six frames, while the pop is still under way; half a
        // second later both must be over.
        var grown = card.LocalScale.X;
        var wasPlaying = player.IsPlaying;
        engine.StepSeconds(0.5);

        Assert.True(wasPlaying, "The deal sound did not play.");
        Assert.True(grown > 1.05f, $"The card did not grow: {grown}.");
        Assert.Equal(1f, card.LocalScale.X, 3);
        Assert.False(player.IsPlaying);
    }
}
