using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>The view of a cell; it lays out the card views of its container.</summary>
public abstract class CellUIConnector : BaseUIConnector
{
    /// <summary>The bound cell; set by <see cref="BaseUIConnector.Init"/>.</summary>
    public Cell Cell { get; protected set; } = null!;

    public override ContainerType ContainerType => ContainerType.CELL;
}
