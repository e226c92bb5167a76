namespace Solitaire.Core;

/// <summary>The process-wide notification that an undo turned a formerly revealed card face down again.</summary>
public delegate void UndoForTopCardRevealed();
