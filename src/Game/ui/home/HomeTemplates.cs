/*
 * Builds the home screen's tiles in code and supplies the placing helpers, colors and sizes that
 * the rest of the screen draws with. Register ties a builder to each template name;
 * HomeUIController calls it before it builds its view, and FillSection later instantiates tiles by
 * those names. The plain and played tiles share one generic builder, the featured tile has its
 * own, and both take their badges from the same method. Each builder returns a root object
 * carrying a GameCard whose fields are already wired, because FillSection fetches that component
 * and calls Init on it straight away.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

/// <summary>
/// The home screen's tile templates, registered with the engine by name: a continue-playing tile, a featured
/// tile and an all-games tile, each a button with its picture, texts and badges. Also the small placing helpers
/// the home screen's parts share: rectangles measured from the parent's top left in canvas units.
/// </summary>
public static class HomeTemplates
{
    public const string PLAYED_CARD = "Home/PlayedGameCard";
    public const string FEATURED_CARD = "Home/FeaturedGameCard";
    public const string CARD = "Home/GameCard";

    public static readonly Vector2 CardSize = new(176f, 233.728f);
    /// <summary>
    /// OnStarted sets featured tiles to a width of 568 and scales the height in proportion, so at
    /// this size the tile keeps its built shape. The parts inside are placed from this size when
    /// the tile is built.
    /// </summary>
    public static readonly Vector2 FeaturedCardSize = new(568f, 280f);

    public static readonly Color TileColor = new(250, 248, 240);
    public static readonly Color PictureGround = new(24, 84, 50);
    public static readonly Color Ink = new(30, 34, 32);
    public static readonly Color SoftInk = new(95, 100, 98);
    public static readonly Color LightInk = new(245, 245, 235);
    public static readonly Color NewColor = new(40, 150, 70);
    public static readonly Color HotColor = new(220, 70, 40);
    public static readonly Color PlayedColor = new(30, 100, 170);

    public static void Register(Engine engine)
    {
        // The plain card is registered first and stands for all three names, so a second home
        // screen on the same engine registers nothing again.
        if (engine.Templates.IsRegistered(CARD))
            return;
        engine.Templates.Register(CARD, parent => BuildCard<GameCard>(parent, "GameCard"));
        engine.Templates.Register(PLAYED_CARD, parent =>
        {
            var tile = BuildCard<PlayedGameCard>(parent, "PlayedGameCard");
            var card = tile.GetComponent<PlayedGameCard>()!;
            // The tags end at 178 + 24 = 202, so this extra line starts just below them and ends
            // at 226, inside the tile's 233.728.
            card.lastPlayedTimeText = Label(tile, "LastPlayed", 8, 204, CardSize.X - 16, 22, 13, PlayedColor, HorizontalAlignment.Center);
            return tile;
        });
        engine.Templates.Register(FEATURED_CARD, BuildFeatured);
    }

    /// <summary>Places a rectangle by its top-left corner and size inside the parent, measured from the parent's top left.</summary>
    public static UIRect Place(GameObject obj, float left, float top, float width, float height)
    {
        // LayoutPage calls this every frame on objects already placed, so repeating it with the
        // same numbers must have no further effect.
        var rect = UIRect.Of(obj);
        rect.PlaceFromTopLeft(left, top, width, height);
        return rect;
    }

    public static RichTextLabel Label(GameObject parent, string name, float left, float top, float width, float height, float size,
        Color color, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var obj = parent.CreateChild(name);
        Place(obj, left, top, width, height);
        var label = obj.AddComponent<RichTextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        // Texts let the pointer through, so a press on a caption reaches the button or field
        // beneath it.
        label.HitTarget = false;
        return label;
    }

    public static UIImage Box(GameObject parent, string name, float left, float top, float width, float height, Color color, float radius = 0)
    {
        var obj = parent.CreateChild(name);
        Place(obj, left, top, width, height);
        // The image keeps its default hit target because some callers put a button on the box;
        // purely decorative boxes are switched off by the caller.
        var image = obj.AddComponent<UIImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// T must derive from GameCard, since FillSection looks tiles up by that type.
    /// </summary>
    private static GameObject BuildCard<T>(GameObject parent, string name) where T : GameCard, new()
    {
        var tile = parent.CreateChild(name);
        // The position is provisional: the grid or LayoutStrip moves the tile afterwards.
        Place(tile, 0, 0, CardSize.X, CardSize.Y);
        tile.AddComponent<UIImage>().Color = TileColor;
        tile.GetComponent<UIImage>()!.CornerRadius = 10;
        var card = tile.AddComponent<T>();
        card.button = tile.AddComponent<UIButton>();
        card.image = Box(tile, "Picture", 6, 6, CardSize.X - 12, 124, PictureGround, 0);
        card.image.HitTarget = false;
        card.titleText = Label(tile, "Title", 8, 134, CardSize.X - 16, 44, 17, Ink, HorizontalAlignment.Center);
        card.tagText = Label(tile, "Tags", 8, 178, CardSize.X - 16, 24, 12, SoftInk, HorizontalAlignment.Center);
        (card.newTag, card.hotTag, card.difficultTag) = Badges(tile, 10, 10, CardSize.X - 20, 13);
        return tile;
    }

    private static GameObject BuildFeatured(GameObject parent)
    {
        var tile = parent.CreateChild("FeaturedGameCard");
        var size = FeaturedCardSize;
        Place(tile, 0, 0, size.X, size.Y);
        var frame = tile.AddComponent<UIImage>();
        frame.Color = PictureGround;
        var card = tile.AddComponent<GameCard>();
        card.button = tile.AddComponent<UIButton>();
        card.image = Box(tile, "Picture", 0, 0, size.X, size.Y, PictureGround);
        card.image.HitTarget = false;
        // Created after the picture and before the texts, so the translucent band darkens the
        // picture but not the words.
        Box(tile, "Band", 0, size.Y - 66, size.X, 66, new Color(0, 0, 0, 150)).HitTarget = false;
        card.titleText = Label(tile, "Title", 20, size.Y - 64, size.X - 40, 36, 27, LightInk);
        card.tagText = Label(tile, "Tags", 20, size.Y - 30, size.X - 40, 24, 15, new Color(220, 225, 215));
        (card.newTag, card.hotTag, card.difficultTag) = Badges(tile, 14, 14, size.X - 28, 15);
        return tile;
    }

    /// <summary>The new and hot badges in the top corners and the unused difficulty badge (hidden).</summary>
    private static (GameObject New, GameObject Hot, GameObject Difficult) Badges(GameObject tile, float left, float top, float width, float size)
    {
        // Badges scale with their text: size 13 gives 46.8 by 20.8, and half the height as radius
        // rounds the ends fully.
        var badgeWidth = size * 3.6f;
        var badgeHeight = size * 1.6f;
        GameObject Badge(string name, string text, float x, Color color)
        {
            var badge = Box(tile, name, x, top, badgeWidth, badgeHeight, color, badgeHeight / 2);
            badge.HitTarget = false;
            Label(badge.GameObject, "Text", 0, 0, badgeWidth, badgeHeight, size, Color.White, HorizontalAlignment.Center).Text = "<b>" + text + "</b>";
            // A new tile shows no badge until one is activated through the card's fields.
            badge.GameObject.SetActive(false);
            return badge.GameObject;
        }
        // On a plain card HOT starts at 10 + 156 - 46.8 = 119.2 and so ends at 166, 10 units from
        // the right edge.
        return (Badge("NewBadge", "NEW", left, NewColor), Badge("HotBadge", "HOT", left + width - badgeWidth, HotColor),
            Badge("DifficultBadge", "HARD", left, Ink));
    }
}
