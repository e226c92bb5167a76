using System.Numerics;
using Solitaire.Core;

namespace Solitaire.UI.Table;

/// <summary>The waste on the table: its cards lie where the layout's waste rule puts them (a draw-three waste fans its top cards).</summary>
public class Waste2DUIConnector : WasteUIConnector
{
    public override void Init(BaseSolitaireObject model, float scale)
    {
        Waste = (Waste)model;
        SetScale(scale);
    }

    public override void AdjustToLayout(float scale)
    {
        SetTransform(ContainerType.WASTE, Waste.Id, scale);
        Redraw();
    }

    public override void Redraw()
    {
        for (var i = 0; i < Waste.CardsCount; i++)
            PlaceCard(Waste.Cards[i], GetPositionForCard(i));
    }

    public override Vector3 GetPositionForCard(int cardPositionInContainer) =>
        WorldPosition + Layout.GetCardPositionInWaste(cardPositionInContainer, Waste.CardsCount, Game?.Type ?? default);

    public override Vector3? GetNextTopCardPosition() => StackedPosition(ContainerType.WASTE, Waste.CardsCount);
}
