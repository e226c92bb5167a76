using Solitaire.Core;

namespace Solitaire.Variants.Spiderette;

/// <summary>
/// The Spiderette table: seven piles, four foundations and four small stocks, from one pack's worth of cards
/// in one, two or four suits. A full suit going home scores 200, uncovering a card 25, an undo costs 25; the
/// score may fall below 0.
/// </summary>
public sealed class SpideretteRules : BaseGameRules
{
    private int _numberOfSuits;

    public SpideretteRules(int numberOfSuits)
    {
        SetNumberOfSuits(numberOfSuits);
        _foundationsAmountInGame = 4;
        _pilesAmountInGame = 7;
        _stockCardsAmountToDeal = 7;
        _stocksAmountInGame = 4;
        _scoreRules.SetRules(0, 0, 200, 25, -25, 0, 0, true);
        _scoreRules.ScoreForTableauToFoundation = 200;
    }

    /// <summary>How many suits the 52 cards are drawn from: 1, 2 or 4.</summary>
    public int NumberOfSuits
    {
        get => _numberOfSuits;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            SetNumberOfSuits(value);
        }
    }

    public static bool IsSupportedNumberOfSuits(int numberOfSuits) => numberOfSuits is 1 or 2 or 4;

    /// <summary>
    /// Four packs of spades, two of spades and hearts, or one full pack. Any other count (a stored value no
    /// options screen writes) would make a deck without cards, so it falls back to one suit with a log line.
    /// </summary>
    public void SetNumberOfSuits(int numberOfSuits)
    {
        if (!IsSupportedNumberOfSuits(numberOfSuits))
        {
            if (GameHost.HasEngine)
                GameHost.Engine.Log.Warning($"Spiderette has no deck of {numberOfSuits} suits; it is dealt in one suit.");
            numberOfSuits = 1;
        }
        _numberOfSuits = numberOfSuits;
        switch (numberOfSuits)
        {
            case 1: _deckRules.SetRules(4, true, true, false, false, false); break;
            case 2: _deckRules.SetRules(2, true, true, false, false, true); break;
            default: _deckRules.SetRules(1, true, true, true, true, true); break;
        }
    }
}
