using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Solitaire.Core;
using Solitaire.Platform.Audio;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Table;

namespace Solitaire.UI.Art;

/// <summary>
/// Puts the project's own art and sounds where the screens look for them. Pictures and clips are resources
/// (<see cref="Engine.Resources"/>) under the paths below, made the first time they are loaded; the deck
/// designs and table backgrounds are also view templates (<see cref="Engine.Templates"/>) named
/// "DecksSprites/Deck0Sprites" to "Deck2Sprites" and "Backgrounds/Background0Sprites" to
/// "Background11Sprites", whose object carries a <see cref="DeckSprites"/> or <see cref="BackgroundsSprites"/>.
/// Painted pictures are kept for the process, so a second engine (a test's) does not paint them again, where
/// the engine's backend needs them kept (<see cref="IBackend.TexturesKeepPixels"/> false); a window's textures
/// keep their own pixels, and there the painted pictures are let go once they are on the graphics card.
/// </summary>
public static class GameArt
{
    public const string DECKS_FOLDER = "DecksSprites/";
    public const string BACKGROUNDS_FOLDER = "Backgrounds/";
    public const string TABLE_FOLDER = "Table/";
    public const string ICONS_FOLDER = "Icons/";
    public const string SOUNDS_FOLDER = "Sounds/";

    /// <summary>The suit of each list of a deck design's faces, in the list order.</summary>
    public static readonly Suit[] SuitListOrder = [Suit.CLUB, Suit.DIAMOND, Suit.HEART, Suit.SPADE];

    private static readonly ConcurrentDictionary<string, Image> Painted = new(StringComparer.Ordinal);

    // Pictures painted ahead on a worker for an engine (a table background while the home screen shows), each
    // taken once by that engine's table: another engine paints its own.
    private static readonly ConditionalWeakTable<Engine, ConcurrentDictionary<string, Lazy<Image>>> Prepared = new();

    // Clips and plain stand-in decks made ahead on a worker for an engine, each taken once by that engine's scene.
    private static readonly ConditionalWeakTable<Engine, ConcurrentDictionary<SoundArt.Effect, Lazy<short[]>>> PreparedSounds = new();
    private static readonly ConditionalWeakTable<Engine, ConcurrentDictionary<int, Lazy<Image>>> PreparedStandIns = new();

    /// <summary>Stand-ins made ahead for the engine and not yet taken by a deck.</summary>
    internal static int StandInsWaiting(Engine engine) => PreparedStandIns.TryGetValue(engine, out var waiting) ? waiting.Count : 0;

    /// <summary>Deck sheets painted card by card in this process (the others came from the card art cache).</summary>
    internal static int DecksPainted => DeckSheet.PaintedCount;

    public static string DeckTemplate(int designId) => $"{DECKS_FOLDER}Deck{designId}Sprites";

    public static string BackgroundTemplate(int backgroundId) => $"{BACKGROUNDS_FOLDER}Background{backgroundId}Sprites";

    public static string SlotPath(TableArt.Slot slot) => TABLE_FOLDER + slot;

    /// <summary>The picture of an empty foundation that starts at the rank.</summary>
    public static string FoundationPath(Rank rank) => TABLE_FOLDER + "Foundation/" + rank;

    public static string DealsLeftPath(TableArt.DealsLeft dealsLeft) => TABLE_FOLDER + "DealsLeft" + dealsLeft;

    public static string IconPath(IconArt.Icon icon) => ICONS_FOLDER + icon;

    public static string SoundPath(SoundArt.Effect effect) => SOUNDS_FOLDER + effect;

