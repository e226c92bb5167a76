namespace Solitaire.Data;

/// <summary>The undo stack of a stored game, oldest step first.</summary>
public sealed class SavedUndos
{
    public List<SavedUndo> savedUndos = [];
}
