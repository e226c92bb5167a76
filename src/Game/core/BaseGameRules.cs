namespace Solitaire.Core;

/// <summary>
/// A variant's fixed rules: its deck and scoring, how many containers of each kind the table has, how many
/// cards a stock tap deals and how many redeals a game allows. Each variant's rules class sets the values in
/// its constructor; nothing changes them afterwards.
/// </summary>
public abstract class BaseGameRules
{
    protected int _cellsAmountInGame;
    protected DeckRules _deckRules = new();
    protected int _foundationsAmountInGame;
    protected int _holesAmountInGame;
    protected int _maximumStockRedealsAllowed = 100000;
    protected int _pilesAmountInGame;
    protected ScoreRules _scoreRules = new();
    protected int _stockCardsAmountToDeal;
    protected int _stocksAmountInGame;
    protected int _wastesAmountInGame;

    public int CellsAmount => _cellsAmountInGame;

    public DeckRules DeckRules => _deckRules;

    public int FoundationsAmount => _foundationsAmountInGame;

    /// <summary>Holes count for the layout only; no container is built for them.</summary>
    public int HolesAmount => _holesAmountInGame;

    public int MaximumStockRedealsAllowed => _maximumStockRedealsAllowed;

    public int PilesAmount => _pilesAmountInGame;

    public ScoreRules ScoreRules => _scoreRules;

    public int StockCardsAmountToDeal => _stockCardsAmountToDeal;

    public int StocksAmount => _stocksAmountInGame;

    public int WastesAmount => _wastesAmountInGame;
}
