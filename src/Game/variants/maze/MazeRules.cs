using Solitaire.Core;

namespace Solitaire.Variants.Maze;

/// <summary>One pack (its Kings are put aside at the deal) on 54 one-card places; nothing else.</summary>
public sealed class MazeRules : BaseGameRules
{
    public MazeRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _pilesAmountInGame = 54;
    }
}
