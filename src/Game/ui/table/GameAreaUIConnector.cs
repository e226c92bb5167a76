using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>
/// The rectangle the card table is drawn in: it takes the layout's game-area anchors at every layout. A tap on
/// it, where no card or container caught it, is a tap on the empty table.
/// </summary>
public class GameAreaUIConnector : BaseUIConnector, IClickHandler
{
    public override void Init(BaseSolitaireObject model, float scale)
    {
    }

    public override void Redraw()
    {
    }

    public override void AdjustToLayout(float scale)
    {
        var anchors = Layout.GameAreaAnchors;
        Transform.AnchorMin = new Vector2(anchors.MinX, anchors.MinY);
        Transform.AnchorMax = new Vector2(anchors.MaxX, anchors.MaxY);
    }

    public void OnClicked(PointerEvent e) => HandleClick(e);

    public override void HandleClick(PointerEvent pointerEvent) => UIManager?.EmptyGameAreaClicked();
}
