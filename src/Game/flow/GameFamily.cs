using Solitaire.Core;
using Solitaire.Localization;
using Solitaire.UI;

namespace Solitaire.Flow;

/// <summary>
/// What one game family brings to the catalogue and the hub, stated once in the family's own folder: its game
/// types with their catalogue rows, the group it forms (with the statistics, daily-challenge and options
/// managers of that group's edition), the constructors of its classes and the handlers that carry its option
/// changes to the hub. <see cref="Dictionaries"/> builds every table from the list of families; the hub subscribes
/// the handlers of every family while it is enabled.
/// </summary>
/// <remarks>
/// A family is written as one expression: <see cref="Of{TOptions, TDailyChallenge, TStatistics, THints}"/> names its group and
/// managers, each <see cref="Game{TController, TLayout}(SolitaireType, string, string, int, int, int, int, int)"/>
/// adds a row, and <c>OnHub</c> and <c>OnRunningGame</c> add handlers. The rows take their classes as type arguments, so a row and
/// the constructor the catalogue makes its class with cannot disagree.
/// </remarks>
public sealed class GameFamily
{
    private readonly List<(SolitaireType Type, SolitaireGameParameters Row)> _games = [];
    private readonly Dictionary<Type, Func<object>> _factories = [];
    private readonly List<OptionHandler> _handlers = [];
    private readonly Type _hintManager;
    private SolitaireType[]? _groupGames;

    private GameFamily(SolitaireGroupType? group, Type hintManager, Func<BaseGameController, BaseUIManager, BaseHintManager> createHints,
        Func<BaseLocalization, BasePlayerStatisticsManager>? createStatistics)
    {
        Group = group;
        _hintManager = hintManager;
        CreateHintManager = createHints;
        CreateStatisticsManager = createStatistics;
    }

    /// <summary>The group (and so the one-game editions) the family forms; none for a family played only in the collections.</summary>
    public SolitaireGroupType? Group { get; }

    /// <summary>The game types of the family's group, its default game first: the listed ones, or else every type of the family.</summary>
    public IReadOnlyList<SolitaireType> GroupGames => _groupGames ?? [.. _games.Select(g => g.Type)];

    /// <summary>The game types of the family with their catalogue rows, in the order the catalogue lists them.</summary>
    public IReadOnlyList<(SolitaireType Type, SolitaireGameParameters Row)> Games => _games;

    /// <summary>The group's options manager class; none when the family forms no group.</summary>
    public Type? OptionsManager { get; private set; }

    /// <summary>The group's statistics manager class.</summary>
    public Type? StatisticsManager { get; private set; }

    /// <summary>The group's daily-challenge manager class.</summary>
    public Type? DailyChallengeManager { get; private set; }

    /// <summary>The constructors of the classes made without arguments: controllers, layouts and the group's managers.</summary>
    public IReadOnlyDictionary<Type, Func<object>> Factories => _factories;

    /// <summary>The hint manager class every row of the family names.</summary>
    public Type HintManager => _hintManager;

    /// <summary>Makes the family's hint manager for a controller and the UI manager.</summary>
    public Func<BaseGameController, BaseUIManager, BaseHintManager> CreateHintManager { get; }

    /// <summary>Makes the group's statistics manager with the localization of its achievement texts.</summary>
    public Func<BaseLocalization, BasePlayerStatisticsManager>? CreateStatisticsManager { get; }

    /// <summary>The handlers that follow the family's option events while the hub is enabled.</summary>
    public IReadOnlyList<OptionHandler> Handlers => _handlers;

