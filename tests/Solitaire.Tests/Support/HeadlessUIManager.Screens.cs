/*
 * Records screen, pop-up and notification requests in lists that a test reads afterwards. Some
 * overrides run the base method first and then record; others only record, so nothing further
 * happens for them. Pop-up callbacks are stored rather than run, which leaves the test to play the
 * user's part by invoking them. InitializeForGame does not clear these records, so they run on
 * from one game to the next.
 */
using Solitaire.Core;
using Solitaire.UI;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.UI.Screens;

namespace Solitaire.Tests.Support;

/// <summary>The headless interface keeps what the hub asked of the screens, so the hub's requests can be checked.</summary>
public partial class HeadlessUIManager
{
    /// <summary>One open pop-up: its kind, text, field text and actions.</summary>
    public sealed record Popup(PopupWindowType Kind, string Text, string InputFieldText, Action? Yes, Action<string>? Button, Action? Close);

    /// <summary>The name of every screen request, in order ("DisplayEndGame", "ShowGameScreen", ...).</summary>
    public List<string> ScreenRequests { get; } = [];

    /// <summary>The argument of every <see cref="DestroyCurrentGame"/>.</summary>
    public List<bool> DestroyedGames { get; } = [];

    public List<EndGameData> EndGames { get; } = [];

    /// <summary>The pop-up stack, the top last.</summary>
    public List<Popup> Popups { get; } = [];

    public List<(SolitaireType Type, int Id)> NumberedGameNotifications { get; } = [];

    /// <summary>
    /// Null until a window is requested; a later request replaces the earlier number, while
    /// ScreenRequests keeps an entry for both.
    /// </summary>
    public int? NumberedGameWindowProposal { get; private set; }

    public DisplayableDataForLanguage? LanguagesScreen => _languagesDataToDisplay;

    public DisplayableDataForMoreGames? MoreGamesScreen => _moreGamesDataToDisplay;

    public List<(bool WasServerRequestSuccessful, List<(HighScoreType Category, string Text)>? Lines)> EndGameLeaderboardNotices { get; } = [];

    /// <summary>
    /// The base call comes first, so a request is recorded only once the base method has returned
    /// without throwing.
    /// </summary>
    public override void ChangeLanguage(BaseLocalization localization)
    {
        base.ChangeLanguage(localization);
        ScreenRequests.Add(nameof(ChangeLanguage));
    }

    /// <summary>
    /// Records the request without calling the base method, so a test checks the argument and not
    /// an actual teardown.
    /// </summary>
    public override void DestroyCurrentGame(bool shouldDestroyOnlyTheCards)
    {
        DestroyedGames.Add(shouldDestroyOnlyTheCards);
        ScreenRequests.Add(nameof(DestroyCurrentGame));
    }

    public override void ShowNumberedGameNotification(SolitaireType solitaireType, int numberedGameId) =>
        NumberedGameNotifications.Add((solitaireType, numberedGameId));

    public override void DisplayNumberedGameWindow(int numberedGameId)
    {
        NumberedGameWindowProposal = numberedGameId;
        ScreenRequests.Add(nameof(DisplayNumberedGameWindow));
    }

    public override void DisplayLeaderboard(DisplayableDataForLeaderboard data)
    {
        base.DisplayLeaderboard(data);
        ScreenRequests.Add(nameof(DisplayLeaderboard));
    }

    public override void DisplayLeaderboardLoadFailed() => ScreenRequests.Add(nameof(DisplayLeaderboardLoadFailed));

    /// <summary>
    /// Goes to its own list and not to ScreenRequests, so a check of the screen order will not see
    /// it. The highscores list is kept by reference, and null is kept as null.
    /// </summary>
    public override void DisplayLeaderboardPerformanceInEndGame(bool wasServerRequestSuccessful, List<(HighScoreType Category, string Text)>? highscores)
    {
        base.DisplayLeaderboardPerformanceInEndGame(wasServerRequestSuccessful, highscores);
        EndGameLeaderboardNotices.Add((wasServerRequestSuccessful, highscores));
    }

    public override void DisplayEndGame(EndGameData endGameData)
    {
        base.DisplayEndGame(endGameData);
        EndGames.Add(endGameData);
        ScreenRequests.Add(nameof(DisplayEndGame));
    }

    public override void DisplayPopupMessage(string messageText) =>
        Popups.Add(new Popup(PopupWindowType.INFO, messageText, "", null, null, null));

    /// <summary>
    /// The action waits in Yes until a test invokes it; doing so does not take the pop-up off the
    /// stack.
    /// </summary>
    public override void DisplayPopupQuestion(string questionText, Action yes) =>
        Popups.Add(new Popup(PopupWindowType.QUESTION, questionText, "", yes, null, null));

    /// <summary>
    /// The number-only flag, the button text and the long-box flag are not kept, so tests cannot
    /// check them through Popup.
    /// </summary>
    public override void DisplayPopupWithInputField(PopupWindowType popupWindowType, bool isOnlyNumberedInput, string message,
        string inputFieldText, Action<string> button, string buttonText, bool isLongInputBox, Action? close) =>
        Popups.Add(new Popup(popupWindowType, message, inputFieldText, null, button, close));

    /// <summary>
    /// Drops the top entry without invoking its Close action: with two pop-ups open, the first
    /// remains. On an empty stack it does nothing.
    /// </summary>
    public override void ClosePopupWindowWithoutCallingCloseCallbackFunction()
    {
        if (Popups.Count > 0)
            Popups.RemoveAt(Popups.Count - 1);
    }

}
