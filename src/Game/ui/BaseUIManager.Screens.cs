using System.Collections;
using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.UI;

/// <summary>
/// What the hub asks of the scene's interface: its set-up, the game screen and the table's views between deals,
/// the toasts, the screens with their data, the pop-ups and the end-of-game window. The base answers keep a
/// scene without screens working: set-up keeps the text table and reports ready one frame later, and every
/// screen request is left unanswered; the card table's manager and the headless one override them.
/// </summary>
public abstract partial class BaseUIManager
{
    private bool _isReadyReported;

    /// <summary>The text table of the screens; none before <see cref="Initialize"/>.</summary>
    public BaseLocalization? localization { get; protected set; }

    /// <summary>Takes the text table, sets up the screens, then tells the hub once that the interface is ready.</summary>
    public virtual void Initialize(BaseLocalization localization)
    {
        this.localization = localization;
        StartRoutine(ReportReadyAfterOneFrame());
    }

    /// <summary>Tells the registry's hub that the interface is ready, once per UI manager.</summary>
    protected void ReportUIReady()
    {
        if (_isReadyReported)
            return;
        _isReadyReported = true;
        Singletons.Instance?.GameManager?.UIReady();
    }

    private IEnumerator ReportReadyAfterOneFrame()
    {
        yield return null;
        ReportUIReady();
    }

    /// <summary>Relabels every screen with the new text table.</summary>
    public virtual void ChangeLanguage(BaseLocalization localization) => this.localization = localization;

    /// <summary>Completes all movement and destroys the card views; with false also the container views.</summary>
    public virtual void DestroyCurrentGame(bool shouldDestroyOnlyTheCards)
    {
    }

    public virtual void ShowGameScreen()
    {
    }

    /// <summary>The toast announcing numbered game <paramref name="numberedGameId"/> of the type.</summary>
    public virtual void ShowNumberedGameNotification(SolitaireType solitaireType, int numberedGameId)
    {
    }

    /// <summary>The numbered-game window proposing the number; its start button asks the hub for that game.</summary>
    public virtual void DisplayNumberedGameWindow(int numberedGameId)
    {
    }

    public virtual void DisplayOptionsScreen()
    {
    }

    public virtual void DisplayLanguagesScreen(DisplayableDataForLanguage data)
    {
    }

    public virtual void DisplayMoreGames(DisplayableDataForMoreGames data)
    {
    }

    public virtual void DisplayPlayerStatistics(DisplayableDataForStatistics data)
    {
    }

    public virtual void DisplayDailyChallenges(DisplayableDataForDailyChallenges data)
    {
    }

    public virtual void DisplayLeaderboard(DisplayableDataForLeaderboard data)
    {
    }

    /// <summary>The highscore lines of the shown leaderboard.</summary>
    public virtual void DisplayLeaderboard(List<string> highscores)
    {
    }

    public virtual void DisplayLeaderboardLoadFailed()
    {
    }

    /// <summary>The leaderboard notices of the end-of-game window; none when the result entered no list.</summary>
    public virtual void DisplayLeaderboardPerformanceInEndGame(bool wasServerRequestSuccessful, List<(HighScoreType Category, string Text)>? highscores)
    {
    }

    /// <summary>Opens the end-of-game window once the card movement is over.</summary>
    public virtual void DisplayEndGame(EndGameData endGameData)
    {
    }

    public virtual void DisplayPopupMessage(string messageText)
    {
    }

    /// <summary>A yes/no question; yes runs the action, no and close only close it.</summary>
    public virtual void DisplayPopupQuestion(string questionText, Action yes)
    {
    }

    /// <summary>A pop-up with an input field; its button passes the field's text on, closing runs the close action.</summary>
    public virtual void DisplayPopupWithInputField(PopupWindowType popupWindowType, bool isOnlyNumberedInput, string message,
        string inputFieldText, Action<string> button, string buttonText, bool isLongInputBox, Action? close)
    {
    }

    /// <summary>The same pop-up, faded in.</summary>
    public virtual IEnumerator DisplayPopupWithInputFieldWithFadeIn(PopupWindowType popupWindowType, bool isOnlyNumberedInput,
        string message, string inputFieldText, Action<string> button, string buttonText, bool isLongInputBox, Action? close)
    {
        DisplayPopupWithInputField(popupWindowType, isOnlyNumberedInput, message, inputFieldText, button, buttonText, isLongInputBox, close);
        yield break;
    }

    /// <summary>Removes the top pop-up without running its close action.</summary>
    public virtual void ClosePopupWindowWithoutCallingCloseCallbackFunction()
    {
    }

    /// <summary>Notes the screen size before an interstitial.</summary>
    public virtual void PrepareForAdPresentation()
    {
    }

    /// <summary>After an interstitial: rebuilds the layout when the screen size changed meanwhile.</summary>
    public virtual IEnumerator RebuildLayoutIfScreenSizeWillChange()
    {
        yield break;
    }
}
