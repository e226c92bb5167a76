using System.Runtime.CompilerServices;
using Solitaire.Core;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI.Art;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// Where textures keep their pixels (a window's), the deck sheet and the table's painted pictures leave memory
/// once they are on a texture, and nothing else keeps them for the process; the cards still read as painted.
/// </summary>
public sealed class PaintedArtMemoryTests
{
    internal static Engine WindowLikeEngine()
    {
        var engine = TestEngine.Create();
        ((HeadlessBackend)engine.Backend).TexturesKeepPixels = true;
        GameArt.Register(engine);
        return engine;
    }

    [Fact]
    public void A_painted_deck_sheet_leaves_memory_once_drawn_and_its_cards_read_back_as_painted()
    {
        using var engine = WindowLikeEngine();
        var face = GameArt.CardFace(engine, 2, Suit.HEART, Rank.JACK)!;
        // No frame runs between the painting's end and the draw that takes it, as when it ends mid-frame.
        Assert.True(SpinWait.SpinUntil(() => face.Sheet.IsReady, TimeSpan.FromSeconds(60)), "The deck was not painted.");

        var picture = DrawAndWatch(engine, face);

        Assert.False(face.Sheet.HoldsPixels);
        Assert.True(LeavesMemory(picture), "The deck's painted sheet stayed in memory after its texture was made.");
        Assert.Equal(CardFaceArt.Paint(DeckDesign.ById(2), Suit.HEART, Rank.JACK).Pixels, face.CopyPixels().Pixels);
    }

    [Theory]
    [InlineData("Backgrounds/Background3Sprites/Landscape")]
    [InlineData("Table/Foundation/ACE")]
    public void A_painted_table_picture_leaves_memory_once_drawn(string path)
    {
        using var engine = WindowLikeEngine();
        var sprite = GameArt.Picture(engine, path)!;

        var picture = DrawAndWatch(engine, sprite);

        Assert.False(sprite.Sheet.HoldsPixels);
        Assert.True(LeavesMemory(picture), $"{path} stayed in memory after its texture was made.");
    }

    /// <summary>Draws the sprite's sheet once and watches the picture it was made from.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawAndWatch(Engine engine, Sprite sprite)
    {
        var picture = new WeakReference(sprite.Sheet.Image);
        sprite.Sheet.GetTexture(engine.Backend, sprite.Source, out _);
        return picture;
    }

    /// <summary>
    /// Whether the watched picture is collected within a few seconds. A card-sized picture is handed to a worker
    /// that makes its smaller copies, and that queued work holds it until it has run (on a busy test machine, a
    /// while after the draw): only a reference that outlasts it is a leak.
    /// </summary>
    private static bool LeavesMemory(WeakReference picture) => SpinWait.SpinUntil(() =>
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return !picture.IsAlive;
    }, TimeSpan.FromSeconds(10));
}
