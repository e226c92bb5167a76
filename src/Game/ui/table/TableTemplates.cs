using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Physics;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;

namespace Solitaire.UI.Table;

/// <summary>
/// The packaged templates of the card table, built in code: the card and container views and the two
/// drop-zone markers, showing the project's own art (<see cref="GameArt"/>, which also gives the deck-design
/// and background templates).
/// </summary>
public static class TableTemplates
{
    public const string CARD = "Table/Card";
    public const string STOCK = "Table/Stock";
    public const string WASTE = "Table/Waste";
    public const string FOUNDATION = "Table/Foundation";
    public const string PILE = "Table/Pile";
    public const string CELL = "Table/Cell";
    public const string DROP_ZONE = "Table/DropZone";
    public const string INVISIBLE_DROP_ZONE = "Table/InvisibleDropZone";

    /// <summary>The unscaled size of a card view, the size the layouts scale.</summary>
    public static readonly Vector2 CardSize = new(CardFaceArt.WIDTH, CardFaceArt.HEIGHT);

    /// <summary>Cards and containers stand by the middle of their top edge.</summary>
    public static readonly Vector2 ViewPivot = new(0.5f, 1f);

    public static void Register(Engine engine)
    {
        GameArt.Register(engine);
        var templates = engine.Templates;
        templates.Register(CARD, BuildCard);
        templates.Register(STOCK, parent => BuildStock(parent));
        templates.Register(WASTE, parent => BuildContainer<Waste2DUIConnector>(parent, "Waste", TableArt.Slot.Waste));
        templates.Register(FOUNDATION, parent => BuildFoundation(parent));
        templates.Register(PILE, parent => BuildContainer<Pile2DUIConnector>(parent, "Pile", TableArt.Slot.Pile));
        templates.Register(CELL, parent => BuildContainer<Cell2DUIConnector>(parent, "Cell", TableArt.Slot.Cell));
        templates.Register(DROP_ZONE, parent => BuildDropZone(parent, true));
        templates.Register(INVISIBLE_DROP_ZONE, parent => BuildDropZone(parent, false));
    }

    /// <summary>"Deck1Sprites" for front 1, "Deck2Sprites" for front 2, "Deck0Sprites" for every other front.</summary>
    public static string DeckTemplateName(int cardFrontId) => GameArt.DeckTemplate(cardFrontId is 1 or 2 ? cardFrontId : 0);

    /// <summary>The index of a suit's list in a deck design.</summary>
    public static int SuitListIndex(Suit suit) => suit switch
    {
        Suit.SPADE => 3,
        Suit.DIAMOND => 1,
        Suit.CLUB => 0,
        Suit.HEART => 2,
        _ => -1,
    };

    private static GameObject BuildCard(GameObject parent)
    {
        var obj = parent.CreateChild("Card");
        ViewRect(obj);
        var image = obj.AddComponent<UIImage>();
        // The contact area is the card's middle half, so a card dropped across two places goes to the one it mostly covers.
        obj.AddComponent<TriggerArea>().Size = CardSize * 0.5f;
        obj.AddComponent<Card2DUIConnector>().image = image;
        return obj;
    }

    private static GameObject BuildStock(GameObject parent)
    {
        var obj = BuildContainer<Stock2DUIConnector>(parent, "Stock", null);
        var view = obj.GetComponent<Stock2DUIConnector>()!;
        view.image = obj.GetComponent<UIImage>();
        view.unlimitedDealSprite = Picture(obj, GameArt.DealsLeftPath(TableArt.DealsLeft.Unlimited));
        view.threeDealsLeftSprite = Picture(obj, GameArt.DealsLeftPath(TableArt.DealsLeft.Three));
        view.twoDealsLeftSprite = Picture(obj, GameArt.DealsLeftPath(TableArt.DealsLeft.Two));
        view.oneDealsLeftSprite = Picture(obj, GameArt.DealsLeftPath(TableArt.DealsLeft.One));
        view.noDealsLeftSprite = Picture(obj, GameArt.DealsLeftPath(TableArt.DealsLeft.None));
        view.image!.Sprite = view.unlimitedDealSprite;
        return obj;
    }

    private static GameObject BuildFoundation(GameObject parent)
    {
        var obj = parent.CreateChild("Foundation");
        ViewRect(obj);
        var view = obj.AddComponent<Foundation2DUIConnector>();
        var picture = obj.CreateChild("Picture");
        UIRect.Of(picture).Stretch();
        view.image = picture.AddComponent<UIImage>();
        view.image.HitTarget = false;
        // One empty-foundation picture per rank, the Ace first: a game whose foundations start elsewhere picks its own.
        view.placeHolders = [.. Enum.GetValues<Rank>().Select(rank => Picture(obj, GameArt.FoundationPath(rank)))];
        var label = obj.CreateChild("NextRank");
        var labelRect = UIRect.Of(label);
        labelRect.SetAnchors(0f, 1f, -FoundationUIConnector.NEXT_RANK_LABEL_DEPTH, -0.02f);
        labelRect.SizeDelta = Vector2.Zero;
        view.nextRankText = label.AddComponent<RichTextLabel>();
        view.nextRankText.HorizontalAlignment = HorizontalAlignment.Center;
        view.nextRankText.VerticalAlignment = VerticalAlignment.Top;
        view.nextRankText.Color = Color.White;
        view.nextRankText.AutoSize = true;
        view.nextRankText.FontSize = 40;
        view.nextRankText.HitTarget = false;
        label.SetActive(false);
        return obj;
    }

    private static GameObject BuildContainer<T>(GameObject parent, string name, TableArt.Slot? slot) where T : BaseUIConnector, new()
    {
        var obj = parent.CreateChild(name);
        ViewRect(obj);
        var image = obj.AddComponent<UIImage>();
        if (slot is { } kind)
        {
            image.Sprite = Picture(obj, GameArt.SlotPath(kind));
            image.HitTarget = false;
        }
        obj.AddComponent<T>();
        return obj;
    }

    private static GameObject BuildDropZone(GameObject parent, bool isVisible)
    {
        var obj = parent.CreateChild(isVisible ? "DropZone" : "InvisibleDropZone");
        ViewRect(obj);
        var image = obj.AddComponent<UIImage>();
        image.HitTarget = false;
        if (isVisible)
            image.Sprite = Picture(obj, GameArt.SlotPath(TableArt.Slot.DropZone));
        else
            image.Color = Color.Transparent;
        obj.AddComponent<TriggerArea>();
        obj.AddComponent<DropZoneUIConnector>();
        return obj;
    }

    /// <summary>A picture of the project's art, registered with the engine by <see cref="GameArt.Register"/>.</summary>
    private static Sprite? Picture(GameObject obj, string path) => GameArt.Picture(obj.Engine, path);

    private static UIRect ViewRect(GameObject obj)
    {
        var rect = UIRect.Of(obj);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = ViewPivot;
        rect.SizeDelta = CardSize;
        return rect;
    }
}