    /// <summary>The clips of a sound trigger, in playing order: three climbing clips for a foundation move, two for the auto-complete loop.</summary>
    public static IReadOnlyList<SoundArt.Effect> EffectsOf(SoundableActions action) => action switch
    {
        SoundableActions.GENERAL_BUTTON_CLICKED => [SoundArt.Effect.ButtonClick],
        SoundableActions.GENERAL_ERROR_SOUND => [SoundArt.Effect.Error],
        SoundableActions.OPTION_TOGGLE => [SoundArt.Effect.Toggle],
        SoundableActions.DEAL_FROM_DECK => [SoundArt.Effect.Deal],
        SoundableActions.IN_GAME_NOTIFICATION => [SoundArt.Effect.Notification],
        SoundableActions.HINT_CLICKED => [SoundArt.Effect.Hint],
        SoundableActions.UNDO_MOVE => [SoundArt.Effect.Undo],
        SoundableActions.UNDO_MOVE_UNAVAILABLE => [SoundArt.Effect.UndoUnavailable],
        SoundableActions.MOVE_TO_FOUNDATION => [SoundArt.Effect.Foundation0, SoundArt.Effect.Foundation1, SoundArt.Effect.Foundation2],
        SoundableActions.MOVE_TO_PILE or SoundableActions.MOVE_TO_CELL => [SoundArt.Effect.PlaceCard],
        SoundableActions.MOVE_TO_WASTE => [SoundArt.Effect.TurnCard],
        SoundableActions.WASTE_BACK_TO_STOCK => [SoundArt.Effect.Redeal],
        SoundableActions.GAME_WON => [SoundArt.Effect.GameWon],
        SoundableActions.GAME_SCORE_ANIMATION => [SoundArt.Effect.ScoreTick],
        SoundableActions.UNMOVEABLE_CARD_CLICKED => [SoundArt.Effect.CannotMove],
        SoundableActions.EMPTY_STOCK => [SoundArt.Effect.EmptyStock],
        SoundableActions.DRAG_REVERTED => [SoundArt.Effect.DragReverted],
        SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION => [SoundArt.Effect.AutoComplete1, SoundArt.Effect.AutoComplete2],
        _ => [],
    };

    /// <summary>Registers every picture, clip and template with the engine; a second call changes nothing.</summary>
    public static void Register(Engine engine)
    {
        var resources = engine.Resources;
        for (var design = 0; design < DeckDesign.COUNT; design++)
        {
            var id = design;
            var path = DeckTemplate(id);
            resources.RegisterFactory(path, () => MakeDeck(engine, id));
            engine.Templates.Register(path, parent => BuildDeckHolder(engine, parent, id));
        }
        for (var background = 0; background < BackgroundArt.COUNT; background++)
        {
            var id = background;
            var path = BackgroundTemplate(id);
            foreach (var (picturePath, key, paint) in BackgroundPictures(id))
                resources.RegisterFactory(picturePath, () => Sprite(engine, key, paint));
            engine.Templates.Register(path, parent => BuildBackgroundHolder(engine, parent, id));
        }
        foreach (var (picturePath, key, paint) in TablePictures())
            resources.RegisterFactory(picturePath, () => Sprite(engine, key, paint));
        foreach (var effect in Enum.GetValues<SoundArt.Effect>())
            resources.RegisterFactory(SoundPath(effect), () => new AudioClip(effect.ToString(),
                Take(PreparedSounds, engine, effect)?.Value ?? SoundArt.Synthesise(effect), SoundArt.SAMPLE_RATE));
    }

    /// <summary>The clip of one effect, or null when the art was not registered with the engine.</summary>
    public static AudioClip? Clip(Engine engine, SoundArt.Effect effect) => engine.Resources.Load<AudioClip>(SoundPath(effect));

    /// <summary>A registered picture by its path, or null.</summary>
    public static Sprite? Picture(Engine engine, string path) => engine.Resources.Load<Sprite>(path);

    /// <summary>A card face of a deck design, as the table draws it (the chooser's sample of the design).</summary>
    public static Sprite? CardFace(Engine engine, int designId, Suit suit, Rank rank) =>
        engine.Resources.Load<DeckArt>(DeckTemplate(designId)) is { } art
            ? art.Faces[Array.IndexOf(SuitListOrder, suit)].Sprites[(int)rank]
            : null;

