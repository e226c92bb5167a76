using Solitaire.Data;
using Solitaire.Localization;
using Solitaire.UI;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The player's lifetime statistics of every category, with the achievements record. The hub hands it each
/// ended game; it updates the category (counts, streaks, records, standings, the final score with its time and
/// moves bonuses), fills the end-of-game record and stores everything. One manager serves one game type at a
/// time: the hub makes a new one whenever the next game type is set, and it reads the stored statistics again.
/// </summary>
public partial class BasePlayerStatisticsManager
{
    public const float TIME_BONUS_FIRST_STEP_FACTOR = 0.5f;
    public const float TIME_BONUS_SECOND_STEP_FACTOR = 0.25f;
    public const float TIME_BONUS_THIRD_STEP_FACTOR = 0.15f;
    public const float TIME_BONUS_FORTH_STEP_FACTOR = 0.1f;

    private const int MOVES_BONUS_FACTOR = 3;

    private static readonly (float Factor, int Weight)[] TimeBonusBands =
    [
        (TIME_BONUS_FIRST_STEP_FACTOR, 1),
        (TIME_BONUS_SECOND_STEP_FACTOR, 3),
        (TIME_BONUS_THIRD_STEP_FACTOR, 6),
        (TIME_BONUS_FORTH_STEP_FACTOR, 10),
    ];

    private static readonly Dictionary<SolitaireType, (int Moves, int Time)> BonusLimits = new()
    {
        [SolitaireType.KLONDIKE_TURN1_DECK1] = (210, 785),
        [SolitaireType.KLONDIKE_TURN3_DECK1] = (210, 800),
        [SolitaireType.SPIDER_SUIT1] = (180, 800),
        [SolitaireType.SPIDER_SUIT2] = (280, 1000),
        [SolitaireType.SPIDER_SUIT4] = (370, 1200),
        [SolitaireType.CLASSIC_FREECELL] = (170, 800),
        [SolitaireType.EASY_FREECELL] = (150, 600),
        [SolitaireType.MEDIUM_FREECELL] = (170, 650),
        [SolitaireType.GRANDFATHERS_CLOCK] = (150, 720),
        [SolitaireType.MAZE] = (180, 650),
    };

    private Achievements _achievements;
    private int _bonusTime;
    private EndGameData? _endGameStatistics;
    private IReadOnlyDictionary<SolitaireType, StatisticsDictionaryData> _gamesStatisticsData = StatisticsCategories.Phone;
    private BaseLocalization _localization = null!;
    private int _minimumMovesThatAwardingBonus;
    private int _minimumTimeThatAwardingBonus;
    private int _movesBonusFactor;
    private PlayerStatistics _playerStatistics = new();
    private int _timeBonus;

    /// <summary>
    /// A manager of the phone editions' 25 categories, or, with <paramref name="includesDesktopTypes"/>, of the
    /// desktop edition's 34, whose achievement texts come from <paramref name="localization"/>.
    /// </summary>
    public BasePlayerStatisticsManager(BaseLocalization localization, bool includesDesktopTypes = false)
    {
        _gamesStatisticsData = includesDesktopTypes ? StatisticsCategories.Desktop : StatisticsCategories.Phone;
        Initialize(localization);
    }

    /// <summary>Losses with moves in a row since this manager was made; kept in memory only.</summary>
    public int LosingStreak { get; set; }

    /// <summary>The record of the last ended game; none before the first.</summary>
    public EndGameData? EndGameStatistics => _endGameStatistics;

    public PlayerStatistics PlayerStatistics => _playerStatistics;

    /// <summary>A copy of the achievements record.</summary>
    public Achievements Achievements => _achievements;

    public int TotalWins => _achievements._totalWins;
    public int TotalDailyChallengeWins => _achievements._totalDailyChallengeWins;

    /// <summary>Seconds of the time limit left after the last bonus band used by the last win's bonus.</summary>
    public int BonusTime => _bonusTime;

    /// <summary>The time bonus of the last win.</summary>
    public int TimeBonus => _timeBonus;

    /// <summary>
    /// Told, once a win's statistics are complete and before its point achievements are added, that the
    /// end-of-game record is ready; the hub points it at its own handler.
    /// </summary>
    public Action<EndGameData>? EndGameStatisticsReady { get; set; }

    /// <summary>Told of each achievement as it is unlocked, with the game type of the ended game (analytics).</summary>
    public Action<SolitaireType, AchievementsType>? AchievementUnlocked { get; set; }

    /// <summary>
    /// Whether the Vegas scores run on from game to game: the options manager's answer, none when the edition
    /// does not offer the option.
    /// </summary>
    public Func<bool?> IsVegasCumulative { get; set; } = () => Singletons.Instance?.OptionsManager?.IsVegasCumulative;

    private int CategoryCount => _gamesStatisticsData.Count;

