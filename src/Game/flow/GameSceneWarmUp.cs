using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Solitaire.Platform.Backend;
using Solitaire.Platform.UI;
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.UI.Art;

namespace Solitaire.Flow;

/// <summary>
/// Compiles, on a worker while the home screen shows, code that the game scene runs between a tile's click and
/// the deal's first frame and that the ahead-of-time build leaves to the JIT: the framework's generic
/// collections, sequences and enumeration helpers over the game's own value types (game types, editions, suits,
/// ranks, sound effects, pairs of ids). Compiled code is shared by every thread, so the scene finds it ready
/// instead of compiling it on those frames; the hub's option subscriptions are rehearsed the same way. It makes
/// catalogue reads and throwaway collections only: it reads no preference, stores nothing, sends no event and
/// touches no engine or scene object, so it may run on any thread at any time and leaves nothing behind.
/// </summary>
public static class GameSceneWarmUp
{
    /// <summary>Runs the warm-up for the edition and the game most likely to be opened next.</summary>
    public static void Run(ApplicationType edition, SolitaireType likelyGame)
    {
        ReadCatalogue(edition, likelyGame);
        BuildCollections();
        // Compiled code and reflection's ready invokers stay for the process: the first warm-up does this part for
        // every later one.
        if (Interlocked.Exchange(ref _isFrameworkCodeCompiled, 1) == 0)
        {
            CompileFrameworkCode();
            RehearseOptionHandlers();
        }
    }

    /// <summary>Subscribes and unsubscribes, once, a handler that does nothing to every option event the hub follows (<see cref="OptionHandler.Rehearse"/>).</summary>
    internal static void RehearseOptionHandlers()
    {
        foreach (var handler in Dictionaries.Families.SelectMany(family => family.Handlers))
            handler.Rehearse();
    }

    private static int _isFrameworkCodeCompiled;

    /// <summary>
    /// Runs the framework's code over the game's and the toolkit's enumerations and over the framework's own
    /// values (<see cref="BuildFrameworkValues{TNumber}"/>), each through reflection.
    /// </summary>
    internal static void CompileFrameworkCode()
    {
        Compiled(nameof(BuildFrameworkValues), typeof(int)).Invoke(null, null);
        foreach (var assembly in new[] { typeof(GameSceneWarmUp).Assembly, typeof(TextToken).Assembly })
            foreach (var type in assembly.GetTypes())
                if (type.IsEnum && !type.ContainsGenericParameters)
                    Compiled(nameof(UseValuesOf), type).Invoke(null, null);
    }

