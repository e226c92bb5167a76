using System.Collections;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>
/// The hub's requests that reach beyond the screen switch: the table's views between deals, the numbered-game
/// toast and window, the data of the statistics, daily-challenge and leaderboard screens and the end-of-game
/// window. The base keeps the data it is handed and shows the screen it names.
/// </summary>
public abstract partial class BaseUIManager
{
    /// <summary>The statistics screen's data, kept by <see cref="DisplayPlayerStatistics(DisplayableDataForStatistics)"/>.</summary>
    public DisplayableDataForStatistics? StatisticsDataToDisplay { get; protected set; }

    public DisplayableDataForDailyChallenges? DailyChallengesDataToDisplay { get; protected set; }

    public DisplayableDataForLeaderboard? LeaderboardDataToDisplay { get; protected set; }

    /// <summary>The end-of-game record of the last ended game handed to <see cref="DisplayEndGame"/>.</summary>
    public EndGameData? EndGameDataToDisplay { get; protected set; }

    /// <summary>Completes all movement and destroys the card views; with false also the container views.</summary>
    public virtual void DestroyCurrentGame(bool shouldDestroyOnlyTheCards) => _isAllViewsOfTheGameExists = false;

    /// <summary>The toast announcing numbered game <paramref name="numberedGameId"/> of the type.</summary>
    public virtual void ShowNumberedGameNotification(SolitaireType solitaireType, int numberedGameId) =>
        ShowNotification(NotificationType.NUMBERED_GAME_STARTED);

    /// <summary>The new-game screen's numbered-game window proposing the number; its start button asks the hub for that game.</summary>
    public virtual void DisplayNumberedGameWindow(int numberedGameId)
    {
        DisplayNewGameMenu();
        Singletons.Instance?.NewGameUIManager?.OpenNumberedGameWindow(numberedGameId);
    }

    public void DisplayPlayerStatistics(DisplayableDataForStatistics data)
    {
        StatisticsDataToDisplay = data;
        DisplayPlayerStatistics();
    }

    public void DisplayDailyChallenges(DisplayableDataForDailyChallenges data)
    {
        DailyChallengesDataToDisplay = data;
        DisplayDailyChallenges();
    }

    public virtual void DisplayLeaderboard(DisplayableDataForLeaderboard data)
    {
        LeaderboardDataToDisplay = data;
        DisplayRelevantCanvas(Screens.DisplayedScreen.LEADERBOARD);
        CreateOutputForDisplayedScreen(Screens.DisplayedScreen.LEADERBOARD);
    }

    /// <summary>The highscore lines of the shown leaderboard; lines that arrive after the player left it are dropped.</summary>
    public virtual void DisplayLeaderboard(List<string> highscores)
    {
        if (_leaderboardCanvas is not { ActiveSelf: true } || LeaderboardDataToDisplay is not { } data)
            return;
        data.AllHighscores = highscores;
        Singletons.Instance?.LeaderboardUIManager?.CreateOutputOfHighscoresData();
    }

    public virtual void DisplayLeaderboardLoadFailed()
    {
        if (LeaderboardDataToDisplay is { } data)
            data.WasErrorLoadingLeaderboard = true;
        // Both canvases switch, so an orientation change keeps showing the error.
        foreach (var canvas in new[] { leaderboardPortraitCanvas, leaderboardLandscapeCanvas })
            (ScreenManagerOf(canvas) as Screens.LeaderboardUIManager)?.DisplayLeaderboardLoadFailed();
    }

    /// <summary>The leaderboard notices of the end-of-game window; none when the result entered no list.</summary>
    public virtual void DisplayLeaderboardPerformanceInEndGame(bool wasServerRequestSuccessful, List<(HighScoreType Category, string Text)>? highscores)
    {
        if (EndGameDataToDisplay is not { } record)
            return;
        record.IsHighscoreReady = true;
        record.WasErrorLoadingHighscores = !wasServerRequestSuccessful;
        record.HighscoresNotifications = highscores;
        if (_displayedScreen == Screens.DisplayedScreen.END_GAME)
            Singletons.Instance?.EndGameUIManager?.DisplayLeaderboardEntry();
    }

    /// <summary>Keeps the record and opens the end-of-game window once the card movement is over.</summary>
    public virtual void DisplayEndGame(EndGameData endGameData) => EndGameDataToDisplay = endGameData;
}
