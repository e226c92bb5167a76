using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>The view of a waste; it lays out the card views of its container.</summary>
public abstract class WasteUIConnector : BaseUIConnector
{
    /// <summary>The bound waste; set by <see cref="BaseUIConnector.Init"/>.</summary>
    public Waste Waste { get; protected set; } = null!;

    public override ContainerType ContainerType => ContainerType.WASTE;
}
