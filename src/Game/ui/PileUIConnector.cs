using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>The view of a pile; it lays out the card views of its container.</summary>
public abstract class PileUIConnector : BaseUIConnector
{
    /// <summary>The bound pile; set by <see cref="BaseUIConnector.Init"/>.</summary>
    public Pile Pile { get; protected set; } = null!;

    public override ContainerType ContainerType => ContainerType.PILE;
}
