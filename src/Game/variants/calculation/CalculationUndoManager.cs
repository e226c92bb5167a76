using Solitaire.Core;

namespace Solitaire.Variants.Calculation;

/// <summary>Calculation's undo: the common undo of whole sequences, so one undo takes back a play and the waste refill that followed it.</summary>
public sealed class CalculationUndoManager(CalculationGameController game) : UndoManager(game);