    /// <summary>A card back, as the table draws it.</summary>
    public static Sprite? CardBack(Engine engine, int backId) =>
        engine.Resources.Load<DeckArt>(DeckTemplate(0)) is { } art && backId >= 0 && backId < art.Backs.Sprites.Count
            ? art.Backs.Sprites[backId]
            : null;

    /// <summary>A picture painted once per process under a key and kept (the chooser's frames, the rules' pictures).</summary>
    public static Sprite PaintedOnce(string key, Func<Image> paint) => new(Painted.GetOrAdd(key, _ => paint()), key);

    /// <summary>
    /// A picture painted for an engine (or taken from the worker that painted it ahead): kept for the process only
    /// where the engine's textures do not keep it. A picture of a card's size (a container's) is drawn at the
    /// size of the table's cards, well below its own, from the frame that deals, a few frames after the table
    /// loads it: its texture's smaller copies are made on a worker meanwhile, not on that frame. A picture painted
    /// ahead had its copies made with it, so the frame that deals starts no worker that competes with it.
    /// </summary>
    private static Sprite Sprite(Engine engine, string key, Func<Image> paint)
    {
        var ahead = Take(Prepared, engine, key);
        if (KeepsPainted(engine))
            return PaintedOnce(key, ahead is null ? paint : () => ahead.Value);
        var picture = ahead?.Value ?? paint();
        if (ahead is null && IsCardSized(picture))
        {
            var backend = engine.Backend;
            _ = Task.Run(() => backend.PrepareTexture(picture));
        }
        return new(picture, key);
    }

    private static bool IsCardSized(Image picture) => picture is { Width: CardFaceArt.WIDTH, Height: CardFaceArt.HEIGHT };

    /// <summary>A picture painted ahead for an engine's table, with the smaller copies of its texture where the table needs them.</summary>
    private static Func<Image> PaintedAhead(Engine engine, Func<Image> paint) => () =>
    {
        var picture = paint();
        if (!KeepsPainted(engine) && IsCardSized(picture))
            engine.Backend.PrepareTexture(picture);
        return picture;
    };

    /// <summary>The pictures of the table's containers and bar: each one's resource path, key and painter.</summary>
    private static IEnumerable<(string Path, string Key, Func<Image> Paint)> TablePictures()
    {
        foreach (var slot in Enum.GetValues<TableArt.Slot>())
            yield return (SlotPath(slot), "slot-" + slot, () => TableArt.PaintSlot(slot));
        foreach (var rank in Enum.GetValues<Rank>())
            yield return (FoundationPath(rank), "foundation-" + rank, () => TableArt.PaintFoundation(rank));
        foreach (var dealsLeft in Enum.GetValues<TableArt.DealsLeft>())
            yield return (DealsLeftPath(dealsLeft), "deals-left-" + dealsLeft, () => TableArt.PaintDealsLeft(dealsLeft));
        foreach (var icon in Enum.GetValues<IconArt.Icon>())
            yield return (IconPath(icon), "icon-" + icon, () => IconArt.Paint(icon));
    }

