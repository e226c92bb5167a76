namespace Solitaire.Core;

public abstract partial class BaseGameController
{
    /// <summary>
    /// One auto-complete step of the games that finish by sending pile tops home: the top card of the first
    /// pile that has a foundation among its drop zones goes to the first such foundation through the move gate,
    /// as a move of its own. When no top card can go, auto-complete ends and play returns to the player.
    /// </summary>
    protected void SendFirstPileTopHome(IEnumerable<Pile> piles)
    {
        foreach (var pile in piles)
        {
            if (pile.TopCard is not { } top)
                continue;
            if (GetDropZones(top).FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) is { } foundation)
            {
                MoveCardToContainer(foundation, top, true);
                return;
            }
        }
        StopAutoComplete();
    }
}
