using Solitaire.Core;

namespace Solitaire.UI.Table;

/// <summary>
/// The marker of a legal destination during a drag: it lies where a card put on its container would lie and
/// carries a trigger area; a dragged card touching it records its container. It is drawn or not as the
/// show-drop-zones option said when it was made.
/// </summary>
public class DropZoneUIConnector : BaseUIConnector
{
    /// <summary>The container a card dropped here goes to.</summary>
    public BaseSolitaireObject Container { get; set; } = null!;

    public override void Init(BaseSolitaireObject model, float scale)
    {
        SetScale(scale);
        Container = model;
        GameObject.SetAsLastSibling();
        model.UIConnector.AddDropZone(this);
    }

    public override void Redraw()
    {
    }
}