    /// <summary>
    /// Paints, on one worker and one after another, the pictures the table that opens next will show and this
    /// engine has not loaded yet: the background of the id (unless unknown) and the container and bar pictures, the
    /// containers' with the smaller copies of their textures. The table then takes each of them instead of making
    /// it on the frame that deals; one it asks for before the worker came to it is made there and then, once.
    /// Pictures prepared for another background are let go.
    /// The answer is the pictures prepared.
    /// </summary>
    public static Task<Image[]> PrepareTable(Engine engine, int backgroundId)
    {
        var own = $"background{backgroundId}-";
        var prepared = Prepared.GetOrCreateValue(engine);
        foreach (var key in prepared.Keys)
            if (key.StartsWith("background", StringComparison.Ordinal) && !key.StartsWith(own, StringComparison.Ordinal))
                prepared.TryRemove(key, out _);
        var pictures = (backgroundId is >= 0 and < BackgroundArt.COUNT ? BackgroundPictures(backgroundId) : [])
            .Concat(TablePictures())
            .Where(p => !engine.Resources.IsLoaded(p.Path))
            .Select(p => KeepsPainted(engine) && Painted.TryGetValue(p.Key, out var kept)
                ? new Lazy<Image>(kept)
                : prepared.GetOrAdd(p.Key, _ => new Lazy<Image>(PaintedAhead(engine, p.Paint))))
            .ToList();
        return Task.Run(() => pictures.Select(p => p.Value).ToArray());
    }

    /// <summary>
    /// Synthesises, on a worker, the clips of every effect this engine has not loaded yet, so that the game
    /// scene gives its sound player the clips without synthesising them on the frame it is built. A clip asked
    /// for before the worker came to it is synthesised there and then, once. The answer is the samples made.
    /// </summary>
    public static Task<short[][]> PrepareSounds(Engine engine)
    {
        var waiting = PreparedSounds.GetOrCreateValue(engine);
        var sounds = Enum.GetValues<SoundArt.Effect>()
            .Where(effect => !engine.Resources.IsLoaded(SoundPath(effect)))
            .Select(effect => waiting.GetOrAdd(effect, e => new Lazy<short[]>(() => SoundArt.Synthesise(e))))
            .ToList();
        return Task.Run(() => sounds.Select(s => s.Value).ToArray());
    }

    /// <summary>
    /// Makes, on a worker, the plain stand-in that a deck design's cards show until its sheet is read or painted,
    /// unless this engine has loaded the design already; the table that loads the design then takes it. The
    /// answer is the stand-in made, or null.
    /// </summary>
    public static Task<Image?> PrepareStandIn(Engine engine, int designId)
    {
        if (designId is < 0 or >= DeckDesign.COUNT || engine.Resources.IsLoaded(DeckTemplate(designId)))
            return Task.FromResult<Image?>(null);
        var standIn = PreparedStandIns.GetOrCreateValue(engine).GetOrAdd(designId, id => new Lazy<Image>(() => DeckSheet.StandIn(id)));
        return Task.Run<Image?>(() => standIn.Value);
    }

    /// <summary>
    /// Once <paramref name="after"/> has ended, makes a deck design's sheet ready on workers for the table opened
    /// next, unless this engine has loaded the design: read from the card art cache, or, when the cache holds none
    /// yet, painted there first on half the machine's cores (so that the screen shown meanwhile keeps the others);
    /// then made a texture between that screen's frames. The table then draws its cards from its first frame,
    /// instead of painting or reading them while it deals (see <see cref="DecksAhead"/>). Without a data folder
    /// nothing is kept, and nothing is made ahead. The answer is the sheet's picture, or null when none was made
    /// (then the table makes it as before).
    /// </summary>
    public static Task<Image?> PrepareDeck(Engine engine, int designId, Task after)
    {
        var cache = new CardArtCache(engine);
        var file = designId is >= 0 and < DeckDesign.COUNT ? cache.FileOf(designId, CardFaceArt.WIDTH, CardFaceArt.HEIGHT) : null;
        if (file is null || engine.Resources.IsLoaded(DeckTemplate(designId)))
            return Task.FromResult<Image?>(null);
        return DecksAhead.Prepare(engine, cache, file, designId, Math.Max(1, Environment.ProcessorCount / 2), after);
    }

    private static Lazy<T>? Take<TKey, T>(ConditionalWeakTable<Engine, ConcurrentDictionary<TKey, Lazy<T>>> prepared, Engine engine, TKey key)
        where TKey : notnull =>
        prepared.TryGetValue(engine, out var waiting) && waiting.TryRemove(key, out var ahead) ? ahead : null;

