using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Headless;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// A requested game tells the deck's pictures the size its cards will be drawn at before the deal makes them,
/// as the last table of its type drew them, and that is the size the deal then draws them at: a window's
/// backend paints the deck's copy at that size in the frames before the deal. A type not dealt before tells nothing.
/// </summary>
public sealed class DeckDrawnSizeAheadTests
{
    [Theory]
    [InlineData(ApplicationType.WINDOWS, 1280, 800, SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.SPIDER_SUIT1)]
    [InlineData(ApplicationType.WINDOWS, 1280, 800, SolitaireType.SPIDER_SUIT1, SolitaireType.KLONDIKE_TURN1_DECK1)]
    [InlineData(ApplicationType.WINDOWS, 800, 1280, SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.CLASSIC_FREECELL)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 720, 1280, SolitaireType.CLASSIC_FREECELL, SolitaireType.KLONDIKE_TURN1_DECK1)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, 1280, 720, SolitaireType.KLONDIKE_TURN1_DECK1, SolitaireType.YUKON)]
    public void The_size_told_ahead_is_the_size_the_last_table_of_the_type_and_the_deal_draw_the_cards_at(
        ApplicationType edition, int width, int height, SolitaireType type, SolitaireType other)
    {
        using var scene = new TableSceneFixture(width, height, edition);
        scene.Hub.StartRandomGameRequested(type);
        scene.Settle();
        var first = CardDrawSizes(scene);

        var before = Prepared(scene).Count;
        scene.Hub.StartRandomGameRequested(other);
        Assert.Equal(before, Prepared(scene).Count);
        scene.Settle();
        var second = CardDrawSizes(scene);

        scene.Hub.StartRandomGameRequested(type);
        // Told at the request, before the deal's frame makes the cards.
        var told = Prepared(scene).Skip(before).ToList();
        Assert.NotEmpty(told);
        Assert.Empty(scene.UI.CardViews);
        scene.Settle();
        var third = CardDrawSizes(scene);

        Assert.Equal(first.ToHashSet(), third.ToHashSet());
        foreach (var (part, size) in third)
            Assert.Contains(told, t => Near(t.PartSize, part) && Near(t.DrawnSize, size));
        // The two types are laid out at other scales, so what was told is not just the size of any table.
        Assert.DoesNotContain(second, s => third.Any(t => Near(t.Size, s.Size)));
    }

    /// <summary>The part and drawn sizes of the card pictures in the last frame (each size once).</summary>
    private static List<(Vector2 Part, Vector2 Size)> CardDrawSizes(TableSceneFixture scene)
    {
        scene.Engine.Step();
        var decks = DeckTextures(scene);
        return [.. scene.Backend.Renderer.Commands
            .Where(c => c.Kind == "texture" && c.Texture is { } t && decks.Contains(t))
            .Select(c => (new Vector2(c.Source.Width, c.Source.Height), new Vector2(c.Rect.Width, c.Rect.Height)))
            .Distinct()];
    }

    private static HashSet<ITexture> DeckTextures(TableSceneFixture scene) =>
    [
        .. scene.UI.CardViews.OfType<CardUIConnector>()
            .Select(c => scene.UI.GetCardImage(c.card.Suit, c.card.Rank, c.card.IsFacingFront))
            .OfType<Sprite>()
            .Select(s => s.Sheet.GetTexture(scene.Backend)),
    ];

    /// <summary>Every size told so far to the textures of the deck sheets the table's cards show.</summary>
    private static List<(Vector2 PartSize, Vector2 DrawnSize)> Prepared(TableSceneFixture scene) =>
    [
        .. scene.UI.DeckSheets.Select(s => s.GetTexture(scene.Backend)).OfType<HeadlessTexture>()
            .SelectMany(t => t.PreparedDrawings),
    ];

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
}
