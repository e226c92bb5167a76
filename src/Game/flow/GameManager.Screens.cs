using System.Globalization;
using Solitaire.Data;
using Solitaire.Localization;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The requests of the game scene's screens: the language screen, the more-games list, the daily-challenge
/// calendar and its leaderboard, the statistics screen, the rating prompt, the feedback form and the other
/// editions. The hub builds the screens' data, calls the UI manager and keeps the hub record up to date. The
/// score server of this build sends nothing and answers every request at once with a failure.
/// </summary>
public partial class GameManager
{
    private static readonly SolitaireGroupType[] MoreGamesGroups =
    [
        SolitaireGroupType.KLONDIKE, SolitaireGroupType.SPIDER, SolitaireGroupType.FREECELL, SolitaireGroupType.PYRAMID,
        SolitaireGroupType.CANFIELD, SolitaireGroupType.GRANDFATHERS_CLOCK, SolitaireGroupType.ACES_UP, SolitaireGroupType.CALCULATION,
        SolitaireGroupType.NAPOLEONS_TOMB, SolitaireGroupType.GOLF, SolitaireGroupType.GYPSY, SolitaireGroupType.MAZE,
        SolitaireGroupType.MOD3, SolitaireGroupType.TRIPEAKS,
    ];

    private static readonly HashSet<ApplicationType> SingleGroupMoreGamesEditions =
    [
        ApplicationType.ANDROID_KLONDIKE, ApplicationType.IOS_KLONDIKE, ApplicationType.ANDROID_SPIDER, ApplicationType.IOS_SPIDER,
        ApplicationType.ANDROID_FREECELL, ApplicationType.IOS_FREECELL, ApplicationType.ANDROID_SPIDERETTE, ApplicationType.IOS_SPIDERETTE,
        ApplicationType.ANDROID_TRIPEAKS, ApplicationType.IOS_TRIPEAKS, ApplicationType.WINDOWS, ApplicationType.ANDROID_PYRAMID,
        ApplicationType.IOS_PYRAMID, ApplicationType.ANDROID_CALCULATION, ApplicationType.IOS_CALCULATION, ApplicationType.ANDROID_CANFIELD,
        ApplicationType.IOS_CANFIELD, ApplicationType.ANDROID_GRANDFATHERS_CLOCK, ApplicationType.IOS_GRANDFATHERS_CLOCK,
        ApplicationType.ANDROID_MOD3, ApplicationType.IOS_MOD3,
    ];

    private SolitaireType RunningGameType => _game?.Type ?? NextGameType;

    private BaseLocalization ScreenTexts => _uiManager?.Localization ?? _localization;

    // ---- Language ------------------------------------------------------------------------------------

    public void DisplayLanguagesScreen() => _uiManager?.DisplayLanguagesScreen(new DisplayableDataForLanguage(_optionsManager.Language));

    /// <summary>A new language relabels every screen; a manual choice is remembered and returns to the options screen.</summary>
    public void ChangeLanguage(Language language, bool isThisManualLanguageChange)
    {
        if (language != _optionsManager.Language)
        {
            _optionsManager.ChangeOption(OptionType.LANGUAGE, language);
            SetLocalization();
            _uiManager?.ChangeLanguage(_localization);
            _baseData.DidPlayerChangedLanguageManually = isThisManualLanguageChange;
            SaveGameManagerData();
        }
        if (isThisManualLanguageChange)
            _uiManager?.DisplayOptionsScreen();
    }

    // ---- More games ----------------------------------------------------------------------------------

    /// <summary>The edition's own group for the one-group editions, else every family group in the menu's order.</summary>
    public void DisplayMoreGames() => _uiManager?.DisplayMoreGames(new DisplayableDataForMoreGames(RunningGameType, MoreGamesList()));

    public List<(SolitaireGroupType Group, List<SolitaireType> Games)> MoreGamesList()
    {
        IEnumerable<SolitaireGroupType> groups = SingleGroupMoreGamesEditions.Contains(_applicationType)
            ? [_applicationDictionary.SolitaireGroupType]
            : MoreGamesGroups;
        return [.. groups.Select(g => (g, Dictionaries.GameTypeDictionary[g].AllGames.ToList()))];
    }

    // ---- Daily challenges ----------------------------------------------------------------------------

    /// <summary>For a Vegas type the player is first asked to switch to classic Klondike.</summary>
    public void DisplayDailyChallengesRequested()
    {
        if (NextGameType is SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)
            _uiManager?.DisplayPopupQuestion(ScreenTexts.IsToSwitchToOtherGameMode(), SwitchToClassicKlondikeForDailyChallenges);
        else
            DisplayDailyChallenges();
    }

