using System.Collections.Concurrent;
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.UI.Art;

namespace Solitaire.Flow;

/// <summary>
/// Compiles, on a worker while the home screen shows, code that the game scene runs between a tile's click and
/// the deal's first frame and that the ahead-of-time build leaves to the JIT: the framework's generic
/// collections, sequences and enumeration helpers over the game's own value types (game types, editions, suits,
/// ranks, sound effects, pairs of ids). Compiled code is shared by every thread, so the scene finds it ready
/// instead of compiling it on those frames. It makes catalogue reads and throwaway collections only: it reads
/// no preference, stores nothing, sends no event and touches no engine or scene object, so it may run on any
/// thread at any time and leaves nothing behind.
/// </summary>
public static class GameSceneWarmUp
{
    /// <summary>Runs the warm-up for the edition and the game most likely to be opened next.</summary>
    public static void Run(ApplicationType edition, SolitaireType likelyGame)
    {
        ReadCatalogue(edition, likelyGame);
        BuildCollections();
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
}
