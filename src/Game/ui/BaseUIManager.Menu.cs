using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.UI.Screens;
using Solitaire.Core;

namespace Solitaire.UI;

// The in-game bar's buttons and the timed notices over the table. At most one timed notice runs: a new one
// stops the previous one first.
public abstract partial class BaseUIManager
{
    private Routine? _notificationRoutine;

    /// <summary>The edition the notices are worded for; the card table's manager knows its own.</summary>
    protected virtual ApplicationType NoticeEdition => Singletons.Instance?.GameManager?.ApplicationType ?? ApplicationType.WINDOWS;

    /// <summary>The text of a timed notice in the current table; empty for a kind with no text of its own.</summary>
    public string NotificationTextOf(NotificationType notificationType)
    {
        if (_localization is not { } texts)
            return "";
        return notificationType switch
        {
            NotificationType.NO_HINTS => texts.NoHintsText(),
            NotificationType.DEAL_FROM_STOCK => NoticeEdition is ApplicationType.ANDROID_KLONDIKE or ApplicationType.IOS_KLONDIKE
                ? texts.DealFromStockKlondikeText()
                : texts.DealFromStockSpiderText(),
            NotificationType.CANT_DEAL_ON_EMPTY_PILE => texts.CantDealOnEmptyPilesText(),
            NotificationType.MOVE_CARDS_TO_EMPTY_PILE => texts.MoveCardToEmptyPileText(),
            NotificationType.MOVE_CARDS_TO_EMPTY_CELL => texts.MoveCardToEmptyCellText(),
            NotificationType.GAME_STARTED when _game is not null => texts.LongGameNameText(_game.Type),
            NotificationType.DAILY_CHALLENGE_STARTED when _game is not null => texts.StartDailyChallengeText(_game.Type, !IsPortrait),
            _ => "",
        };
    }

    /// <summary>Replaces the running timed notice by this one on the game screen.</summary>
    protected void RunTimedNotification(string text)
    {
        StopNotificationRoutine();
        if (Singletons.Instance?.GameUIManager is { IsDestroyed: false } gameUI && IsActiveAndEnabled)
            _notificationRoutine = StartRoutine(gameUI.ShowTimedNotification(text));
    }

    protected void StopNotificationRoutine()
    {
        StopRoutine(_notificationRoutine);
        _notificationRoutine = null;
    }

    private static void SendMenuEvent(string eventName) => Analytics.SendEvent(eventName, new Dictionary<string, string>());

    private static GameUIManager? GameUI => Singletons.Instance?.GameUIManager is { IsDestroyed: false } gameUI ? gameUI : null;

    /// <summary>The home button: the hub keeps the unfinished game and opens the home scene.</summary>
    public void HomeClicked()
    {
        if (_game is null)
            return;
        SendMenuEvent("ui_home_clicked");
        TerminateHintsAndNotifications();
        Singletons.Instance?.GameManager?.GoToHomeScene();
    }

    /// <summary>Takes the last move back; during a drag the event is sent but nothing is undone, during auto-complete nothing happens.</summary>
    public void UndoClicked()
    {
        if (_game is null || _game.IsAutoCompleteInProgress)
            return;
        SendMenuEvent("ui_undo_clicked");
        TerminateHintsAndNotifications();
        GameUI?.ResetMenuBarVisibilityTimer();
        if (IsDragInProcess)
            return;
        _game.PerformUndo();
        if (GameUI is { IsAutoCompleteShown: true } && !_game.IsAutoCompletePossible())
            ShowAutoComplete(false);
    }

    public void HintClicked()
    {
        if (_game is null || _game.IsAutoCompleteInProgress)
            return;
        SendMenuEvent("ui_hint_clicked");
        GameUI?.ResetMenuBarVisibilityTimer();
        _game.MoveWasAttempted();
        if (!IsDragInProcess && !IsMovementInProcess)
            _game.Hint();
    }

    public void OptionsClicked()
    {
        SendMenuEvent("ui_options_clicked");
        TerminateHintsAndNotifications();
        if (!IsDragInProcess)
            DisplayOptionsScreen();
    }

    /// <summary>The play button opens the new-game menu.</summary>
    public void PlayClicked()
    {
        TerminateHintsAndNotifications();
        SendMenuEvent("ui_play_clicked");
        if (!IsDragInProcess)
            DisplayNewGameMenu();
    }

    public void MoreGamesClicked()
    {
        TerminateHintsAndNotifications();
        if (!IsDragInProcess)
            Singletons.Instance?.GameManager?.DisplayMoreGames();
    }

    public void AutoCompleteClicked()
    {
        TerminateHintsAndNotifications();
        _game?.StartAutoComplete();
        ShowAutoComplete(false);
    }
}
