namespace Solitaire.Core;

/// <summary>Why cards are taken off a container.</summary>
public enum GetCardsType
{
    GAMEPLAY = 0,
    UNDO = 1,
    SIMULATION = 2,
}
