using Solitaire.Core;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>
/// The Simple Simon table: one pack on ten piles and four foundations, nothing else. A full suit going home
/// scores 200 and an undo costs 25; the score may fall below 0.
/// </summary>
public sealed class SimpleSimonRules : BaseGameRules
{
    public SimpleSimonRules()
    {
        _deckRules.SetRules(1, true, true, true, true, true);
        _foundationsAmountInGame = 4;
        _pilesAmountInGame = 10;
        _stocksAmountInGame = 0;
        _wastesAmountInGame = 0;
        _cellsAmountInGame = 0;
        _scoreRules.SetRules(0, 0, 200, 0, -25, 0, 0, true);
        _scoreRules.ScoreForTableauToFoundation = 200;
    }
}