    /// <summary>A table background's portrait and landscape pictures: each one's resource path, key and painter.</summary>
    private static IEnumerable<(string Path, string Key, Func<Image> Paint)> BackgroundPictures(int backgroundId) =>
        new[] { true, false }.Select(portrait => (BackgroundTemplate(backgroundId) + (portrait ? "/Portrait" : "/Landscape"),
            BackgroundKey(backgroundId, portrait), (Func<Image>)(() => BackgroundArt.Paint(backgroundId, portrait))));

    private static string BackgroundKey(int backgroundId, bool portrait) =>
        $"background{backgroundId}-" + (portrait ? "portrait" : "landscape");

    private static bool KeepsPainted(Engine engine) => !engine.Backend.TexturesKeepPixels;

    /// <summary>
    /// A design's faces and the backs it offers, as parts of one sheet (see <see cref="DeckSheet"/>), so that a
    /// table of cards draws from one texture. The sheet is read from the card art cache or painted on a worker
    /// thread; until then the cards show the last deck that is ready, or plain cards.
    /// </summary>
    private static DeckArt MakeDeck(Engine engine, int designId)
    {
        var cache = new CardArtCache(engine);
        var keepsPainted = KeepsPainted(engine);
        // Taken in any case, so that it does not wait for a later table; needed only while no ready deck is.
        var standIn = Take(PreparedStandIns, engine, designId);
        var file = cache.FileOf(designId, CardFaceArt.WIDTH, CardFaceArt.HEIGHT);
        var painting = DeckPainting.For(engine);
        var (ready, coming) = DecksAhead.Take(engine, file);
        var sheet = ready is not null ? painting.Adopt(ready) : painting.Start(() =>
        {
            // A deck still being made ahead is waited for, not made a second time; one that failed is made here.
            if (coming?.Result is { } ahead)
                return ahead;
            var picture = DeckSheet.Make(cache, designId, keepsPainted);
            engine.Backend.PrepareTexture(picture);
            return picture;
        }, standIn?.Value ?? DeckSheet.StandIn(designId));
        var lists = new List<ListOfSprites>();
        for (var list = 0; list < SuitListOrder.Length; list++)
            lists.Add(new ListOfSprites(Enumerable.Range(0, 13).Select(r =>
                new Sprite(sheet, DeckSheet.CardRect(r, list), $"{SuitListOrder[list]} {(Rank)r}"))));
        var backs = new ListOfSprites(Enumerable.Range(0, CardBackArt.COUNT).Select(b =>
            new Sprite(sheet, DeckSheet.CardRect(b, SuitListOrder.Length), $"back {b}")));
        return new DeckArt(lists, backs);
    }

    private static GameObject BuildDeckHolder(Engine engine, GameObject parent, int designId)
    {
        var art = engine.Resources.Load<DeckArt>(DeckTemplate(designId))!;
        var holder = parent.CreateChild($"Deck{designId}Sprites");
        var sprites = holder.AddComponent<DeckSprites>();
        sprites.AllCardsSprites = art.Faces;
        sprites.AllCardBacksSprites = art.Backs;
        return holder;
    }

    private static GameObject BuildBackgroundHolder(Engine engine, GameObject parent, int backgroundId)
    {
        var path = BackgroundTemplate(backgroundId);
        var holder = parent.CreateChild($"Background{backgroundId}Sprites");
        var sprites = holder.AddComponent<BackgroundsSprites>();
        sprites.PortraitBackground = engine.Resources.Load<Sprite>(path + "/Portrait");
        sprites.LandscapeBackground = engine.Resources.Load<Sprite>(path + "/Landscape");
        return holder;
    }

    /// <summary>A deck design's pictures as the resources keep them.</summary>
    private sealed record DeckArt(List<ListOfSprites> Faces, ListOfSprites Backs);
}
