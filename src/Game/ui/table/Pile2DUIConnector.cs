using System.Numerics;
using Solitaire.Core;

namespace Solitaire.UI.Table;

/// <summary>
/// A pile on the table: its cards fan downwards, a narrow step after a face-down card and a wide one after a
/// face-up card, squeezed when the pile would run off the bottom of the table.
/// </summary>
public class Pile2DUIConnector : PileUIConnector
{
    public override void Init(BaseSolitaireObject model, float scale)
    {
        Pile = (Pile)model;
        SetScale(scale);
    }

    public override void AdjustToLayout(float scale)
    {
        SetTransform(ContainerType.PILE, Pile.Id, scale);
        Redraw();
    }

    /// <summary>The facing of every card, bottom first.</summary>
    public List<bool> GetIsCardsFacingFront() => Pile.Cards.Select(c => c.IsFacingFront).ToList();

    public override void Redraw()
    {
        var facings = GetIsCardsFacingFront();
        var marginFactor = Layout.CalculateMarginFactorBetweenCardsInPile(WorldPosition, facings);
        for (var i = 0; i < Pile.CardsCount; i++)
            PlaceCard(Pile.Cards[i], WorldPosition + Layout.GetCardPositionInPile(i, facings, marginFactor));
    }

    public override Vector3 GetPositionForCard(int cardPositionInContainer)
    {
        var facings = GetIsCardsFacingFront();
        var marginFactor = Layout.CalculateMarginFactorBetweenCardsInPile(WorldPosition, facings);
        return WorldPosition + Layout.GetCardPositionInPile(cardPositionInContainer, facings, marginFactor);
    }

    /// <summary>
    /// One step of the pile's fan below the top card, at the depth of the card count; the pile's own place when it
    /// is empty. The step is the one the layout gives the top card now, squeezed as the pile is, so that a
    /// drop-zone marker on a long pile stands where a card put there is drawn, not a full wide step lower.
    /// </summary>
    public override Vector3? GetNextTopCardPosition()
    {
        if (Pile.TopCard is not { } top)
            return WorldPosition;
        var facings = GetIsCardsFacingFront();
        var marginFactor = Layout.CalculateMarginFactorBetweenCardsInPile(WorldPosition, facings);
        var step = Layout.GetCardPositionInPile(facings.Count - 1, facings, marginFactor).Y
                   - Layout.GetCardPositionInPile(facings.Count, facings, marginFactor).Y;
        var topPosition = top.CardUIConnector.WorldPosition;
        return new Vector3(topPosition.X, topPosition.Y - step, Pile.CardsCount);
    }

    public override void StopNonDraggableAnimations() => StopNonDraggableAnimations(Pile);

    protected override void OnDisabled() => StopAllRoutines();
}
