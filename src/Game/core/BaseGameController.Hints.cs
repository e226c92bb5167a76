using Solitaire.Flow;

namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>The hint engine of this game; none when the game type's catalogue row names none that can be made.</summary>
    protected BaseHintManager? _hintManager;

    public BaseHintManager? HintManager => _hintManager;

    private void CreateHintManager() => _hintManager = CreateHintManagerOfGameType();

    /// <summary>
    /// Makes the hint manager that the game type's catalogue row names, for this controller and the UI manager.
    /// A controller that is not in the catalogue (a test game, for one) makes its own here.
    /// </summary>
    protected virtual BaseHintManager? CreateHintManagerOfGameType()
    {
        var row = Dictionaries.GamesDictionary.GetValueOrDefault(_solitaireType);
        return Dictionaries.CreateHintManager(row?.HintManager, this, _uiManager);
    }
}
