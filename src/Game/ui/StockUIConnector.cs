using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>The view of a stock; it lays out the card views of its container.</summary>
public abstract class StockUIConnector : BaseUIConnector
{
    /// <summary>The bound stock; set by <see cref="BaseUIConnector.Init"/>.</summary>
    public Stock Stock { get; protected set; } = null!;

    public override ContainerType ContainerType => ContainerType.STOCK;

    /// <summary>Shows the picture for 0, 1, 2 or 3 deals left, and the unlimited one for any other number.</summary>
    public abstract void SetImage(int numberOfDealsLeft);

    /// <summary>Shows or hides the picture of the empty place under the cards; the view still takes taps either way.</summary>
    public virtual void SetBackgroundImageVisible(bool isVisible)
    {
    }
}