    /// <summary>A family that forms a group: its managers and the hint engine its rows share.</summary>
    public static GameFamily Of<TOptions, TDailyChallenge, TStatistics, THints>(SolitaireGroupType group,
        Func<BaseLocalization, TStatistics> createStatistics, Func<BaseGameController, BaseUIManager, THints> createHints)
        where TOptions : BaseOptionsManager, new()
        where TDailyChallenge : BaseDailyChallengeManager, new()
        where TStatistics : BasePlayerStatisticsManager
        where THints : BaseHintManager
    {
        var family = new GameFamily(group, typeof(THints), createHints, createStatistics)
        {
            StatisticsManager = typeof(TStatistics),
        };
        family.OptionsManager = family.Add<TOptions>();
        family.DailyChallengeManager = family.Add<TDailyChallenge>();
        return family;
    }

    /// <summary>A family played only in the collections, on the hint engine of another family.</summary>
    public static GameFamily InCollectionsOnly<THints>(Func<BaseGameController, BaseUIManager, THints> createHints)
        where THints : BaseHintManager =>
        new(null, typeof(THints), createHints, null);

    /// <summary>
    /// Adds a game type: its controller and layout, its numbered-deal and daily-challenge files ("" when it has
    /// none), the length of a stored deal in characters and bytes, and the leaderboard limits (score, moves, seconds).
    /// </summary>
    public GameFamily Game<TController, TLayout>(SolitaireType type, string solvable, string daily,
        int recordLength, int recordByteLength, int minScore, int maxMoves, int maxTime)
        where TController : BaseGameController, new()
        where TLayout : BaseLayoutManager, new()
    {
        _games.Add((type, new SolitaireGameParameters(Add<TLayout>(), _hintManager, Add<TController>(), solvable, daily,
            recordLength, recordByteLength, minScore, maxMoves, maxTime)));
        return this;
    }

    /// <summary>A type without numbered deals or daily challenges, with the given leaderboard limits.</summary>
    public GameFamily Game<TController, TLayout>(SolitaireType type, int minScore, int maxMoves, int maxTime)
        where TController : BaseGameController, new()
        where TLayout : BaseLayoutManager, new() =>
        Game<TController, TLayout>(type, "", "", 0, 0, minScore, maxMoves, maxTime);

    /// <summary>The group lists only these of the family's types, the first being its default game.</summary>
    public GameFamily GroupOf(params SolitaireType[] games)
    {
        _groupGames = games;
        return this;
    }

    /// <summary>
    /// The hub follows the option event of that name with one of its own methods: the one-game edition's event,
    /// and unless <paramref name="alsoInCollections"/> is false the collections' event of the same name too.
    /// </summary>
    public GameFamily OnHub<TValue>(string optionEvent, Func<GameManager, Action<TValue>> handler, bool alsoInCollections = true) =>
        Follows(optionEvent, alsoInCollections, hub => handler(hub));

    /// <summary>The same for an event without a value.</summary>
    public GameFamily OnHub(string optionEvent, Func<GameManager, Action> handler, bool alsoInCollections = true) =>
        Follows(optionEvent, alsoInCollections, hub => handler(hub));

    /// <summary>
    /// The running game takes the change at once when it is a <typeparamref name="TGame"/> (or derives from it);
    /// any other running game, or none, is left alone, and the next game type is not touched.
    /// </summary>
    public GameFamily OnRunningGame<TGame, TValue>(string optionEvent, Action<TGame, TValue> apply, bool alsoInCollections = true)
        where TGame : BaseGameController =>
        Follows(optionEvent, alsoInCollections, hub => (Action<TValue>)(value =>
        {
            if (hub.Game is TGame game)
                apply(game, value);
        }));

    private GameFamily Follows(string optionEvent, bool alsoInCollections, Func<GameManager, Delegate> handlerFor)
    {
        var owners = alsoInCollections ? [OptionsManager!, typeof(StandaloneOptionsManager)] : new[] { OptionsManager! };
        _handlers.Add(new OptionHandler([.. owners.Select(owner => OptionHandler.Event(owner, optionEvent))], handlerFor));
        return this;
    }

    private Type Add<T>() where T : class, new()
    {
        _factories.TryAdd(typeof(T), static () => new T());
        return typeof(T);
    }
}
