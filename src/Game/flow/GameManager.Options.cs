using System.Collections;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The hub keeps the next game type, its catalogue row and its statistics manager in step with the player's
/// choices, turns option changes into a new next game type, and stores what must survive when the
/// application loses focus, quits or leaves for the home scene. The running game keeps its rules: a new next
/// type is dealt by the next start.
/// </summary>
public partial class GameManager
{
    private readonly List<IDisposable> _optionSubscriptions = [];

    /// <summary>The next game type changed: its row and a new statistics manager, a fresh deal reader, and the record stored.</summary>
    public void NextGameTypeChanged(bool shouldUpdateOptions)
    {
        InitializeSolitaireGameParameters();
        _saveLoadManager.ResetSolvableFile();
        if (shouldUpdateOptions)
            _optionsManager.GameTypeChanged(NextGameType);
        SaveGameManagerData();
    }

    /// <summary>Every family's option handlers, subscribed while the hub is enabled.</summary>
    protected override void OnEnabled()
    {
        foreach (var handler in Dictionaries.Families.SelectMany(f => f.Handlers))
            _optionSubscriptions.Add(handler.Subscribe(this));
    }

    /// <summary>Takes back exactly the subscriptions <see cref="OnEnabled"/> made.</summary>
    protected override void OnDisabled()
    {
        foreach (var subscription in _optionSubscriptions)
            subscription.Dispose();
        _optionSubscriptions.Clear();
    }

    /// <summary>Vegas rules on or off: the Klondike type of the same draw with or without them.</summary>
    public void SetIsVegasRuleKlondike(bool? isVegasRules)
    {
        if (isVegasRules is not { } vegas)
            return;
        var drawOne = NextGameType is SolitaireType.KLONDIKE_TURN1_DECK1 or SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES;
        _baseData.NextGameType = (drawOne, vegas) switch
        {
            (true, true) => SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES,
            (true, false) => SolitaireType.KLONDIKE_TURN1_DECK1,
            (false, true) => SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES,
            (false, false) => SolitaireType.KLONDIKE_TURN3_DECK1,
        };
        NextGameTypeChanged(false);
    }

    /// <summary>Draw three on or off: the Klondike type of the other draw, with the same scoring.</summary>
    public void SetIsDrawThreeKlondike(bool? isDrawThree)
    {
        if (isDrawThree is not { } drawThree)
            return;
        var classic = NextGameType is SolitaireType.KLONDIKE_TURN1_DECK1 or SolitaireType.KLONDIKE_TURN3_DECK1;
        _baseData.NextGameType = (classic, drawThree) switch
        {
            (true, true) => SolitaireType.KLONDIKE_TURN3_DECK1,
            (true, false) => SolitaireType.KLONDIKE_TURN1_DECK1,
            (false, true) => SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES,
            (false, false) => SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES,
        };
        NextGameTypeChanged(false);
    }

    /// <summary>1, 2 or 4 suits choose the Spider type; any other number changes nothing.</summary>
    public void SetNumberOfSuitsInSpider(int numberOfSuits)
    {
        SolitaireType? type = numberOfSuits switch
        {
            1 => SolitaireType.SPIDER_SUIT1,
            2 => SolitaireType.SPIDER_SUIT2,
            4 => SolitaireType.SPIDER_SUIT4,
            _ => null,
        };
        if (type is null)
            return;
        _baseData.NextGameType = type.Value;
        NextGameTypeChanged(false);
    }

    /// <summary>1, 2 or 4 suits keep Spiderette as the next type; any other number changes nothing.</summary>
    public void SetNumberOfSuitsInSpiderette(int numberOfSuits)
    {
        if (numberOfSuits is not (1 or 2 or 4))
            return;
        _baseData.NextGameType = SolitaireType.SPIDERETTE;
        NextGameTypeChanged(false);
    }

    /// <summary>
    /// The Vegas running total of the running game's type goes back to 0, in the statistics (stored at once, so
    /// the reset survives an end of the program before the next game) and in the running game.
    /// </summary>
    public void ResetVegasCumulativeScore()
    {
        if (_game is null)
            return;
        if (_playerStatisticsManager is { } statistics)
        {
            statistics.NullifyCumulativeScore(_game.Type);
            statistics.Save();
        }
        _game.Statistics.ResetCumulateScore();
    }

    /// <summary>The cumulative flag changed; the value itself is not needed.</summary>
    public void ResetVegasCumulativeScore(bool? isVegasCumulative) => ResetVegasCumulativeScore();

    // ---- Focus, quit and the way home ----------------------------------------------------------------

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            OnQuitApplicationActions();
    }

    protected override void OnApplicationQuit()
    {
        FileDailyChallengeWinLeftInThePopUp();
        OnQuitApplicationActions();
    }

    /// <summary>
    /// A daily challenge won while the name pop-up is still open files its result when that pop-up closes. The
    /// window closed first: the result is filed now, so that the day reads as solved at the next start (its game
    /// is already over and counted in the statistics). Nothing is sent: no answer could be shown any more.
    /// </summary>
    private void FileDailyChallengeWinLeftInThePopUp()
    {
        if (_endGameStatistics is not { } record || _dailyChallengeManager is not { } daily)
            return;
        daily.GameWasEnded(record, false, Game?.Type ?? NextGameType);
        _endGameStatistics = null;
    }

    /// <summary>
    /// A won game's slot is deleted, an unwon one is stored under its type's slot (on the desktop, leaving is
    /// closing the window, and the game in progress must be there at the next start), the device language is
    /// noted and the record stored.
    /// </summary>
    public void OnQuitApplicationActions()
    {
        if (_game is null)
            return;
        if (_game.IsGameWon())
            _saveLoadManager.DeleteSavedGame(_game.Type);
        else
            SaveCurrentGame();
        _baseData.PreviousOSLanguage = SystemLanguageCode(Engine.Device.SystemLanguage);
        SaveGameManagerData();
        Engine.Prefs.RequestSave();
    }

    /// <summary>The back key on the game screen: the quit steps, then the window goes to the background (on the desktop it stays as it is).</summary>
    public void QuitApplication() => OnQuitApplicationActions();

    /// <summary>Stores the unwon running game under its type's slot, then loads the home scene.</summary>
    public void GoToHomeScene()
    {
        if (_game is not null && !_game.IsGameWon())
            SaveCurrentGame();
        Engine.Prefs.RequestSave();
        StartRoutine(LoadScene(GameLaunchOptions.HomeScene));
    }

    public void SaveCurrentGame()
    {
        if (_game is not null)
            _saveLoadManager.SaveGame(_game, _game.Type.ToString().ToUpperInvariant());
    }

    public IEnumerator LoadScene(string sceneName)
    {
        var load = Engine.Scenes.LoadAsync(sceneName);
        while (!load.IsDone)
            yield return null;
    }

    /// <summary>Offered to the main-thread queue: waits one frame and does nothing else.</summary>
    public IEnumerator ThisWillBeExecutedOnTheMainThread()
    {
        yield return null;
    }
}
