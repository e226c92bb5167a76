using System.Collections.Concurrent;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Physics;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;

namespace Solitaire.UI.Table;

/// <summary>
/// The packaged templates of the card table, built in code: the card and container views, the two drop-zone
/// markers, the deck designs ("DecksSprites/Deck0Sprites" to "Deck2Sprites") and the table backgrounds
/// ("Backgrounds/Background0Sprites" to "Background11Sprites"). The art is painted once per process and kept
/// as images; each holder made from a template owns the sprites it shows.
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
    public const string DECKS_FOLDER = "DecksSprites/";

    /// <summary>The unscaled size of a card view, the size the layouts scale.</summary>
    public static readonly Vector2 CardSize = new(CardFaceArt.WIDTH, CardFaceArt.HEIGHT);

    /// <summary>Cards and containers stand by the middle of their top edge.</summary>
    public static readonly Vector2 ViewPivot = new(0.5f, 1f);

    // Suit lists in the order the deck designs keep them.
    private static readonly Suit[] SuitListOrder = [Suit.CLUB, Suit.DIAMOND, Suit.HEART, Suit.SPADE];

    private static readonly ConcurrentDictionary<string, Image> Painted = new();

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(CARD, BuildCard);
        templates.Register(STOCK, parent => BuildStock(parent));
        templates.Register(WASTE, parent => BuildContainer<Waste2DUIConnector>(parent, "Waste", TableArt.Slot.Waste));
        templates.Register(FOUNDATION, parent => BuildFoundation(parent));
        templates.Register(PILE, parent => BuildContainer<Pile2DUIConnector>(parent, "Pile", TableArt.Slot.Pile));
        templates.Register(CELL, parent => BuildContainer<Cell2DUIConnector>(parent, "Cell", TableArt.Slot.Cell));
        templates.Register(DROP_ZONE, parent => BuildDropZone(parent, true));
        templates.Register(INVISIBLE_DROP_ZONE, parent => BuildDropZone(parent, false));
        for (var design = 0; design < DeckDesign.COUNT; design++)
        {
            var id = design;
            templates.Register(DECKS_FOLDER + $"Deck{id}Sprites", parent => BuildDeck(parent, id));
        }
        for (var background = 0; background < BackgroundArt.COUNT; background++)
        {
            var id = background;
            templates.Register(BaseUIManager.BACKGROUNDS_FOLDER + BaseUIManager.BackgroundHolderName(id), parent => BuildBackground(parent, id));
        }
    }

    /// <summary>"Deck1Sprites" for front 1, "Deck2Sprites" for front 2, "Deck0Sprites" for every other front.</summary>
    public static string DeckTemplateName(int cardFrontId) => DECKS_FOLDER + cardFrontId switch
    {
        1 => "Deck1Sprites",
        2 => "Deck2Sprites",
        _ => "Deck0Sprites",
    };

    /// <summary>The index of a suit's list in a deck design.</summary>
    public static int SuitListIndex(Suit suit) => suit switch
    {
        Suit.SPADE => 3,
        Suit.DIAMOND => 1,
        Suit.CLUB => 0,
        Suit.HEART => 2,
        _ => -1,
    };

    private static Image Paint(string key, Func<Image> painter) => Painted.GetOrAdd(key, _ => painter());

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
        view.unlimitedDealSprite = SlotSprite("deals-unlimited", () => TableArt.PaintDealsLeft(TableArt.DealsLeft.Unlimited));
        view.threeDealsLeftSprite = SlotSprite("deals-3", () => TableArt.PaintDealsLeft(TableArt.DealsLeft.Three));
        view.twoDealsLeftSprite = SlotSprite("deals-2", () => TableArt.PaintDealsLeft(TableArt.DealsLeft.Two));
        view.oneDealsLeftSprite = SlotSprite("deals-1", () => TableArt.PaintDealsLeft(TableArt.DealsLeft.One));
        view.noDealsLeftSprite = SlotSprite("deals-0", () => TableArt.PaintDealsLeft(TableArt.DealsLeft.None));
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
        view.placeHolders = [SlotSprite("foundation", () => TableArt.PaintSlot(TableArt.Slot.Foundation))];
        return obj;
    }

    private static GameObject BuildContainer<T>(GameObject parent, string name, TableArt.Slot? slot) where T : BaseUIConnector, new()
    {
        var obj = parent.CreateChild(name);
        ViewRect(obj);
        var image = obj.AddComponent<UIImage>();
        if (slot is { } kind)
        {
            image.Sprite = SlotSprite(kind.ToString(), () => TableArt.PaintSlot(kind));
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
            image.Sprite = SlotSprite("drop-zone", () => TableArt.PaintSlot(TableArt.Slot.DropZone));
        else
            image.Color = Color.Transparent;
        obj.AddComponent<TriggerArea>();
        obj.AddComponent<DropZoneUIConnector>();
        return obj;
    }

    private static GameObject BuildDeck(GameObject parent, int designId)
    {
        var obj = parent.CreateChild($"Deck{designId}Sprites");
        var holder = obj.AddComponent<DeckSprites>();
        var design = DeckDesign.ById(designId);
        foreach (var suit in SuitListOrder)
        {
            var faces = new List<Sprite>();
            foreach (var rank in Enum.GetValues<Rank>())
                faces.Add(new Sprite(Paint($"face-{designId}-{suit}-{rank}", () => CardFaceArt.Paint(design, suit, rank)), $"{rank} of {suit}"));
            holder.AllCardsSprites.Add(new ListOfSprites(faces));
        }
        var backs = new List<Sprite>();
        for (var back = 0; back < CardBackArt.COUNT; back++)
        {
            var id = back;
            backs.Add(new Sprite(Paint($"back-{id}", () => CardBackArt.Paint(id)), $"back {id}"));
        }
        holder.AllCardBacksSprites = new ListOfSprites(backs);
        return obj;
    }

    private static GameObject BuildBackground(GameObject parent, int id)
    {
        var obj = parent.CreateChild($"Background{id}Sprites");
        var holder = obj.AddComponent<BackgroundsSprites>();
        holder.PortraitBackground = new Sprite(Paint($"background-{id}-portrait", () => BackgroundArt.Paint(id, true)), $"background {id} portrait");
        holder.LandscapeBackground = new Sprite(Paint($"background-{id}-landscape", () => BackgroundArt.Paint(id, false)), $"background {id} landscape");
        return obj;
    }

    // The slot pictures are shared by every view of a kind for the process; they are few and small.
    private static readonly ConcurrentDictionary<string, Sprite> SlotSprites = new();

    private static Sprite SlotSprite(string key, Func<Image> painter) => SlotSprites.GetOrAdd(key, k => new Sprite(Paint("slot-" + k, painter), k));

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
