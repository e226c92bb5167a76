using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;

namespace Solitaire.UI;

/// <summary>
/// The base of every table view bound to a model object (a card or a container). Views never decide rules:
/// they show the model and pass the player's input on to the controller.
/// </summary>
public abstract class BaseUIConnector : Component
{
    /// <summary>The kind of the bound model object; UNKNOWN for a card.</summary>
    public virtual ContainerType ContainerType => ContainerType.UNKNOWN;

    /// <summary>Binds the view to its model object at the given card scale.</summary>
    public abstract void Init(BaseSolitaireObject model, float scale);

    /// <summary>Puts the card views of the bound container where the layout wants them.</summary>
    public abstract void Redraw();

    /// <summary>The table position of the card at that index of the bound container.</summary>
    public virtual Vector3 GetPositionForCard(int cardPositionInContainer) => Vector3.Zero;
}