    /// <summary>
    /// The warm-up's generic method for the type, called through reflection: only the JIT compiles it then, and
    /// its calls find the framework's code for the framework's own instantiations the way the scene's calls do.
    /// A call compiled ahead of time in this assembly may be bound to a copy of its own instead, leaving the
    /// framework's to be compiled on the scene's frames all the same.
    /// </summary>
    private static MethodInfo Compiled(string name, Type type) =>
        typeof(GameSceneWarmUp).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);

    /// <summary>
    /// What the scene does with a value of one of the game's enumerations: checks that it is defined (stored
    /// records), compares it (lists and dictionaries keyed by it) and writes it into a text (events, log lines),
    /// also where the value may be absent (the table's layout is named by its game's type so on the frame that
    /// deals). Each enumeration is its own instantiation of that framework code, so every one of them is run once.
    /// </summary>
    private static void UseValuesOf<T>() where T : struct, Enum
    {
        var value = default(T);
        _ = Enum.IsDefined(value);
        _ = EqualityComparer<T>.Default.Equals(value, value);
        _ = $"{value}";
        T? maybe = value;
        _ = $"{maybe}";
    }

    /// <summary>The hub's reads of the catalogue for a new game scene and its next game, and the texts it names them in.</summary>
    private static void ReadCatalogue(ApplicationType edition, SolitaireType likelyGame)
    {
        SolitaireGroupType? group = null;
        if (Dictionaries.ApplicationDictionary.ContainsKey(edition))
            group = Dictionaries.ApplicationDictionary[edition].SolitaireGroupType;
        if (group is { } known && Dictionaries.GameTypeDictionary.ContainsKey(known))
            _ = Dictionaries.GameTypeDictionary[known];
        _ = Dictionaries.GamesDictionary.GetValueOrDefault(likelyGame);
        _ = Dictionaries.FindGroupOf(likelyGame);
        _ = Enum.IsDefined(likelyGame);
        _ = $"{likelyGame} {edition} {group} {group.GetValueOrDefault()} {Suit.SPADE} {Rank.ACE}";
        _ = EqualityComparer<SolitaireType>.Default.Equals(likelyGame, likelyGame);
        _ = new Dictionary<SolitaireType, int> { [likelyGame] = 0 }.Count;
    }

    /// <summary>
    /// The collections and sequences the table's set-up builds: the deck's suits, the names of ranks and effects,
    /// the cards' facing flags, pairs of touching trigger areas, queued moves by number, text line widths.
    /// </summary>
    private static void BuildCollections()
    {
        var suits = new List<Suit>();
        foreach (var suit in Enum.GetValues<Suit>())
            suits.Add(suit);
        foreach (var suit in suits)
            _ = suit;
        _ = new List<SolitaireType> { SolitaireType.KLONDIKE_TURN1_DECK1 };

        _ = Enum.GetValues<Rank>().Select(rank => rank.ToString()).ToArray();
        _ = Enumerable.Range(0, 2).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        foreach (var name in GameArt.EffectsOf(SoundableActions.MOVE_TO_FOUNDATION).Select(effect => effect.ToString()))
            _ = name;
        var effects = new ConcurrentDictionary<SoundArt.Effect, Lazy<short[]>>();
        effects.TryAdd(SoundArt.Effect.Deal, new Lazy<short[]>(() => []));
        effects.TryRemove(SoundArt.Effect.Deal, out _);
        var byNumber = new ConcurrentDictionary<int, Lazy<Image>>();
        byNumber.TryRemove(0, out _);

        var names = new List<string> { "a", "bc" };
        var facing = names.Select(name => name.Length > 1).ToList();
        _ = facing[0] | facing.Count > 1;
        _ = names.AsReadOnly().Select(name => (name, name)).ToList();
        var pairsByName = new Dictionary<string, (string, string)> { ["a"] = ("a", "b") };
        _ = pairsByName.Values.ToArray();
        pairsByName.Clear();
        _ = names.Select(name => (float)name.Length).DefaultIfEmpty(0f).Max();

        var touching = new HashSet<(int, int)> { (1, 2), (2, 3) };
        foreach (var pair in touching.Where(p => p.Item1 == 2 || p.Item2 == 2).ToArray())
            touching.Remove(pair);
        _ = touching.Contains((1, 2)) && touching.Count > 0;
        _ = Array.Empty<(Vector2 Min, Vector2 Max)>();

        var numbered = new List<(int, string)>();
        var named = new List<(string, int)>();
        for (var i = 0; i < 5; i++)
        {
            numbered.Add((i, names[i % 2]));
            named.Add((names[i % 2], i));
        }
        foreach (var (number, name) in numbered)
            _ = (number, name);
        _ = numbered.ToArray();
        _ = named[0];
        named.RemoveAt(0);
        Array.Reverse("ab".ToCharArray());
    }

    /// <summary>
    /// Framework types over framework values that the scene's set-up, its interface and the deal use: a lookup
    /// of pictures by number, sequences of id pairs and of text pieces (empty ones too), tuples of a label's
    /// measures and of rectangles' edges, numbers with no value written out, line widths gathered from names,
    /// and an option's change event with two listeners (called through a delegate stub of its own).
    /// </summary>
    private static void BuildFrameworkValues<TNumber>() where TNumber : struct
    {
        _ = new List<TNumber> { default }.Contains(default);
        _ = new[] { "a", "bc" }.Select(name => (float)name.Length).ToArray();
        var pictures = new ConcurrentDictionary<int, string>();
        pictures.TryAdd(1, "a");
        _ = pictures.TryGetValue(1, out _);
        foreach (var pair in (IEnumerable<(int, int)>)new[] { (1, 2) })
            _ = pair;
        foreach (var pair in (IEnumerable<(int, int)>)Array.Empty<(int, int)>())
            _ = pair;
        foreach (var token in (IEnumerable<TextToken>)new[] { new TextToken(TextTokenKind.Text, "a") })
            _ = token.Text;
        foreach (var token in (IEnumerable<TextToken>)Array.Empty<TextToken>())
            _ = token.Text;
        var measures = new (string, float, float, float, bool)[1];
        measures[0] = ("a", 1f, 2f, 3f, true);
        var edges = new List<(int, int, int, int)> { (1, 2, 3, 4) };
        _ = edges[0];
        int? none = null;
        _ = $"{none} {1}";
        BaseOptionsManager.IsSoundOnChanged changed = _ => { };
        changed += _ => { };
        changed(true);
    }
}
