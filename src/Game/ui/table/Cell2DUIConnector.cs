using System.Numerics;
using Solitaire.Core;

namespace Solitaire.UI.Table;

/// <summary>A cell on the table: its card lies on it; a card moving in goes to the place of the current top card.</summary>
public class Cell2DUIConnector : CellUIConnector
{
    public override void Init(BaseSolitaireObject model, float scale)
    {
        Cell = (Cell)model;
        SetScale(scale);
    }

    public override void AdjustToLayout(float scale)
    {
        SetTransform(ContainerType.CELL, Cell.Id, scale);
        Redraw();
    }

    public override void Redraw() => Redraw(Cell);

    public override Vector3 GetPositionForCard(int cardPositionInContainer) => StackedPosition(ContainerType.CELL, Cell.CardsCount - 1);

    public override Vector3? GetNextTopCardPosition() => StackedPosition(ContainerType.CELL, Cell.CardsCount);
}
