namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>
    /// Leaves a running auto-complete that cannot go on: play returns to the player, with undo and hints, and
    /// the auto-complete button is hidden. A variant whose automatic step can find no move calls it.
    /// </summary>
    protected void StopAutoComplete()
    {
        if (!_isAutoCompleteInProgress)
            return;
        _isAutoCompleteInProgress = false;
        _pendingAutoCompleteMoves.Clear();
        if (_gameState == SolitaireGameState.AUTO_COMPLETE)
            _gameState = SolitaireGameState.DURING_GAME;
        _uiManager.ShowAutoComplete(false);
    }
}