    public void Initialize(BaseLocalization localization)
    {
        if (Singletons.Instance is { } registry)
            registry.PlayerStatisticsManager = this;
        _localization = localization;
        _achievements = default;
        _playerStatistics = new PlayerStatistics();
        LosingStreak = 0;
        if (SaveLoad?.IsSavedPlayerStatsExists() == true)
        {
            PopulateFromLoad();
        }
        else
        {
            _playerStatistics.Initialize(CategoryCount);
            _achievements.Initialize();
        }
    }

    /// <summary>Reads the stored statistics and achievements and fits the categories to the table.</summary>
    public void PopulateFromLoad()
    {
        if (SaveLoad is not { } saveLoad)
            return;
        _playerStatistics = saveLoad.LoadPlayerStatistics();
        _achievements = saveLoad.LoadAchievements();
        _playerStatistics.FitTo(CategoryCount);
        ZeroNegativeCounts();
    }

    // A damaged record's negative counts and times start again from 0, each category (and the achievements)
    // with one log line.
    private void ZeroNegativeCounts()
    {
        if (_achievements.ZeroNegativeCounts() is { Count: > 0 } counters)
            GameHost.Engine.Log.Warning($"The stored achievements held negative counts ({string.Join(", ", counters)}); they start again from 0.");
        var games = _playerStatistics.Games;
        if (games is null)
            return;
        for (var i = 0; i < games.Count; i++)
        {
            if (games[i]?.ZeroNegativeCounts() is { Count: > 0 } zeroed)
                GameHost.Engine.Log.Warning($"The stored statistics of {GetSolitaireTypeForCategoryId(i)} held negative values ({string.Join(", ", zeroed)}); they start again from 0.");
        }
    }

    private static SaveLoadManager? SaveLoad => Singletons.Instance?.SaveLoadManager;

    public void Save() => SaveLoad?.SavePlayerStatistics(_playerStatistics, _achievements);

    /// <summary>Zeroes every category except its easy-deal count and stores; the achievements stay.</summary>
    public void Reset()
    {
        _playerStatistics.Initialize(CategoryCount);
        Save();
    }

    public IReadOnlyDictionary<SolitaireType, StatisticsDictionaryData> GetCategoriesList() => _gamesStatisticsData;

    /// <summary>The type's position in the table, or -1 when the type has no category.</summary>
    public int GetCategoryId(SolitaireType solitaireType) =>
        _gamesStatisticsData.TryGetValue(solitaireType, out var data) ? data.Position : -1;

    /// <summary>The first type in table order with that position; Klondike draw one when none has it.</summary>
    public SolitaireType GetSolitaireTypeForCategoryId(int categoryId)
    {
        foreach (var (type, data) in _gamesStatisticsData)
            if (data.Position == categoryId)
                return type;
        return SolitaireType.KLONDIKE_TURN1_DECK1;
    }

    /// <summary>The category of a type, or null (with a log line) when it has none.</summary>
    public GameStatistics? CategoryOf(SolitaireType solitaireType)
    {
        var id = GetCategoryId(solitaireType);
        var games = _playerStatistics.Games;
        if (id >= 0 && games is not null && id < games.Count)
            return games[id];
        GameHost.Engine.Log.Warning($"{solitaireType} has no statistics category in this edition; its games are not recorded.");
        return null;
    }

    /// <summary>Games of the type's category recorded so far; decides whether the next deal is an easy one.</summary>
    public int NumberOfEasyGamesDealt(SolitaireType solitaireType) => CategoryOf(solitaireType)?._totalEasyGames ?? 0;

    /// <summary>The Vegas running total a new game of the type starts from; 0 unless the scores run on.</summary>
    public int GetCurrentCumulativeScore(SolitaireType solitaireType) =>
        IsVegas(solitaireType) && IsVegasCumulative() == true ? CategoryOf(solitaireType)?._vegasCurrentCumulativeScore ?? 0 : 0;

    /// <summary>Sets the Vegas running total back to 0 when the edition offers the option; not stored by itself.</summary>
    public void NullifyCumulativeScore(SolitaireType solitaireType)
    {
        if (IsVegasCumulative() is not null && CategoryOf(solitaireType) is { } category)
            category._vegasCurrentCumulativeScore = 0;
    }

    /// <summary>
    /// The statistics screen's data, opened on the category of the type. From now on the achievement texts come
    /// from the table the screens show, so a language chosen since this manager was made is followed.
    /// </summary>
    public DisplayableDataForStatistics GetDataForOutput(string playerName, SolitaireType solitaireType)
    {
        if (TextTableHost.CurrentOrNone?.Localization is { } screensTable)
            _localization = screensTable;
        var data = _gamesStatisticsData.TryGetValue(solitaireType, out var found)
            ? found
            : _gamesStatisticsData[SolitaireType.KLONDIKE_TURN1_DECK1];
        return new DisplayableDataForStatistics(playerName, _gamesStatisticsData, data.SolitaireGroupType, data.Position,
            _playerStatistics, _achievements);
    }

    private static bool IsVegas(SolitaireType type) =>
        type is SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
}
