using Solitaire.Core;
using Solitaire.Platform.Core;

namespace Solitaire.Flow;

/// <summary>
/// The hub of the game scene. This is its least form, enough for the card core: it enters itself in the
/// registry, owns the game clock (see GameManager.Clock.cs) and ends a won game by stopping the clock and
/// the table's movement. Start-up, the start paths of a game and the end-of-game records come with the hub.
/// </summary>
public partial class GameManager : Component
{
    /// <summary>The controller of the running game; none before the first deal.</summary>
    public BaseGameController? Game => Singletons.Instance?.Game;

    protected override void OnCreated() => Singletons.Instance!.GameManager = this;

    /// <summary>The controller's report that its game is won.</summary>
    public void GameWon() => GameEnded(true);

    /// <summary>Ends the running game: the clock stops and every card movement completes at once.</summary>
    public void GameEnded(bool wasGameWon)
    {
        StopTimer();
        Singletons.Instance?.UIManager?.GameEnded();
    }
}
