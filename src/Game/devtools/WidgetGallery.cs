/*
 * Builds one canvas of sample widgets and art when its scene is built, with every position written
 * as a fixed number. Build makes the background, then hands the root to one helper per region:
 * cards, table pictures, paragraphs, controls, scroll views and calendar. Those helpers place
 * things through Box, which measures from the parent's top left, and add text through Label or
 * Caption. The regions do not check each other's space, so moving or enlarging one means checking
 * its neighbours' numbers. The Deal button is the one widget given a listener, and it finds its
 * card by object name.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Audio;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Tweening;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Table;

namespace Solitaire.DevTools;

/// <summary>
/// A developer scene that shows the toolkit and the game's own art alone, with sample data: a table
/// background, a face-up and a face-down card of each deck design, the table pictures and icons, an English
/// and a Hebrew paragraph of rich text, and every widget (button, toggle, input fields, scroll views, list
/// and grid layouts, a faded group, a plain label); the button plays the deal sound and pops a card with a
/// scale tween. It is laid out for a 1280 x 800 canvas; the places of the
/// cards are fixed (<see cref="CardBoxes"/>), so a screenshot of it can be checked.
/// </summary>
public static class WidgetGallery
{
    public const string SCENE = "Gallery";

    /// <summary>
    /// Cards start 125 units apart in CardBoxes, so this width leaves a gap of 15. The sixth card
    /// spans 655 to 765, short of the slots at 790, and the height puts the cards' lower edge at 30
    /// + 154 = 184, above the paragraphs at 200.
    /// </summary>
    public const float CARD_WIDTH = 110f;
    public const float CARD_HEIGHT = 154f;

    private static readonly Color Panel = new(255, 255, 255, 225);
    private static readonly Color Ink = new(20, 24, 30);
    private static readonly Color Accent = new(40, 90, 170);

    /// <summary>The six cards' boxes in canvas units from the top left: per design a face-up card, then its back.</summary>
    public static IReadOnlyList<(float X, float Top)> CardBoxes { get; } =
        [.. Enumerable.Range(0, 6).Select(i => (30f + i * 125f, 30f))];

    /// <summary>
    /// Only the builder is registered here; it ignores the scene it is given and uses the captured
    /// engine.
    /// </summary>
    public static void Register(Engine engine) => engine.Scenes.Register(SCENE, scene => Build(engine));

    public static UICanvas Build(Engine engine)
    {
        var canvas = UICanvas.Create(engine, "Gallery", new Vector2(1280, 800), 0.5f);
        var root = canvas.GameObject;

        var background = root.CreateChild("Background");
        UIRect.Of(background).Stretch();
        // The template serves only as a carrier of sprites: it is instantiated, its component is
        // read, and the object is then switched off so that it takes no part in the scene.
        var holder = engine.Templates.Instantiate(GameArt.BackgroundTemplate(3), root);
        var backgrounds = holder.GetComponent<BackgroundsSprites>()!;
        // The choice is made once, while building; a square screen gets the landscape picture, and
        // a later change of screen shape does not swap it.
        background.AddComponent<UIImage>().Sprite = engine.ScreenHeight > engine.ScreenWidth
            ? backgrounds.PortraitBackground
            : backgrounds.LandscapeBackground;
        holder.SetActive(false);
        background.GetComponent<UIImage>()!.HitTarget = false;

        AddCards(engine, root);
        AddTablePictures(engine, root);
        AddParagraphs(engine, root);
        AddControls(engine, root);
        AddScrollViews(root);
        AddCalendar(root);
        return canvas;
    }

    private static void AddCards(Engine engine, GameObject root)
    {
        (Suit Suit, Rank Rank)[] shown = [(Suit.HEART, Rank.KING), (Suit.SPADE, Rank.QUEEN), (Suit.DIAMOND, Rank.SEVEN)];
        // The sample array has three entries and CardBoxes six, two for each design, so a fourth
        // design would need more of both or the indexing fails.
        for (var design = 0; design < DeckDesign.COUNT; design++)
        {
            var deck = engine.Templates.Instantiate(GameArt.DeckTemplate(design), root);
            var sprites = deck.GetComponent<DeckSprites>()!;
            deck.SetActive(false);
            var (suit, rank) = shown[design];
            // The deck keeps its faces in one list per suit, in the order of SuitListOrder, so the
            // suit is turned into its position there and not cast; the rank's own value is the
            // index within the list.
            var list = Array.IndexOf(GameArt.SuitListOrder, suit);
            // Design 1, for example, takes boxes 2 and 3, so its face is at x = 280 and its back
            // at x = 405.
            var (x, top) = CardBoxes[2 * design];
            Picture(root, $"Card{design}", x, top, CARD_WIDTH, CARD_HEIGHT, sprites.AllCardsSprites[list].Sprites[(int)rank]);
            (x, top) = CardBoxes[2 * design + 1];
            Picture(root, $"Back{design}", x, top, CARD_WIDTH, CARD_HEIGHT, sprites.AllCardBacksSprites.Sprites[design]);
        }
    }

    private static void AddTablePictures(Engine engine, GameObject root)
    {
        string[] paths =
        [
            GameArt.SlotPath(TableArt.Slot.Pile), GameArt.SlotPath(TableArt.Slot.Foundation),
            GameArt.SlotPath(TableArt.Slot.DropZone), GameArt.DealsLeftPath(TableArt.DealsLeft.Unlimited),
            GameArt.DealsLeftPath(TableArt.DealsLeft.Two),
        ];
        // Slots are 80 wide and 92 apart; the fifth runs from 790 + 4 * 92 = 1158 to 1238, inside
        // the 1280 canvas. A sixth would run past the edge.
        for (var i = 0; i < paths.Length; i++)
            Picture(root, "Slot" + i, 790 + i * 92, 30, 80, 112, GameArt.Picture(engine, paths[i]));
        // A new member of the icon enumeration shows up here by itself. At 24 units each, the row
        // holds 20 icons before passing the canvas edge: the twentieth ends at 790 + 19 * 24 + 22
        // = 1268.
        var icons = Enum.GetValues<IconArt.Icon>();
        for (var i = 0; i < icons.Length; i++)
            Picture(root, "Icon" + icons[i], 790 + i * 24, 156, 22, 22, GameArt.Picture(engine, GameArt.IconPath(icons[i])));
    }

    private static void AddParagraphs(Engine engine, GameObject root)
    {
        // The order matters, because the text refers to these pictures by position: sprite=0 in
        // the English paragraph is the star.
        var inline = new InlineSprites(
            [.. new[] { IconArt.Icon.Star, IconArt.Icon.Check, IconArt.Icon.Hint }.Select(i => GameArt.Picture(engine, GameArt.IconPath(i))!)]);

        var english = Label(Box(root, "English", 30, 200, 600, 210, Panel), 10,
            "<b>Klondike</b> tips<br>Build the four <size=\"34\">foundations</size> up from ace to king, "
            + "red on black: ♠ ♥ ♣ ♦. <sprite=0> Today is the 3<sup>rd</sup>.\nAn Italian tip: ⦁ “Dai un’occhiata”.");
        english.Sprites = inline;
        english.Color = Ink;

        // Stored for right-to-left display: letters in reading order, the number's digits reversed.
        var hebrew = Label(Box(root, "Hebrew", 650, 200, 600, 210, Panel), 10,
            "<b>טיפים</b><br>העבירו את כל הקלפים אל הבסיסים, מאס ועד מלך.\nנותרו 52 קלפים בקופה.");
        hebrew.IsRightToLeft = true;
        hebrew.HorizontalAlignment = HorizontalAlignment.Right;
        hebrew.Color = Ink;
    }

    private static void AddControls(Engine engine, GameObject root)
    {
        // The button deals: the deal sound plays and the first card pops out and back.
        var button = Box(root, "Button", 30, 430, 180, 56, Accent);
        var player = root.AddComponent<AudioPlayer>();
        button.AddComponent<UIButton>().AddListener(() =>
        {
            player.PlayOneShot(GameArt.Clip(engine, SoundArt.Effect.Deal));
            // The name must match the one AddCards gives the first design's face. The lookup
            // happens at the click, so the order in which Build adds the regions does not matter
            // to it.
            var card = UIRect.Of(root.FindChild("Card0")!);
            var tweens = TweenSystem.For(engine);
            // Running tweens on the card are stopped first, so that a second click in mid-pop does
            // not leave two of them setting the same scale. The shrink starts from the completion
            // of the growth, making 0.15 + 0.15 = 0.3 seconds in all.
            tweens.KillAll(card);
            tweens.Scale(card, new Vector3(1.15f, 1.15f, 1f), 0.15f).SetEase(Ease.OutBack)
                .OnComplete(() => tweens.Scale(card, Vector3.One, 0.15f).SetEase(Ease.InBack));
        });
        Caption(button, "Deal", Color.White);

        var toggle = Box(root, "Toggle", 230, 430, 56, 56, Panel);
        // The mark is centred by its numbers: 10 + 36 + 10 = 56, the toggle's side.
        var mark = Box(toggle, "Mark", 10, 10, 36, 36, Accent);
        var switcher = toggle.AddComponent<UIToggle>();
        switcher.Mark = mark;
        switcher.SetWithoutNotify(true);

        var field = Box(root, "NameField", 306, 430, 300, 56, Panel);
        var input = field.AddComponent<UIInputField>();
        // The angle brackets are sample data that resembles a mark-up tag, as a player's typed
        // name might.
        input.Text = "Player <1>";

        var notes = Box(root, "FeedbackField", 626, 430, 300, 110, Panel);
        var multi = notes.AddComponent<UIInputField>();
        multi.IsMultiLine = true;
        multi.Text = "First line\nSecond line";

        var faded = Box(root, "FadedGroup", 946, 430, 304, 56, Accent);
        // The group sits on the same object as the image and the button, above the caption, so one
        // alpha and one interactable flag are set for the whole tile.
        var group = faded.AddComponent<UIGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        faded.AddComponent<UIButton>();
        Caption(faded, "Half faded", Color.White);

        var plain = Box(root, "PlainName", 946, 500, 304, 40, Panel);
        // Made plain so that the bold tags appear as characters; the same string in a rich label
        // would be read as mark-up.
        var name = Label(plain, 6, "<b>Ann</b>", isPlain: true);
        name.Color = Ink;
        name.FontSize = 24;
    }

    private static void AddScrollViews(GameObject root)
    {
        var list = Box(root, "List", 30, 560, 300, 210, Panel);
        // The lines go under the scroll view's content, not under the box. Eleven active lines
        // need 4 + 11 * 40 + 10 * 4 = 484 units against a box height of 210, so there is something
        // to scroll.
        var scroll = UIScrollView.Create(list);
        var layout = scroll.Content!.GameObject.AddComponent<UIVerticalLayout>();
        layout.Spacing = 4;
        layout.PaddingTop = 4;
        for (var i = 1; i <= 12; i++)
        {
            var line = scroll.Content.GameObject.CreateChild("Line" + i);
            UIRect.Of(line).SizeDelta = new Vector2(0, 40);
            line.AddComponent<UIImage>().Color = i % 2 == 0 ? new Color(220, 228, 240) : new Color(240, 240, 246);
            var text = Label(line, 4, $"Line {i}");
            text.Color = Ink;
            text.FontSize = 24;
            line.SetActive(i != 3); // an inactive line takes no room
        }
        // Applied after the loop, once every line has its height and its active state, since both
        // decide the positions.
        layout.Apply();

        var strip = Box(root, "Strip", 350, 560, 420, 110, Panel);
        var horizontal = UIScrollView.Create(strip, vertical: false, horizontal: true);
        var content = horizontal.Content!;
        // No layout measures this strip, so the width is worked out by hand: the last tile ends at
        // 10 + 9 * 110 + 100 = 1100, and 10 more give a right margin. Changing the tile count
        // means changing this as well as the loop.
        content.SizeDelta = new Vector2(10 * 110 + 10, 0);
        for (var i = 0; i < 10; i++)
        {
            var tile = content.GameObject.CreateChild("Tile" + i);
            var rect = UIRect.Of(tile);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(10 + i * 110, -10);
            rect.SizeDelta = new Vector2(100, 90);
            // The casts stay within a byte for these ten tiles: the last has red 60 + 162 = 222
            // and blue 200 - 108 = 92. Red would pass 255 at i = 11.
            tile.AddComponent<UIImage>().Color = new Color((byte)(60 + i * 18), 120, (byte)(200 - i * 12));
            Caption(tile, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Color.White);
        }
        // Set last, because a normalized position refers to the scrollable range, which depends on
        // the content width given above.
        horizontal.HorizontalNormalizedPosition = 0.3f;
    }

    private static void AddCalendar(GameObject root)
    {
        var calendar = Box(root, "Calendar", 790, 560, 460, 210, Panel);
        var grid = calendar.CreateChild("Days");
        var rect = UIRect.Of(grid);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(6, -6);
        var layout = grid.AddComponent<UIGridLayout>();
        // Seven columns take 7 * 60 + 6 * 4 = 444 units, and thirty days make five rows of 5 * 36
        // + 4 * 4 = 196. With the offset of 6 that is 450 by 202, inside the 460 by 210 box.
        layout.Columns = 7;
        layout.CellSize = new Vector2(60, 36);
        layout.Spacing = new Vector2(4, 4);
        for (var day = 1; day <= 30; day++)
        {
            var cell = grid.CreateChild("Day" + day);
            UIRect.Of(cell);
            cell.AddComponent<UIImage>().Color = day == 3 ? Accent : new Color(226, 232, 240);
            Caption(cell, day.ToString(System.Globalization.CultureInfo.InvariantCulture), day == 3 ? Color.White : Ink);
        }
        // The cells get no position of their own in the loop; the grid places them here, once all
        // thirty exist.
        layout.Apply();
    }

    /// <summary>A child placed by its top-left corner, in canvas units from the parent's top left, with a plain colour.</summary>
    private static GameObject Box(GameObject parent, string name, float x, float top, float width, float height, Color color)
    {
        var obj = parent.CreateChild(name);
        var rect = UIRect.Of(obj);
        // With both anchors on the same point, SizeDelta is the size itself. Vertical positions
        // grow upwards, so the distance from the top is negated: a top of 30 becomes y = -30.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
        obj.AddComponent<UIImage>().Color = color;
        return obj;
    }

    private static void Picture(GameObject parent, string name, float x, float top, float width, float height, Sprite? sprite)
    {
        // Box adds an image to each object it makes, so the lookup cannot come back null here.
        var image = Box(parent, name, x, top, width, height, Color.White).GetComponent<UIImage>()!;
        image.Sprite = sprite;
    }

    /// <summary>A rich-text label (or a plain one, which shows mark-up as typed) filling its parent inside a margin.</summary>
    private static RichTextLabel Label(GameObject parent, float margin, string text, bool isPlain = false)
    {
        var obj = parent.CreateChild("Text");
        var rect = UIRect.Of(obj);
        rect.Stretch();
        // On a stretched rectangle SizeDelta is the difference from the parent's size, so a margin
        // of 10 in a 600 by 210 box leaves 580 by 190. It has to follow Stretch, which sets up the
        // anchors this relies on.
        rect.SizeDelta = new Vector2(-2 * margin, -2 * margin);
        RichTextLabel label = isPlain ? obj.AddComponent<TextLabel>() : obj.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = 26;
        return label;
    }

    private static void Caption(GameObject parent, string text, Color color)
    {
        var obj = parent.CreateChild("Caption");
        UIRect.Of(obj).Stretch();
        // A plain label, so caption text is shown as typed; without wrapping it stays on one line
        // even when wider than its parent.
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.Color = color;
        label.FontSize = 24;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
    }
}