    public void SwitchToClassicKlondikeForDailyChallenges()
    {
        SetIsVegasRuleKlondike(false);
        NextGameTypeChanged(true);
        DisplayDailyChallenges();
    }

    public void DisplayDailyChallenges() => _uiManager?.DisplayDailyChallenges(DailyChallengesData(Common.Now, null));

    private DisplayableDataForDailyChallenges DailyChallengesData(DateTime month, DailyChallenge? chosen) => new(
        month,
        GetDailyChallengeGameName(),
        _dailyChallengeManager?.GetDailyChallenges(_solitaireGameDictionary?.DailyChallengeFileName ?? "", NextGameType) ?? [],
        _playerStatisticsManager?.TotalDailyChallengeWins ?? 0,
        chosen);

    /// <summary>The running game's long name; the Vegas types are named as their classic draw.</summary>
    public string GetDailyChallengeGameName() => _localization.LongGameNameText(RunningGameType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => SolitaireType.KLONDIKE_TURN1_DECK1,
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => SolitaireType.KLONDIKE_TURN3_DECK1,
        var type => type,
    });

    // ---- Leaderboard ---------------------------------------------------------------------------------

    public void DisplayLeaderboard(HighScoreType startingCategory, DailyChallenge? dailyChallenge, bool wasDailyChallengeScreenOpen)
    {
        if (!wasDailyChallengeScreenOpen && dailyChallenge is not null)
            _uiManager?.DisplayDailyChallenges(DailyChallengesData(Common.ConvertJulianDateToDateTime(dailyChallenge.Date), dailyChallenge));
        _uiManager?.DisplayLeaderboard(new DisplayableDataForLeaderboard(_baseData.PlayerName,
            _localization.LongGameNameText(RunningGameType), startingCategory, dailyChallenge));
        // The score server of this build sends nothing and answers at once that the request failed.
        LeaderboardRequestFromServerFailed();
    }

    public void LeaderboardHighscoresReady(string highscores) =>
        _uiManager?.DisplayLeaderboard([.. highscores.Split(Constants.WEB_STRING_ELEMENT_GROUPS_SEPERATOR)]);

    /// <summary>A successful answer of three whole numbers lists a line per category with a place above 0; anything else is the loading error.</summary>
    public void NotifyPlayerAboutDailyChallengeHighscores(bool wasServerRequestSuccessful, string answerStringFromServer)
    {
        var places = wasServerRequestSuccessful ? ParseHighscorePlaces(answerStringFromServer) : null;
        var lines = new List<(HighScoreType Category, string Text)>();
        if (places is null)
        {
            lines.Add((HighScoreType.DEFAULT, ScreenTexts.LeaderboardErrorLoadingText()));
        }
        else
        {
            for (var i = 0; i < places.Length; i++)
                if (places[i] > 0)
                    lines.Add(((HighScoreType)i, ScreenTexts.GotIntoHighscoresText((HighScoreType)i, places[i])));
        }
        _uiManager?.DisplayLeaderboardPerformanceInEndGame(places is not null, lines);
    }

    private static int[]? ParseHighscorePlaces(string answer)
    {
        var pieces = answer.Split(Constants.WEB_STRING_ELEMENTS_SEPERATOR);
        if (pieces.Length != 3)
            return null;
        var places = new int[3];
        for (var i = 0; i < 3; i++)
            if (!int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out places[i]))
                return null;
        return places;
    }

    public void LeaderboardRequestFromServerFailed() => _uiManager?.DisplayLeaderboardLoadFailed();

    public void PlayerDidntGotIntoHighscoreList() => _uiManager?.DisplayLeaderboardPerformanceInEndGame(true, null);

    // ---- Statistics ----------------------------------------------------------------------------------

    public void DisplayPlayerStatistics()
    {
        if (_playerStatisticsManager is { } statistics)
            _uiManager?.DisplayPlayerStatistics(statistics.GetDataForOutput(_baseData.PlayerName, RunningGameType));
    }

    public void ResetPlayerStatistics()
    {
        _playerStatisticsManager?.Reset();
        DisplayPlayerStatistics();
    }

    // ---- Rating --------------------------------------------------------------------------------------

    /// <summary>The hub never asks for the rating prompt.</summary>
    public bool IsToShowRateUsSuggestion() => false;

    public void PlayerUsedRateUsOption()
    {
        _baseData.WasApplicationRated = true;
        SaveGameManagerData();
    }

    /// <summary>Each decline pushes the next prompt 7, 28, then 112 days ahead; the fourth marks the application rated.</summary>
    public void PlayerDidntUsedRateUsOption()
    {
        var declines = _baseData.ApplicationRateSuggestionsCounter;
        _baseData.ApplicationRateSuggestionsCounter = declines + 1;
        if (declines + 1 > Constants.MAXIMUM_TIMES_TO_SUGGEST_TO_RATE_US)
            _baseData.WasApplicationRated = true;
        else
            _baseData.JulianDateToSuggestToRateTheApp = Common.ConvertToJulianDate(Common.Now)
                + Constants.NUMBER_OF_DAYS_COOLDOWN_BEFORE_RESUGGESTING_TO_RATE * (float)Math.Pow(4, declines);
        SaveGameManagerData();
    }

    /// <summary>The edition's store page, opened in the browser; the desktop edition has none, so nothing opens.</summary>
    public void RateUsRequested()
    {
        var appId = GetPlatformAppId(_applicationType);
        if (!Common.OpenStorePage(appId))
            Engine.Log.Info(appId.Length == 0 ? "This edition has no store page to open." : $"The store page of {appId} could not be opened.");
    }

    // ---- Feedback ------------------------------------------------------------------------------------

    /// <summary>
    /// A feedback text cut to 1024 characters and its address to 100. This build has no feedback server, so
    /// the feedback is handed to the mail program and kept as a draft; the player is thanked only when one of
    /// the two worked, and otherwise told that nothing was sent (an empty feedback is not sent either).
    /// </summary>
    public (string Feedback, string Email)? FeedBackReadyToSend(string feedbackText, string emailText)
    {
        if (string.IsNullOrEmpty(feedbackText))
        {
            _uiManager?.DisplayPopupMessage(FeedbackNotSentText);
            return null;
        }
        var feedback = feedbackText.Length > Constants.MAX_FEEDBACK_LENGTH ? feedbackText[..Constants.MAX_FEEDBACK_LENGTH] : feedbackText;
        var email = emailText.Length > Constants.MAX_EMAIL_LENGTH ? emailText[..Constants.MAX_EMAIL_LENGTH] : emailText;
        var handedOver = UI.Screens.MoreOptionsManager.Instance.HandOverFeedback(feedback, email);
        _uiManager?.DisplayPopupMessage(handedOver ? ScreenTexts.Thanks() : FeedbackNotSentText);
        return (feedback, email);
    }

    /// <summary>The notice for feedback that did not leave the game (the text tables have no words for it yet).</summary>
    public const string FeedbackNotSentText = "Your feedback was not sent: no mail program could be opened and no draft could be saved.";

    // ---- Other editions ------------------------------------------------------------------------------

    public string GetPlatformAppId(ApplicationType applicationType) =>
        isAmazonBuild ? Constants.AMAZON_APP_ID
        : Dictionaries.ApplicationDictionary.TryGetValue(applicationType, out var row) ? row.PlatformAppId : "";

    public bool IsApplicationTypeRelevantForDevice(ApplicationType applicationType) => _applicationDictionary.DeviceType switch
    {
        DeviceType.IOS => applicationType is ApplicationType.IOS_KLONDIKE or ApplicationType.IOS_SPIDER or ApplicationType.IOS_FREECELL
            or ApplicationType.IOS_TRIPEAKS or ApplicationType.IOS_PYRAMID or ApplicationType.IOS_GRANDFATHERS_CLOCK
            or ApplicationType.IOS_GYPSY or ApplicationType.IOS_MAZE,
        DeviceType.ANDROID => applicationType is ApplicationType.ANDROID_KLONDIKE or ApplicationType.ANDROID_SPIDER
            or ApplicationType.ANDROID_FREECELL or ApplicationType.ANDROID_TRIPEAKS or ApplicationType.ANDROID_PYRAMID
            or ApplicationType.ANDROID_GRANDFATHERS_CLOCK,
        _ => false,
    };

    /// <summary>A relevant other edition, drawn at random; none on the desktop, where no other edition is installed or relevant.</summary>
    public ApplicationType? ChooseAppToSuggest()
    {
        // No other edition can be found installed on this device, so every relevant one is a candidate.
        var candidates = Enum.GetValues<ApplicationType>()
            .Where(t => t != _applicationType && IsApplicationTypeRelevantForDevice(t))
            .ToList();
        return candidates.Count == 0 ? null : candidates[Engine.Random.Range(0, candidates.Count)];
    }
}
