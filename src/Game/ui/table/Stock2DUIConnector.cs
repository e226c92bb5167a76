using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>
/// The stock on the table: its cards stacked on it, and under them the picture of the deals left. A tap on the
/// stock (or on its empty place) reaches the controller even while cards move or a drag runs.
/// </summary>
public class Stock2DUIConnector : StockUIConnector, IClickHandler
{
    public UIImage? image;
    public Sprite? unlimitedDealSprite;
    public Sprite? threeDealsLeftSprite;
    public Sprite? twoDealsLeftSprite;
    public Sprite? oneDealsLeftSprite;
    public Sprite? noDealsLeftSprite;

    public override void Init(BaseSolitaireObject model, float scale)
    {
        Stock = (Stock)model;
        SetScale(scale);
    }

    public override void AdjustToLayout(float scale)
    {
        SetTransform(ContainerType.STOCK, Stock.Id, scale);
        Redraw();
    }

    public override void Redraw() => Redraw(Stock);

    public override Vector3 GetPositionForCard(int cardPositionInContainer) => StackedPosition(ContainerType.STOCK, cardPositionInContainer);

    public override Vector3? GetNextTopCardPosition() => StackedPosition(ContainerType.STOCK, Stock.CardsCount);

    public void OnClicked(PointerEvent e) => HandleClick(e);

    public override void HandleClick(PointerEvent pointerEvent) => StockClicked();

    /// <summary>Reports a move attempt and hands the tap to the controller.</summary>
    public void StockClicked()
    {
        if (Game is not { } game)
            return;
        game.MoveWasAttempted();
        game.StockClicked(Stock);
    }

    /// <summary>0 to 3 deals left show their pictures; any other number (more, negative, unlimited) the unlimited one.</summary>
    public override void SetImage(int numberOfDealsLeft)
    {
        if (image is not null)
            image.Sprite = DealsLeftSprite(numberOfDealsLeft);
    }

    /// <summary>A hidden picture is drawn fully transparent, so the empty place still answers a tap.</summary>
    public override void SetBackgroundImageVisible(bool isVisible)
    {
        if (image is not null)
            image.Color = image.Color with { A = isVisible ? (byte)255 : (byte)0 };
    }

    public Sprite? DealsLeftSprite(int numberOfDealsLeft) => numberOfDealsLeft switch
    {
        0 => noDealsLeftSprite,
        1 => oneDealsLeftSprite,
        2 => twoDealsLeftSprite,
        3 => threeDealsLeftSprite,
        _ => unlimitedDealSprite,
    };
}
