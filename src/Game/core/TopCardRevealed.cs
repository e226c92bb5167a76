namespace Solitaire.Core;

/// <summary>The process-wide notification that a face-down top card was turned face up.</summary>
public delegate void TopCardRevealed();
