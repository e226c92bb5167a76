using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Mod3;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>
/// Every game type of the catalogue, dealt through the hub onto the real table views, over window shapes from
/// four by three to the long phones: every container and card lies inside the game area (above the bar) and the
/// containers stand apart. A pile that can grow is also fanned at every length from its deal up to the longest
/// the rules allow, with its dealt face-down cards under face-up ones and all face up, as the pile view fans it.
/// </summary>
public sealed class TableFitTests
{
    private static readonly (int Width, int Height)[] Windows =
    [
        (1280, 800), (1024, 768), (2340, 1080), (800, 1280), (720, 1280), (1080, 2340),
    ];

    public static TheoryData<SolitaireType, int, int, bool> Cases()
    {
        var cases = new TheoryData<SolitaireType, int, int, bool>();
        foreach (var type in Dictionaries.GamesDictionary.Keys)
            foreach (var (width, height) in Windows)
                foreach (var rightHanded in new[] { true, false })
                    cases.Add(type, width, height, rightHanded);
        return cases;
    }

    private readonly record struct Box(string Name, ContainerType Kind, float Left, float Right, float Bottom, float Top)
    {
        public bool Overlaps(Box other) =>
            Left < other.Right - 0.5f && other.Left < Right - 0.5f && Bottom < other.Top - 0.5f && other.Bottom < Top - 0.5f;

        public Box Joined(float left, float right, float bottom, float top) =>
            this with { Left = Math.Min(Left, left), Right = Math.Max(Right, right), Bottom = Math.Min(Bottom, bottom), Top = Math.Max(Top, top) };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_card_lies_inside_the_game_area_and_the_containers_apart(SolitaireType type, int width, int height, bool rightHanded)
    {
        // A tall window shows a phone edition's portrait table; the types only the desktop edition serves keep
        // its landscape table there, scaled to the window's width. Wide windows show the desktop edition.
        var portrait = height > width && Dictionaries.GameTypeDictionary[SolitaireGroupType.MOBILE_COLLECTION].AllGames.Contains(type);
        using var scene = new TableSceneFixture(width, height, portrait ? ApplicationType.ANDROID_COLLECTION : ApplicationType.WINDOWS);
        if (!rightHanded)
            scene.Options.ChangeOption(OptionType.IS_RIGHT_HANDED);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        var game = scene.Hub.Game!;
        var layout = Singletons.Instance!.LayoutManager!;
        var area = scene.UI.gameAreaTransform!.Size;
        var (w, h) = (layout.CardWidthWithScale, layout.CardHeightWithScale);
        var where = $"{type} at {width}x{height}{(rightHanded ? "" : ", left-handed")}";
        Assert.True(w >= 0.03f * Math.Min(area.X, area.Y), $"{where}: the cards are only {w:0} wide.");

        var faults = new List<string>();
        void Inside(string name, Vector3 top)
        {
            if (top.X - w / 2 < -0.5f || top.X + w / 2 > area.X + 0.5f || top.Y - h < -0.5f || top.Y > area.Y + 0.5f)
                faults.Add($"{name} ({top.X - w / 2:0}..{top.X + w / 2:0} x {top.Y - h:0}..{top.Y:0}) leaves the game area {area.X:0} x {area.Y:0}");
        }
        Box CardBox(Box box, Vector3 top) => box.Joined(top.X - w / 2, top.X + w / 2, top.Y - h, top.Y);

        var boxes = new List<Box>();
        foreach (var container in Containers(game))
        {
            var name = $"{container.ContainerType} {container.Id}";
            var at = layout.GetPosition(container.ContainerType, container.Id);
            Assert.True(at is not null, $"{where}: {name} has no place.");
            var place = at!.Value;
            Inside(name, place);
            var box = CardBox(new Box(name, container.ContainerType, place.X, place.X, place.Y, place.Y), place);
            // The dealt cards where their views lie.
            foreach (var card in container.Cards)
            {
                var top = card.CardUIConnector.WorldPosition;
                Inside($"{name}, dealt {VariantTable.Show(card)}", top);
                box = CardBox(box, top);
            }
            if (container.ContainerType == ContainerType.WASTE)
                for (var i = 0; i < 3; i++)
                    box = CardBox(box, place + layout.GetCardPositionInWaste(i, 3, type));
            if (container is Pile pile)
                foreach (var (count, top) in LongerFans(layout, type, pile, TotalCards(game), place))
                {
                    Inside($"{name} fanned to {count} cards", top);
                    box = CardBox(box, top);
                }
            boxes.Add(box);
        }

        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                if (boxes[i].Overlaps(boxes[j]) && !OverlapByDesign(type, portrait, boxes[i].Kind, boxes[j].Kind))
                    faults.Add($"{boxes[i].Name} overlaps {boxes[j].Name}");
        Assert.True(faults.Count == 0, $"{where}: {string.Join("; ", faults.Distinct().Take(8))}");
    }

    /// <summary>
    /// The last card of the pile at every length from its dealt one to the longest its rules allow: the dealt
    /// facings with face-up cards added, and (for a pile that can be emptied and built again) all face up.
    /// </summary>
    private static IEnumerable<(int Count, Vector3 Top)> LongerFans(BaseLayoutManager layout, SolitaireType type, Pile pile, int totalCards, Vector3 place)
    {
        var longest = LongestPile(type, pile, totalCards);
        if (longest <= pile.CardsCount)
            yield break;
        var dealt = pile.Cards.Select(c => c.IsFacingFront).ToList();
        foreach (var below in new List<bool>[] { dealt, [] })
        {
            var facings = new List<bool>(below);
            while (facings.Count < longest)
            {
                facings.Add(true);
                var factor = layout.CalculateMarginFactorBetweenCardsInPile(place, facings);
                yield return (facings.Count, place + layout.GetCardPositionInPile(facings.Count - 1, facings, factor));
            }
        }
    }

    /// <summary>The most cards a pile can hold under its game's rules.</summary>
    private static int LongestPile(SolitaireType type, Pile pile, int totalCards) => type switch
    {
        // Cards only ever leave these piles.
        SolitaireType.GOLF or SolitaireType.PYRAMID or SolitaireType.TRIPEAKS => pile.CardsCount,
        SolitaireType.CANFIELD when pile.Id == 4 => pile.CardsCount,
        // Each place takes a card only while it is empty.
        SolitaireType.MAZE or SolitaireType.NAPOLEONS_TOMB => 1,
        // A row pile builds three ranks on its base: Two, Five, Eight, Jack and the like.
        SolitaireType.MOD3 when !Mod3Rules.IsTableau(pile.Id) => 4,
        // A pile that builds or is dealt onto has no tighter bound than every card of the game.
        _ => totalCards,
    };

    /// <summary>
    /// Containers the layout stacks over one another on purpose: the Spider foundations fanned in a column at the
    /// side of the landscape table (Scorpion's in both orientations), Spiderette's four stocks shifted along one
    /// another, the rows of a pyramid or of the peaks.
    /// </summary>
    private static bool OverlapByDesign(SolitaireType type, bool portrait, ContainerType a, ContainerType b)
    {
        if (a != b)
            return false;
        return type switch
        {
            SolitaireType.SCORPION => a == ContainerType.FOUNDATION,
            SolitaireType.SPIDER_SUIT1 or SolitaireType.SPIDER_SUIT2 or SolitaireType.SPIDER_SUIT4
                or SolitaireType.BEETLE_SUIT1 or SolitaireType.BEETLE_SUIT2 or SolitaireType.BEETLE_SUIT4 => !portrait && a == ContainerType.FOUNDATION,
            SolitaireType.SPIDERETTE => a == ContainerType.STOCK,
            SolitaireType.PYRAMID or SolitaireType.TRIPEAKS => a == ContainerType.PILE,
            _ => false,
        };
    }

    private static int TotalCards(BaseGameController game) => Containers(game).Sum(c => c.CardsCount);

    private static IEnumerable<BaseSolitaireObject> Containers(BaseGameController game) =>
        new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .SelectMany(list => list ?? []);
}
