/*
 * Gives the inherited card list the CELL kind, which added cards take into their place, and a view
 * built during construction.
 */
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>A free cell that holds cards aside.</summary>
public class Cell : BaseSolitaireObject
{
    public const string UI_CONNECTOR_NAME = "CellUIConnector";

    protected readonly CellUIConnector _cellUIConnector;

    public Cell(int id)
        : base(id)
    {
        _containerType = ContainerType.CELL;
        _UIConnectorName = UI_CONNECTOR_NAME;
        // Runs last because the manager receives this cell mid-construction; id, kind and view
        // name are already set by then.
        _cellUIConnector = RegisteredUIManager.CreateUICell(this, _UIConnectorName);
    }

    public override BaseUIConnector UIConnector => _cellUIConnector;

    public CellUIConnector CellUIConnector => _cellUIConnector;
}
